/*
 * Turns game state into what the player sees of the starship. The overlay objects hang on the
 * StarshipComponents in guiElements, and an overlay or component that is null is skipped.
 * SetCondition stores the condition that RaiseShields later reads, so the condition has to be
 * brought up to date first. The course line is set up by SetStarshipCourse with reset, then
 * stretched by further calls without it. The black-hole end starts an animation here, and
 * StarshipAnimationEffect passes its end back through the ship's own end-of-animation event.
 */
using System.Numerics;
using Platform;
using starship;

namespace Zorvane.GameLogic;

/// <summary>The player's ship: condition tint, shield images, scanner overlays, orbit, tractor beam, course line and the black-hole end.</summary>
public class Starship : SpaceShip
{
    public const int ConditionDocked = 3;

    public StarshipComponents? guiElements;
    public SceneObject? blackholeEffects;
    public SceneObject? starshipCourse;
    /// <summary>
    /// Index into ZvC.ConditionColor.Lookup; the value ConditionDocked also blanks the shield
    /// images.
    /// </summary>
    public int condition;
    public int previousCondition;
    public Vector3 orbitOverlayAngles;
    public Vector3 distanceTemp1;
    private SceneObject? pHostBody;

    protected override void Start()
    {
        base.Start();
        distanceTemp1 = Vector3.Zero;
    }

    public SceneObject? getHostBody() => pHostBody;

    public void setHostBody(SceneObject? body) => pHostBody = body;

    /// <summary>Shows one shield image for the shield indicator (0 damaged .. 4 high), none when docked.</summary>
    public void UpdateShieldsDisplayed(bool isDocked, int strength)
    {
        if (guiElements is not { } gui)
        {
            return;
        }
        gui.shieldsDown?.SetActive(false);
        gui.shieldsWeak?.SetActive(false);
        gui.shieldsStrong?.SetActive(false);
        if (isDocked)
        {
            return;
        }
        // Strengths 3 and 4, and any value outside the range, fall through to the strong image.
        var shown = strength switch
        {
            0 or 1 => gui.shieldsDown,
            2 => gui.shieldsWeak,
            _ => gui.shieldsStrong,
        };
        shown?.SetActive(true);
    }

    /// <summary>
    /// Docking is judged by the stored condition, not by gstate, so a stale condition shows the
    /// wrong shields.
    /// </summary>
    public void RaiseShields(GameState gstate) => UpdateShieldsDisplayed(condition == ConditionDocked, gstate.getShieldsStrength());

    public void SetCondition(int c)
    {
        // Saved before the overwrite; setting the same condition twice leaves both fields equal.
        previousCondition = condition;
        condition = c;
    }

    public void SetCondition(GameState gstate)
    {
        SetCondition(gstate.shipCondition());
        // A condition without a table entry is still stored, but the box keeps its last tint.
        if (condition >= 0 && condition < ZvC.ConditionColor.Lookup.Length)
        {
            UpdateConditionColor(ZvC.ConditionColor.Lookup[condition]);
        }
    }

    /// <summary>Tints the weapons-range box with the condition colour.</summary>
    public void UpdateConditionColor(Color color)
    {
        guiElements?.weaponsRangeBox?.GetComponent<WeaponsRangeBox>()?.Tint(color);
    }

    public void ShowOrbitAroundPlanet(bool showOrbit, SceneObject? planet)
    {
        if (guiElements?.inOrbitOverlay is not { } overlay)
        {
            return;
        }
        overlay.SetActive(showOrbit);
        if (showOrbit && planet is not null)
        {
            var p = planet.Transform.Position;
            var s = Transform.Position;
            // Only z turns, so a tilt survives. A planet 3 units to the right gives Atan2(0, 3) =
            // 0, less 90, so -90. Without a planet the overlay keeps its last angle.
            orbitOverlayAngles = overlay.Transform.LocalEulerAngles with { Z = HeadingOf(p.X - s.X, p.Y - s.Y) };
            overlay.Transform.LocalEulerAngles = orbitOverlayAngles;
        }
    }

