using Platform;
using Platform.Core;

namespace Zorvane.GameLogic;

/// <summary>
/// The animated model under a ship. Its animator's states end with events that call
/// <see cref="EndOfEmergencyStop"/> and <see cref="EndOfAlienPowerLoss"/>, which report the end with the
/// model's parent (the ship) and the animation id.
/// </summary>
public class StarshipRig : Component
{
    public bool mEndAnimHandlerDefined;
    public Starship? ss;
    public SpaceShip? ship;

    public event Action<SceneObject, int>? onEndOfAnimation;

    protected override void Start()
    {
        mEndAnimHandlerDefined = false;
    }

    /// <summary>Adds the first end-of-animation handler; later calls add nothing and return false.</summary>
    public bool AddAnimationHandlerIfUndefined(Action<SceneObject, int>? handler)
    {
        if (mEndAnimHandlerDefined || handler is null)
        {
            return false;
        }
        onEndOfAnimation += handler;
        mEndAnimHandlerDefined = true;
        return true;
    }

    /// <summary>Plays the state named by the <see cref="ZvC.Animations"/> id at once.</summary>
    public void StartAnimation(int animId)
    {
        if (Animator is { Controller: { } controller } animator && NameAt(ZvC.Animations.Names, animId) is { } name
            && controller.HasState(name))
        {
            animator.Play(name);
        }
    }

    public void TriggerAnimation(int animId)
    {
        if (NameAt(ZvC.Animations.Triggers, animId) is { } trigger)
        {
            Animator?.SetTrigger(trigger);
        }
    }

    public void EndOfAnimation(int animId)
    {
        if (Owner.Parent is { } parent)
        {
            onEndOfAnimation?.Invoke(parent, animId);
        }
    }

    public void EndOfEmergencyStop()
    {
        if (Animator is not { } animator)
        {
            return;
        }
        animator.SetTrigger("stopped");
        EndOfAnimation(ZvC.Animations.EmergencyStop);
    }

    public void EndOfAlienPowerLoss()
    {
        if (Animator is not { } animator)
        {
            return;
        }
        animator.SetTrigger("power_lost");
        bool isEnemy = Owner.Parent?.GetComponent<SpaceShip>()?.IsEnemyStarship() ?? false;
        DebugLog.Log("IS ENEMY: " + (isEnemy ? "True" : "False"));
        EndOfAnimation(ZvC.Animations.AlienPowerLoss);
    }

    private Animator? Animator => GetComponent<Animator>();

    private static string? NameAt(System.Collections.Immutable.ImmutableArray<string> names, int id) =>
        id >= 0 && id < names.Length && names[id].Length > 0 ? names[id] : null;
}
