/*
 * Exercises the phaser, photon and deathray displays of WeaponDisplays on a stepped loop, and the
 * side on which PanelBeside puts the target's energy panel. The constructor hooks the displays'
 * end event to one shared list, reports, which holds the id and the time since startTime. A test
 * calls Fire to arm and start a display, steps frames until a report arrives, then checks its
 * time, the shot objects under the firing ship, or the energy bars. The tree extension finds those
 * shots among the ship's descendants. The placement tests need no loop and work on plain screen
 * coordinates.
 */
using System.Numerics;
using corvex;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class WeaponDisplayViewTests : WorldTestBase
{
    private readonly WeaponDisplays displays;
    private readonly SceneObject ship;
    private readonly SceneObject enemy;
    /// <summary>
    /// Shared by the three displays and emptied only by a test itself, so a test that fires twice
    /// must clear it in between.
    /// </summary>
    private readonly List<(int Id, double Time)> reports = [];
    private double startTime;

    public WeaponDisplayViewTests()
    {
        var canvas = new Canvas(1280, 720);
        Loop.CreateObject("Canvas").Add(new CanvasHost { Canvas = canvas });
        displays = WeaponDisplays.Create(Loop, canvas);
        foreach (var display in All)
        {
            // The lambda reads startTime when the event is raised, not when it is hooked up, so
            // one subscription serves later calls of Fire as well.
            display.onEndOfAnimation += id => reports.Add((id, Loop.Time - startTime));
        }
        // Ship and enemy stand three units apart on one row, which is the beam length of 3 that
        // the phaser tests expect.
        ship = Make(WorldTemplates.StarshipTemplate, At(40, 40));
        enemy = Make(WorldTemplates.ShipK, At(37, 40));
        // Marks the target as a K ship, the kind for which the energy bar test expects only
        // energySliderK to show.
        enemy.GetComponent<SpaceObject>()!.sectorType = starship.SC.SectorLevel.SL_k;
    }

    /// <summary>
    /// Frames a report may trail the shot's time by: the frame that spawns the shot (it starts the next frame), a
    /// step more for the single-precision sum, the frame that raises the shot's end and the display's next step.
    /// </summary>
    private const double ReportLag = 4 * Step + 1e-4;

    private WeaponDisplayView[] All => [displays.Phaser, displays.Photon, displays.Deathray];

    /// <summary>
    /// Single throws when no display, or more than one, carries the id, so a wrong id fails here
    /// rather than in a later assert.
    /// </summary>
    private WeaponDisplayView Display(int id) => All.Single(d => d.AnimationId == id);

    private void Fire(WeaponDisplayView display, SceneObject? firing, SceneObject? target, float duration, bool missed = false)
    {
        // Reset comes before the fields are set, so that nothing from an earlier shot carries over
        // and the new values are not wiped.
        display.Reset();
        display.missedTarget = missed;
        display.firingObject = firing;
        display.targetObject = target;
        // This point differs from the enemy's place at (37, 40) on purpose: the torpedo test
        // expects its flight to end at (40, 44), while the phaser's expected length of 3 is
        // measured to the target object.
        display.targetUx = 40f;
        display.targetUy = 44f;
        display.duration = duration;
        display.Show();
        // Taken just before StartAnimation, so a report raised inside that very call is already
        // timed from this shot.
        startTime = Loop.Time;
        display.StartAnimation();
    }

    /// <summary>
    /// Steps frames until the first report or the time limit. Running out of time raises nothing,
    /// so callers must check reports afterwards, and a list that is not empty at the call makes it
    /// return without a frame.
    /// </summary>
    private void RunUntilReported(float atMostSeconds)
    {
        double end = Loop.Time + atMostSeconds;
        while (reports.Count == 0 && Loop.Time < end)
        {
            Frame();
        }
    }

    [Theory]
    [InlineData(ZvC.Animations.PhaserFire, ZvC.Anim.PhaserFireDuration, 1.5f)]
    [InlineData(ZvC.Animations.PhotonTorpedoFire, ZvC.Anim.PhotonTorpedoDuration, 1.8f)]
    [InlineData(ZvC.Animations.DeathrayFire, ZvC.Anim.DeathrayDuration, 10.0f)]
    public void Each_display_reports_its_end_once_right_after_its_shot_has_lasted_its_share(int id, float duration, float shotLasts)
    {
        var display = Display(id);
        Fire(display, ship, enemy, duration);
        RunUntilReported(duration + 1f);
        // Runs on well after the report, so that a second report would be in the list when
        // Assert.Single looks.
        Frames(200);

        var report = Assert.Single(reports);
        Assert.Equal(id, report.Id);
        Assert.InRange(report.Time, shotLasts, shotLasts + ReportLag);
        Assert.Equal(shotLasts, display.shotDuration, 4);
        Assert.False(display.running, "the display should have stopped running");
        // The shots hang below the firing ship, so an empty search there shows that the display
        // removed them when it ended.
        Assert.Empty(ship.GetComponentsInTree<GuidedShot>());
        Assert.Empty(ship.GetComponentsInTree<PhaserShot>());
    }

    /// <summary>
    /// A full phaser duration gives a beam of 1.5 s, so a third of it must give 1.5 / 3 = 0.5 s:
    /// the beam's time scales with the duration passed in. Here the enemy fires at the ship.
    /// </summary>
    [Fact]
    public void With_three_weapons_firing_in_a_turn_each_phaser_beam_lasts_half_a_second()
    {
        Fire(displays.Phaser, enemy, ship, ZvC.Anim.PhaserFireDuration / 3f);
        RunUntilReported(2f);
        Assert.InRange(Assert.Single(reports).Time, 0.5, 0.5 + ReportLag);
    }

    /// <summary>
    /// With no firing ship there is no shot whose end could trigger the report, so the display must
    /// raise it itself. Otherwise a listener waiting for the end would wait forever.
    /// </summary>
    [Theory]
    [InlineData(ZvC.Animations.PhaserFire, "INTERNAL ERROR: Unable to display phaser fire. firingObject == null.")]
    [InlineData(ZvC.Animations.PhotonTorpedoFire, "INTERNAL ERROR: Unable to display photon torpedo fire. firingObject == null.")]
    [InlineData(ZvC.Animations.DeathrayFire, "INTERNAL ERROR: Unable to display deathray fire. firingObject == null.")]
    public void Without_a_firing_ship_a_display_logs_the_fault_and_reports_its_end_once_at_once(int id, string line)
    {
        Fire(Display(id), null, enemy, 5f);
        Frame();
        Assert.Equal(id, Assert.Single(reports).Id);
        Assert.Contains(line, LogLines);
        // A hundred further frames would bring out a second report from an animation that kept
        // running.
        Frames(100);
        Assert.Single(reports);
    }

    [Fact]
    public void A_phaser_shot_at_an_empty_sector_still_ends_and_reports_once()
    {
        Fire(displays.Phaser, ship, null, 5f);
        RunUntilReported(3f);
        Frames(50);
        Assert.Equal(ZvC.Animations.PhaserFire, Assert.Single(reports).Id);
        Assert.Contains("targetObject is null!!!!", LogLines);
    }

    /// <summary>
    /// The two weapons differ on a miss. The deathray's whole shot lasts 10 s and a missed bolt
    /// ends after 1 s, a tenth of it, while a missed torpedo still takes its full 1.8 s.
    /// </summary>
    [Fact]
    public void A_deathray_bolt_that_missed_ends_right_after_its_flight_while_a_missed_torpedo_pulses_its_time_out()
    {
        Fire(displays.Deathray, ship, null, ZvC.Anim.DeathrayDuration, missed: true);
        RunUntilReported(12f);
        Assert.InRange(Assert.Single(reports).Time, 1.0, 1.0 + ReportLag);

        // Without this the deathray's report would end the next wait at once and be checked in
        // place of the torpedo's.
        reports.Clear();
        Fire(displays.Photon, ship, null, ZvC.Anim.PhotonTorpedoDuration, missed: true);
        RunUntilReported(5f);
        Assert.InRange(Assert.Single(reports).Time, 1.8, 1.8 + ReportLag);
    }

    [Fact]
    public void A_torpedo_flies_to_its_target_in_the_first_tenth_and_pulses_there()
    {
        Fire(displays.Photon, ship, enemy, ZvC.Anim.PhotonTorpedoDuration);
        // Twelve frames make 0.24 s, past the flight's 0.18 s, which is a tenth of the torpedo's
        // 1.8 s.
        Frames(12);
        var torpedo = Assert.Single(ship.GetComponentsInTree<PhotonShot>());
        Assert.Equal(new Vector3(40f, 44f, 0f), torpedo.endPosition);
        Assert.True(Vector2.Distance(new Vector2(40f, 44f), new Vector2(torpedo.Transform.Position.X, torpedo.Transform.Position.Y)) < 0.5f,
            $"after 0.24 s the torpedo should be at its target, not at {torpedo.Transform.Position}");
        // At 0.64 s the torpedo is still pulsing; the bounds allow a scale of 0.55 to 0.65 with
        // 0.001 of slack on either side.
        Frames(20);
        Assert.InRange(torpedo.Transform.LocalScale.X, 0.549f, 0.651f);
    }

    [Fact]
    public void A_phaser_beam_grows_to_its_target_during_its_first_tenth()
    {
        Fire(displays.Phaser, ship, enemy, ZvC.Anim.PhaserFireDuration);
        // Two frames are needed because the shot is spawned in one frame and starts in the next.
        Frame();
        Frame();
        var beam = Assert.Single(ship.GetComponentsInTree<PhaserShot>());
        Assert.Equal(3f, beam.distanceToTarget, 4);
        // Five frames after firing the beam must be partly grown: longer than a stub, yet short of
        // its full 3 units.
        Frames(3);
        Assert.InRange(beam.Transform.LocalScale.Y, 0.5f, 2.5f);
        Frames(10);
        // The growth stops at the last frame within the first tenth, at most one frame's growth short of the target.
        Assert.InRange(beam.Transform.LocalScale.Y, 3f - 3f * 10f * Step / 1.5f, 3f);
    }

    [Fact]
    public void A_phaser_beam_reaches_its_target_and_keeps_most_of_its_width_until_it_ends()
    {
        Fire(displays.Phaser, ship, enemy, ZvC.Anim.PhaserFireDuration);
        Frame();
        Frame();
        var beam = Assert.Single(ship.GetComponentsInTree<PhaserShot>());
        var widths = new List<float>();
        // Ends only when the beam clears its own changing flag; there is no time limit here.
        while (beam.changing)
        {
            Frame();
            // Frames up to 0.1 are left out because the beam is still growing then and its length
            // is not yet 3.
            if (beam.smoothTime > 0.1f)
            {
                widths.Add(beam.Transform.LocalScale.X / beam.initialScale.X);
                Assert.Equal(3f, beam.Transform.LocalScale.Y, 4);
            }
        }
        // Checked before Min and Max, which throw on an empty list.
        Assert.True(widths.Count > 10, "the beam ended in its growth");
        Assert.InRange(widths.Min(), PhaserShot.MinFlickerWidth - 0.001f, 1f);
        Assert.True(widths.Max() - widths.Min() > 0.1f, "the beam does not flicker");
    }

    /// <summary>
    /// 900 units count as a full bar, so 300 left is a third. The bar heads for 33 but the shot
    /// ends first, after roughly 20 of those 67 points, which leaves it between 78 and 81.
    /// </summary>
    [Fact]
    public void The_energy_bar_of_a_K_target_drains_from_full_toward_a_third_and_stops_near_80_with_one_phaser()
    {
        var display = displays.Phaser;
        Fire(display, ship, enemy, ZvC.Anim.PhaserFireDuration);
        display.SetupForSpaceShip(enemy.GetComponent<SpaceShip>()!, new WeaponImpactData { energyBefore = 900, energyAfter = 300 });
        display.energySliderEnabled = true;
        Assert.Equal(1f, display.mEnergyBefore, 4);
        Assert.Equal(1f / 3f, display.mEnergyAfter, 4);
        Assert.True(display.energySliderK!.Active && !display.energySliderC!.Active && !display.energySliderS!.Active,
            "only the K bar should show");
        Assert.Equal("K Alien Starship", display.shipLabel!.Text);
        RunUntilReported(3f);
        Assert.InRange(display.energySliderK.Value, 78f, 81f);
    }

    /// <summary>
    /// 200 units against a scale of 400 give 0.5, so the bar starts at 50 rather than full.
    /// </summary>
    [Fact]
    public void A_K_target_with_less_energy_than_its_scale_starts_its_bar_at_the_fraction_of_400()
    {
        var display = displays.Photon;
        Fire(display, ship, enemy, ZvC.Anim.PhotonTorpedoDuration);
        display.SetupForSpaceShip(enemy.GetComponent<SpaceShip>()!, new WeaponImpactData { energyBefore = 200, energyAfter = 0 });
        display.energySliderEnabled = true;
        // A step of zero seconds draws the bar at its starting value, before any draining.
        display.UpdateEnergySliderAnimation(0f);
        Assert.Equal(50f, display.energySliderK!.Value);
    }

    /// <summary>
    /// Both energies are zero in a new WeaponImpactData, so a plain ratio would be 0 / 0. The ship
    /// is its own target here and matches none of the three bars, so ChangeEnergy(55) must move
    /// none of them.
    /// </summary>
    [Fact]
    public void A_target_of_no_enemy_kind_without_energy_leaves_the_bars_empty_instead_of_dividing_by_zero()
    {
        var display = displays.Phaser;
        Fire(display, ship, ship, ZvC.Anim.PhaserFireDuration);
        display.SetupForSpaceShip(ship.GetComponent<SpaceShip>()!, new WeaponImpactData());
        Assert.Equal((0f, 0f), (display.mEnergyBefore, display.mEnergyAfter));
        display.ChangeEnergy(55);
        Assert.All(new[] { display.energySliderK!, display.energySliderC!, display.energySliderS! }, bar => Assert.Equal(0f, bar.Value));
    }
}

