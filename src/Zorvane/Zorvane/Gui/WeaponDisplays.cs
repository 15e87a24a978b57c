/*
 * Shows phaser, photon torpedo and deathray fire as a shot followed by a fade. SpawnShot splits
 * the display's duration by ShotShare, creates the shot from a template, hands it its ship, target
 * and time, and subscribes to its end. When the shot ends, its handler passes it to OnShotEnded.
 * Unsubscribe detaches from a shot and forgets it, while ClearShot also destroys the one still
 * held. The torpedo and deathray share this flow in GuidedShotDisplayView and supply only their
 * template, share, id and log line; the phaser has its own version because its beam can follow a
 * target object.
 */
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
    public SceneObject? phaserShot;

    public override int AnimationId => ZvC.Animations.PhaserFire;

    public override float ShotShare => PhaserShotShare;

    public void OnPhaserShotEnded(PhaserShot shot) => OnShotEnded(shot);

    /// <summary>
    /// Both times are set before the template check, since the fade needs its length even when no
    /// beam is made. A duration of 10 gives 3 for the beam and 7 for the fade.
    /// </summary>
    protected override void SpawnShot()
    {
        if (firingObject is null)
        {
            DebugLog.Log("INTERNAL ERROR: Unable to display phaser fire. firingObject == null.");
            // Without a ship there is nothing to draw from, but the end is still raised so that
            // whoever waits for this display is not left waiting.
            RaiseEndOfAnimation();
            return;
        }
        shotDuration = duration * ShotShare;
        fadeDuration = duration - shotDuration;
        if (phaserShotTemplate is null)
        {
            // With no template there is no shot whose end could start the fade, so the fade begins
            // directly.
            fading = true;
            return;
        }
        phaserShot = CreateShot(phaserShotTemplate);
        // A phaser template may lack the component, in which case it is added here; the guided
        // displays throw instead.
        var beam = phaserShot.GetComponent<PhaserShot>() ?? phaserShot.AddComponent<PhaserShot>();
        beam.firingObject = firingObject;
        beam.duration = shotDuration;
        if (targetObject is null)
        {
            // The beam still ends (and the display reports id 4) when it points at an empty sector.
            DebugLog.Log("targetObject is null!!!!");
            // The target's map position at the ship's own depth, which keeps the beam level.
            beam.targetPoint = new Vector3(targetUx, targetUy, firingObject.Transform.Position.Z);
        }
        beam.targetObject = targetObject;
        beam.onShotEnded += OnPhaserShotEnded;
    }

    /// <summary>
    /// Can be called repeatedly: after the first call the field is null and nothing happens. The
    /// handler is removed before the object is destroyed, so a cleared beam cannot report an end to
    /// this display.
    /// </summary>
    protected override void ClearShot()
    {
        if (phaserShot is null)
        {
            return;
        }
        if (phaserShot.GetComponent<PhaserShot>() is { } beam)
        {
            beam.onShotEnded -= OnPhaserShotEnded;
        }
        phaserShot.SetActive(false);
        Loop.Destroy(phaserShot);
        phaserShot = null;
    }

    protected override void Unsubscribe(Component shot)
    {
        if (shot is PhaserShot beam)
        {
            beam.onShotEnded -= OnPhaserShotEnded;
        }
        // Only the shot currently held is forgotten, so a call for an earlier shot leaves a newer
        // one in place.
        if (phaserShot == shot.Owner)
        {
            phaserShot = null;
        }
    }
}

/// <summary>Base of the torpedo and deathray displays: a shot that flies to the target point and pulses there.</summary>
public abstract class GuidedShotDisplayView : WeaponDisplayView
{
    /// <summary>
    /// Null whenever no shot is held: before SpawnShot, after ClearShot, and after Unsubscribe for
    /// this shot.
    /// </summary>
    protected SceneObject? currentShot;

    /// <summary>The internal-error line logged when there is no firing object.</summary>
    protected abstract string NoFiringObjectLine { get; }

    /// <summary>
    /// May be null; the display then skips the flight and only fades.
    /// </summary>
    protected abstract Template? ShotTemplate { get; }

    protected override void SpawnShot()
    {
        if (firingObject is null)
        {
            DebugLog.Log(NoFiringObjectLine);
            RaiseEndOfAnimation();
            return;
        }
        shotDuration = duration * ShotShare;
        fadeDuration = duration - shotDuration;
        if (ShotTemplate is not { } template)
        {
            fading = true;
            return;
        }
        currentShot = CreateShot(template);
        // The component cannot be added here as for the phaser, because the base class does not
        // know which kind of shot its template needs. The object is already in currentShot when
        // this throws, so ClearShot can still remove it.
        var shot = currentShot.GetComponent<GuidedShot>() ?? throw new InvalidOperationException(
            $"The shot template \"{template.Name}\" carries no shot component.");
        shot.firingObject = firingObject;
        shot.duration = shotDuration;
        shot.missedTarget = missedTarget;
        // The shot gets coordinates rather than a target object, so it needs no object at its
        // destination.
        var target = TargetPoint();
        shot.targetUx = target.X;
        shot.targetUy = target.Y;
        shot.onShotEnded += OnGuidedShotEnded;
    }

    protected override void ClearShot()
    {
        if (currentShot is null)
        {
            return;
        }
        if (currentShot.GetComponent<GuidedShot>() is { } shot)
        {
            shot.onShotEnded -= OnGuidedShotEnded;
        }
        currentShot.SetActive(false);
        Loop.Destroy(currentShot);
        currentShot = null;
    }

    /// <summary>
    /// Detaches and forgets without destroying; destroying the held object is left to ClearShot.
    /// </summary>
    protected override void Unsubscribe(Component shot)
    {
        if (shot is GuidedShot guided)
        {
            guided.onShotEnded -= OnGuidedShotEnded;
        }
        if (currentShot == shot.Owner)
        {
            currentShot = null;
        }
    }

    private void OnGuidedShotEnded(GuidedShot shot) => OnShotEnded(shot);
}

/// <summary>The photon torpedo display: the torpedo lasts half the display's time.</summary>
public class PhotonDisplayView : GuidedShotDisplayView
{
    public const float PhotonShotShare = 0.5f;

    /// <summary>
    /// Must be set before SpawnShot runs, which reads it through ShotTemplate.
    /// </summary>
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
    /// <summary>
    /// 10 / 14 as a float, so a duration of 14 gives the bolt 10 and leaves 4 for the fade.
    /// </summary>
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
