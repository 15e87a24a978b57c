using System.Numerics;
using Platform;
using Platform.Core;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>The phaser display: a beam from the firing ship to its target for 0.3 of the display's time.</summary>
public class PhaserDisplayView : WeaponDisplayView
{
    public const float PhaserShotShare = 0.3f;

    public Template? phaserShotTemplate;

    public override int AnimationId => ZvC.Animations.PhaserFire;

    public override float ShotShare => PhaserShotShare;

    /// <summary>The beam in flight, if any.</summary>
    public SceneObject? phaserShot => currentShot;

    protected override Template? ShotTemplate => phaserShotTemplate;

    protected override string NoFiringObjectLine => "INTERNAL ERROR: Unable to display phaser fire. firingObject == null.";

    public void OnPhaserShotEnded(PhaserShot shot) => OnShotEnded(shot);

    protected override void Arm(SceneObject shot)
    {
        var beam = shot.GetComponent<PhaserShot>() ?? shot.AddComponent<PhaserShot>();
        beam.firingObject = firingObject;
        beam.duration = shotDuration;
        if (targetObject is null)
        {
            // The beam still ends (and the display reports id 4) when it points at an empty sector.
            DebugLog.Log("targetObject is null!!!!");
            beam.targetPoint = new Vector3(targetUx, targetUy, firingObject!.Transform.Position.Z);
        }
        beam.targetObject = targetObject;
        beam.onShotEnded += OnPhaserShotEnded;
    }

    protected override void Disarm(SceneObject shot)
    {
        if (shot.GetComponent<PhaserShot>() is { } beam)
        {
            beam.onShotEnded -= OnPhaserShotEnded;
        }
    }
}

/// <summary>Base of the torpedo and deathray displays: a shot that flies to the target point and pulses there.</summary>
public abstract class GuidedShotDisplayView : WeaponDisplayView
{
    protected override void Arm(SceneObject shot)
    {
        var guided = shot.GetComponent<GuidedShot>() ?? throw new InvalidOperationException(
            $"The shot \"{shot.Name}\" carries no shot component.");
        guided.firingObject = firingObject;
        guided.duration = shotDuration;
        guided.missedTarget = missedTarget;
        var target = TargetPoint();
        guided.targetUx = target.X;
        guided.targetUy = target.Y;
        guided.onShotEnded += OnGuidedShotEnded;
    }

    protected override void Disarm(SceneObject shot)
    {
        if (shot.GetComponent<GuidedShot>() is { } guided)
        {
            guided.onShotEnded -= OnGuidedShotEnded;
        }
    }

    private void OnGuidedShotEnded(GuidedShot shot) => OnShotEnded(shot);
}

/// <summary>The photon torpedo display: the torpedo lasts half the display's time.</summary>
public class PhotonDisplayView : GuidedShotDisplayView
{
    public const float PhotonShotShare = 0.5f;

    public Template? photonShotTemplate;

    public override int AnimationId => ZvC.Animations.PhotonTorpedoFire;

    public override float ShotShare => PhotonShotShare;

    /// <summary>The torpedo in flight, if any.</summary>
    public SceneObject? photonShot => currentShot;

    protected override string NoFiringObjectLine => "INTERNAL ERROR: Unable to display photon torpedo fire. firingObject == null.";

    protected override Template? ShotTemplate => photonShotTemplate;

    public void OnPhotonShotEnded(PhotonShot shot) => OnShotEnded(shot);
}

/// <summary>The deathray display: the bolt lasts 10 of the standard 14 seconds.</summary>
public class DeathrayDisplayView : GuidedShotDisplayView
{
    public const float DeathrayShotShare = 0.71428573f;

    public Template? deathrayShotTemplate;

    public override int AnimationId => ZvC.Animations.DeathrayFire;

    public override float ShotShare => DeathrayShotShare;

    /// <summary>The bolt in flight, if any.</summary>
    public SceneObject? deathrayShot => currentShot;

    protected override string NoFiringObjectLine => "INTERNAL ERROR: Unable to display deathray fire. firingObject == null.";

    protected override Template? ShotTemplate => deathrayShotTemplate;

    public void OnDeathrayShotEnded(DeathrayShot shot) => OnShotEnded(shot);
}

/// <summary>
/// A display with nothing of its own, kept beside the three the play screen uses: it spawns no shot, so once
/// started it reports its end at its next frame.
/// </summary>
public class TorpedoDisplayView : WeaponDisplayView
{
    public override int AnimationId => ZvC.Animations.Unknown;

    public override float ShotShare => 0f;

    protected override Template? ShotTemplate => null;

    protected override string NoFiringObjectLine => "INTERNAL ERROR: Unable to display torpedo fire. firingObject == null.";

    protected override void Arm(SceneObject shot)
    {
    }

    protected override void Disarm(SceneObject shot)
    {
    }
}