internal static class SceneObjectTreeExtensions
{
    /// <summary>
    /// Yields the root's own matches first, then goes depth first through its children. A destroyed
    /// child is skipped with its whole subtree; the root itself is not tested for that. The walk is
    /// lazy, so enumerate the result before stepping the loop.
    /// </summary>
    public static IEnumerable<T> GetComponentsInTree<T>(this SceneObject root) where T : class
    {
        foreach (var component in root.GetComponents<T>())
        {
            yield return component;
        }
        foreach (var child in root.Children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }
            foreach (var found in child.GetComponentsInTree<T>())
            {
                yield return found;
            }
        }
    }
}

/// <summary>The target's energy panel stands beside its square, over none of the other ships' squares where a side is clear.</summary>
public sealed class EnergyPanelPlacementTests
{
    /// <summary>
    /// Half a square is 30, so the target covers 610 to 670 across and 330 to 390 down.
    /// </summary>
    private const float Square = 60f;
    private static readonly Vector2 Target = new(640f, 360f);
    private static readonly Vector2 Panel = new(210f, 50f);

    // Other ships by their offset in squares from the target (x right, y down), and the side the panel takes.
    [Theory]
    [InlineData("", "below")]
    [InlineData("0,1", "above")]
    [InlineData("1,1 -1,1", "above")]
    [InlineData("0,1 0,-1", "right")]
    [InlineData("0,1 1,-1 0,-1", "right")]
    [InlineData("0,1 0,-1 2,0", "left")]
    [InlineData("0,1 0,-1 2,0 -2,0", "below")]
    public void The_panel_takes_the_first_side_clear_of_the_other_ships(string others, string side)
    {
        // An empty string yields no ships because empty entries are dropped. "0,1" becomes (640,
        // 420), one square below the target.
        var ships = others.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(o => o.Split(','))
            .Select(xy => Target + new Vector2(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture)) * Square)
            .ToList();

        // The tries run below, above, right, left, and fall back to below when all are blocked.
        // Ships at "1,1 -1,1" block below because the gap between them is 60 wide and the panel
        // 210. A ship at "2,0" blocks the right side, as a panel starting at 670 would reach 880.
        var place = WeaponDisplayView.PanelBeside(Target, Square, Panel, ships);

        // Names the side by which edge of the target the panel lies wholly beyond; a panel that
        // clears none of them counts as over the target.
        string taken = place.Y >= Target.Y + Square / 2f ? "below" : place.Bottom <= Target.Y - Square / 2f ? "above"
            : place.X >= Target.X + Square / 2f ? "right" : place.Right <= Target.X - Square / 2f ? "left" : "over the target";
        Assert.Equal(side, taken);
        Assert.Equal(Panel, place.Size);
    }
}