    public void ShowStarshipCourse(bool show)
    {
        if (starshipCourse is null)
        {
            return;
        }
        starshipCourse.SetActive(show);
        var course = StarshipCourseComponent();
        if (show)
        {
            // This only sets the running flag. Hiding calls Reset, which also clears the ready
            // flag, so a line shown again stays at length 0 until SetStarshipCourse runs with
            // reset.
            course?.StartShowingCourse();
        }
        else
        {
            course?.Reset();
        }
    }

    /// <summary>Starts the line afresh (reset) or stretches it toward the destination in the given colour.</summary>
    public void SetStarshipCourse(GameDisplayController gdc, Vector3 destination, bool reset, Color courseColor)
    {
        if (StarshipCourseComponent() is not { } course)
        {
            return;
        }
        if (reset)
        {
            course.Reset();
            course.Setup(gdc, this, destination);
            // Setup clears the running flag, so it must be set afterwards. Setup also puts the end
            // at the start, so the line has no length until a call without reset moves it.
            course.mRunning = true;
            return;
        }
        // Very near the destination the direction is too short to give a steady heading, and at
        // zero distance it would snap to -90, so the ship keeps the one it has.
        if (DistanceToPoint(destination) > 0.6f)
        {
            UpdateRotationToward(destination.X, destination.Y);
        }
        // The line's start has z 0, so a z left in the end point would lengthen the line.
        course.endV = destination with { Z = 0f };
        course.ChangeColor(courseColor);
    }

    public StarshipCourse? StarshipCourseComponent() => starshipCourse?.GetComponent<StarshipCourse>();

    public void ShowTractorBeam(bool showBeam) => guiElements?.tractorBeam?.SetActive(showBeam);

    public void UpdateSrsAndLrs(bool damagedSrs, bool damagedLrs, bool starbaseScanners)
    {
        // A starbase's scanners stand in for damaged ones, so both damage overlays stay hidden
        // while they serve.
        guiElements?.damagedSrsOverlay?.SetActive(damagedSrs && !starbaseScanners);
        guiElements?.damagedLrsOverlay?.SetActive(damagedLrs && !starbaseScanners);
    }

    /// <summary>Hides the model and overlays and plays the black-hole effect, which reports id 3 at its end.</summary>
    public void ShowBlackholeEffectsAnimation()
    {
        // Without the effect object the model stays visible and no end is reported from here.
        if (blackholeEffects is null)
        {
            return;
        }
        spaceshipRig?.SetActive(false);
        guiElements?.Owner.SetActive(false);
        blackholeEffects.SetActive(true);
        blackholeEffects.GetComponent<Animator>()?.SetTrigger(ZvC.Animations.Triggers[ZvC.Animations.StarshipInBlackhole]);
    }

    public float DistanceToPoint(Vector3 point) => Vector3.Distance(point, Transform.Position);
}

/// <summary>The starship's overlay objects.</summary>
public class StarshipComponents : Component
{
    public SceneObject? shieldsDown;
    public SceneObject? shieldsWeak;
    public SceneObject? shieldsStrong;
    public SceneObject? weaponsRangeBox;
    public SceneObject? damagedSrsOverlay;
    public SceneObject? damagedLrsOverlay;
    public SceneObject? tractorBeam;
    public SceneObject? inOrbitOverlay;
}

/// <summary>On the black-hole effect: its animation's end event makes the starship report id 3.</summary>
public class StarshipAnimationEffect : Component
{
    public SceneObject? starship;

    public void OnEndOfStarshipInBlackhole()
    {
        if (StarshipScript() is { } ship)
        {
            // Reports the ship's object rather than the effect's; it cannot be null here, because
            // the component was just found on it.
            ship.OnEndOfAnimation(starship!, ZvC.Animations.StarshipInBlackhole);
        }
    }

    public void TestAnimationEvent() => Platform.Core.DebugLog.Log("TestAnimationEvent =======================");

    public Starship? StarshipScript() => starship?.GetComponent<Starship>();
}
