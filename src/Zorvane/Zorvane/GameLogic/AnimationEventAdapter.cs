using Platform;

namespace Zorvane.GameLogic;

/// <summary>On the Thing's animated model: turns the model's animation events into the Thing's end report.</summary>
public class AnimationEventAdapter : Component
{
    public SceneObject? animatedObject;

    public void OnEndOfThingAppearance()
    {
        animatedObject?.GetComponent<ThingSpaceShip>()?.OnEndOfAnimation(ZvC.Animations.ThingAppears);
    }

    public void OnEndOfThingLoop()
    {
    }

    public SpaceShip? SpaceShipScript() => animatedObject?.GetComponent<SpaceShip>();
}

/// <summary>An explosion effect that removes its own object after <see cref="lifetime"/> seconds.</summary>
public class Explosion : Component
{
    public float lifetime = 3.0f;

    protected override void Start() => Loop.Destroy(Owner, lifetime);
}
