using System.Collections;
using System.Numerics;
using Platform;

namespace Zorvane.GameLogic;

/// <summary>
/// The roaming Thing: it glides toward a point beside the starship at <see cref="thingSpeed"/> world units per
/// fixed step, then leaves twice as fast toward a point far away, and reports the end of its appearance.
/// </summary>
public class ThingSpaceShip : SpaceShip
{
    public const int MaxDistanceFromShip = 7;
    public const int MinDistanceFromShip = 2;
    public const int ApproximateDistance = 6;
    private static readonly Vector3 FarAwayOffset = new(29.7f, 21.6f, 0f);

    public SceneObject? starship;
    public float thingSpeed = 1.0f;
    public float mDistance;
    public Vector3 mStartPos;
    public Vector3 mEndPos;
    public int mAnimId;

    /// <summary>Starts the wandering toward (ship x - 2, ship y - 2); its first step is taken at once.</summary>
    public void ShowRandomMotion(int motionId, Vector3 starshipPos)
    {
        mAnimId = motionId;
        float z = mStartPos.Z;
        mStartPos = Transform.Position;
        mEndPos = new Vector3(starshipPos.X - 2f, starshipPos.Y - 2f, z);
        mDistance = Vector3.Distance(mEndPos, mStartPos);
        StartRoutine(Wander());
    }

    /// <summary>Raises the ship's end-of-animation event with the Thing's object.</summary>
    public void OnEndOfAnimation(int animId) => OnEndOfAnimation(Owner, animId);

    public void OnEndOfThingMotion() => OnEndOfAnimation(ZvC.Animations.ThingAppears);

    private IEnumerator Wander()
    {
        float step = 1f / mDistance;
        float rate = Rate(step * thingSpeed);
        float i = rate;
        while (true)
        {
            Transform.Position = Vector3.Lerp(mStartPos, mEndPos, Math.Clamp(i, 0f, 1f));
            yield return Wait.FixedStep;
            if (i >= 1f)
            {
                break;
            }
            i += rate;
        }
        float rate2 = Rate(2f * step * thingSpeed);
        var farAwayPos = mEndPos + FarAwayOffset;
        float i2 = rate2;
        while (true)
        {
            Transform.Position = Vector3.Lerp(mEndPos, farAwayPos, Math.Clamp(i2, 0f, 1f));
            yield return Wait.FixedStep;
            if (i2 >= 1f)
            {
                break;
            }
            i2 += rate2;
        }
        OnEndOfAnimation(mAnimId);
    }

    // At distance 0 the rate is infinite and each leg ends in its first step; a speed that is not above 0
    // would never arrive, so it ends the same way instead of leaving the screen waiting.
    private static float Rate(float rate) => rate > 0f ? rate : float.PositiveInfinity;
}
