/*
 * Checks how readable the play screen is by comparing captured pixels with positions projected
 * from the world or taken from widgets. Where hovering, dragging or clicking matters, an XInput
 * moves the real pointer; elsewhere the tests call the controller's handlers. OnScreen turns world
 * points and sectors into window pixels, and it depends on the present zoom, so positions are
 * computed after ZoomScreen and the frames that follow it. PlayOut carries a confirmed command
 * through to its end before the next one is given.
 */
using System.Numerics;
using corvex;
using Platform;
using Platform.UI;
using Platform.WindowTests;
using starship;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.WindowTests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>
/// Real window under Xvfb, real pointer where the pointer matters: the weapons' reach, the course ring, the
/// repairs dialog from the damaged-devices line, the officer's longest message in a small window, the ship
/// docked beside a starbase when zoomed in and the phaser beam, each kept as a screenshot.
/// </summary>
public sealed class PlayScreenReadingWindowTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowScreens screens;

    public PlayScreenReadingWindowTests(WindowFixture window) => screens = new WindowScreens(window);

    public void Dispose() => screens.Dispose();

    private static Vector2 OnScreen(PlaySceneController screen, Vector3 world) => screen.mainCamera!.WorldToScreen(world);

    private static Vector2 OnScreen(PlaySceneController screen, Coord sector) => OnScreen(screen, WorldPositions.WorldPoint(sector));

    /// <summary>
    /// Read from the game record at each use, so it follows the ship. A test that needs the old
    /// square after a move has to keep a copy, as the docking test does with its variable ship.
    /// </summary>
    private static Coord ShipSector => new(GameState.getInstance().gameRecord().rsectorShip.x, GameState.getInstance().gameRecord().rsectorShip.y);

    /// <summary>
    /// Runs frames until the responses to a command have been played and no conversation is open,
    /// then puts the commands back. It gives up after 1200 frames without failing, so callers check
    /// the result of the command themselves.
    /// </summary>
    private void PlayOut(PlaySceneController screen)
    {
        for (int i = 0; i < 1200 && (screen.commandResponseHandler?.IsPlaying == true || screen.screenState is S.DisplayingResponses or S.DisplayingConversation); i++)
        {
            if (screen.screenState == S.DisplayingConversation)
            {
                // Closed at once, since the loop goes on for as long as a conversation is
                // displayed.
                screen.OnConversationEnd();
            }
            screens.Loop.RunFrame(WindowScreens.FrameSeconds);
        }
        screen.SetState(S.ShowingCommands);
        screens.RunFor(0.2f);
    }

    [WindowFact]
    public void The_weapons_reach_is_a_dotted_box_in_the_condition_colour_at_each_zoom()
    {
        var screen = screens.OpenPlayScreen(level: 3);
        var ship = screen.StarshipComponent()!;
        var box = ship.guiElements!.weaponsRangeBox!.GetComponent<WeaponsRangeBox>()!;
        foreach (var (condition, name) in new[] { (C.Condition.green, "green"), (C.Condition.red, "red"), (C.Condition.docked, "docked") })
        {
            var colour = ZvC.ConditionColor.Lookup[condition];
            // Only the colour is set on the ship here; the mission itself is not brought into the
            // red or docked condition.
            ship.UpdateConditionColor(colour);
            // The nearest zoom shows less than the box; the others show it whole.
            foreach (int zoom in new[] { ZvC.InitialZoomLevel, 2, ZvC.ZoomLevels.Length - 1 })
            {
                screen.ZoomScreen(zoom);
                screens.RunFor(0.3f);
                var frame = screens.Capture($"play-screen-weapons-range-{name}-zoom{zoom}");
                // Keeps the dashes more than 4 units above the ship, which form the top side, and
                // drops those outside the window or under a panel, because their pixels would show
                // something else.
                var top = box.Dashes.Where(d => d.Transform.Position.Y > ship.uy + 4f).Select(d => OnScreen(screen, d.Transform.Position))
                    .Where(p => p.X >= 0 && p.Y >= 0 && p.X < frame.Width && p.Y < frame.Height && !screens.Loop.IsPointerOverInterface(p)).ToList();
                Assert.True(top.Count > 3, $"{name} at zoom {zoom}: too few dashes of the top side on screen");
                int tinted = top.Count(p => Frame.Near(frame.At(p.X, p.Y), colour, 40));
                // Three quarters, in whole numbers: of 10 dashes at least 7 must have the colour.
                // This leaves room for dashes hidden by something drawn in the world.
                Assert.True(tinted >= top.Count * 3 / 4, $"{name} at zoom {zoom}: {tinted} of {top.Count} dashes show the condition colour");
                // The point halfway between two neighbouring dashes falls in the gap. With a solid
                // line it would have the condition colour too.
                var between = OnScreen(screen, (box.Dashes.First().Transform.Position + box.Dashes.Skip(1).First().Transform.Position) / 2f);
                Assert.False(Frame.Near(frame.At(between.X, between.Y), colour, 40), $"{name} at zoom {zoom}: the box is not dotted");
            }
        }
    }

    [WindowFact]
    public void The_course_ring_stands_under_the_held_pointer_and_stops_at_the_limit_with_its_reason()
    {
        var screen = screens.OpenPlayScreen(level: 3);
        // The farthest zoom holds the course's limit of thirteen squares inside the window.
        screen.ZoomScreen(ZvC.ZoomLevels.Length - 1);
        screens.RunFor(0.5f);
        using var input = new XInput(screens.Loop, screens.Backend);
        var plotter = (CoursePlotter)screen.courseView!;
        var start = OnScreen(screen, ShipSector);
        // The pixels one square takes at this zoom, measured as the distance between two projected
        // points one unit apart.
        float square = OnScreen(screen, new Vector3(1f, 0f, 0f)).X - OnScreen(screen, Vector3.Zero).X;
        // Three squares to the right and two up; screen y grows downwards, hence the minus sign.
        var target = start + new Vector2(3f * square, -2f * square);
        input.Press(start);
        input.HeldMove(start, target, 1000f);
        var frame = screens.Capture("play-screen-course-drag");
        var ring = OnScreen(screen, plotter.destinationMarker!.Transform.Position);
        Assert.True(Vector2.Distance(ring, target) < square / 2f, $"the ring at {ring} is not under the pointer at {target}");
        // Probes 0.45 of a square right of the centre, because the middle of a ring may be empty.
        Assert.False(Frame.Near(frame.At(ring.X + square * 0.45f, ring.Y), PlayScreenScene.SpaceColor, 20), "no ring drawn under the pointer");

        // Sixteen squares down lies beyond the limit of thirteen, so the message line has to give
        // the reason while the button is still held.
        var far = start + new Vector2(0f, 16f * square);
        input.HeldMove(target, far, 1000f);
        screens.Capture("play-screen-course-limit");
        Assert.Equal(CoursePlotter.MessageCourseLimit, ((Label)screen.sceneMessageLine!).Text);
        // Goes back within the limit before letting go, so the drag does not end on a refused
        // course.
        input.HeldMove(far, target, 1000f);
        input.Release();
    }

    [WindowFact]
    public void A_click_on_the_damaged_devices_line_opens_the_repairs_dialog_with_no_row_looking_chosen()
    {
        var screen = screens.OpenPlayScreen(level: 3);
        var gstate = GameState.getInstance();
        for (int device = 1; device <= 3; device++)
        {
            gstate.gameRecordCvx().damage[device] = 0.3 * device;
        }
        // The damage is written to the gameRecordCvx side, so the game is synced before the screen
        // is given the state to show.
        gstate.syncGameWithCvx();
        screen.UpdateContent(gstate);
        using var input = new XInput(screens.Loop, screens.Backend);
        var status = (StatusPanel)screen.shipStatusPanel!;
        input.QuickClick(status.damagesButton!.Rect.Center);
        screens.RunFor(0.2f);
        Assert.Equal(S.AwaitingRepairsConfirmation, screen.screenState);
        var dialog = (RepairsPanel)screen.repairsPanel!;
        // Inactive rows are left out, so the count of three matches the three devices damaged
        // above.
        var rows = dialog.rListView!.ListWidget.Content.Children.OfType<Button>().Where(r => r.IsActiveInHierarchy).ToList();
        Assert.Equal(3, rows.Count);
        // The pointer rests on the first row, as it does after a click on REPAIR in the command column.
        input.MoveTo(new Vector2(rows[0].Rect.X + 30f, rows[0].Rect.Center.Y));
        var frame = screens.Capture("play-screen-repairs-from-damages-line");
        // Samples a row 6 pixels from its left edge, inside any frame around it. It reads the
        // capture taken before a row is clicked.
        Color Face(Button row) => frame.At(row.Rect.X + 6f, row.Rect.Center.Y);
        // The pointer is over the first row only, so a highlight for hovering that changed the
        // row's face would show up as a difference here.
        Assert.True(Frame.Near(Face(rows[0]), Face(rows[1]), 4) && Frame.Near(Face(rows[1]), Face(rows[2]), 4),
            $"a row looks chosen with none chosen: {Face(rows[0])}, {Face(rows[1])}, {Face(rows[2])}");

        input.QuickClick(rows[1].Rect.Center);
        var chosen = screens.Capture("play-screen-repairs-row-chosen");
        // Only 1.5 pixels in from the left edge, where the frame of a chosen row runs, unlike the
        // 6 pixels used for the face.
        var edge = chosen.At(rows[1].Rect.X + 1.5f, rows[1].Rect.Center.Y);
        Assert.True(Frame.Near(edge, UiTheme.Selection, 40), $"the chosen row shows no frame: {edge}");
        dialog.OnCancel();
    }

    [WindowFact]
    public void The_longest_officer_message_fits_its_box_at_800_by_600_and_the_captions_stay_readable()
    {
        // Level 2's science officer's text, the longest an officer says, shown on a mission of level 3.
        var screen = screens.OpenPlayScreen(level: 3);
        // The window shrinks after the screen is built, so this covers the layout following a
        // change of size as well.
        screens.Resize(800, 600);
        screen.ShowConversation(C.OfficerType.ScienceOfficer, R_strings_m.l2_constellation_intelligence);
        screens.RunFor(0.3f);
        screens.Capture("play-screen-800x600-longest-message");
        Assert.Equal(ZvC.PlayScene, screens.Loop.Scenes.Current);
        var conversation = (ConversationPanel)screen.conversationPanel!;
        var message = conversation.messageText!;
        var close = conversation.closeButton!.Rect;
        // For example, 10 lines at font size 20, scale 0.8 and spacing 1 take 160 pixels below the
        // top of the message.
        float textBottom = message.Rect.Y + message.LineCount * message.FontSize * message.Scale.Y * message.LineSpacing;
        Assert.True(textBottom <= close.Y, $"the message runs to {textBottom}, onto CONTINUE at {close.Y}");
        Assert.True(conversation.panelRoot!.Rect.Bottom <= 600 && conversation.panelRoot.Rect.Y >= 0, $"the message box at {conversation.panelRoot.Rect} leaves the window");
        screen.OnConversationEnd();
        screen.SetState(S.ShowingCommands);
        screens.RunFor(0.3f);
        screens.Capture("play-screen-800x600-commands");
        Assert.Equal(ZvC.PlayScene, screens.Loop.Scenes.Current);
        var caption = (Label)screen.canvas!.Find("DAMAGED DEVICES")!;
        // The size on screen is the font size times the scale: 16 at a scale of 0.75 gives exactly
        // 12. The 0.01 absorbs rounding of the floats.
        Assert.True(caption.FontSize * caption.Scale.Y >= UiTheme.MinimumTextPixels - 0.01f, "the captions shrink below 12 pixels");
    }

    [WindowFact]
    public void Docked_beside_a_starbase_and_zoomed_in_the_ship_stands_on_its_square_and_the_phaser_beam_is_plain()
    {
        var screen = screens.OpenPlayScreen(level: 1);
        var gstate = GameState.getInstance();
        var ship = ShipSector;
        // Searches the 13 by 13 sectors centred on the ship, six to each side. First throws when
        // there is no starbase among them, so the test relies on what level 1 places near the
        // ship.
        var baseSector = (from row in Enumerable.Range(ship.x - 6, 13)
                          from col in Enumerable.Range(ship.y - 6, 13)
                          let c = new Coord(row, col)
                          where screen.SpaceObject(c)?.GetComponent<Starbase>() is not null
                          select c).First();
        // Takes the first empty square of the four that share a side with the starbase.
        var beside = new[] { (0, 1), (0, -1), (1, 0), (-1, 0) }.Select(d => new Coord(baseSector.x + d.Item1, baseSector.y + d.Item2))
            .First(c => screen.SpaceObject(c) is null);
        screen.OnMove();
        screen.HandleFingerTouch(null, WorldPositions.WorldPoint(beside), false);
        screen.OnConfirm();
        PlayOut(screen);
        Assert.Equal((beside.x, beside.y), (ShipSector.x, ShipSector.y));
        screen.OnDock();
        PlayOut(screen);
        Assert.Equal(C.Condition.docked, gstate.gameRecord().condition);
        screen.ZoomScreen(0);
        screens.RunFor(0.5f);
        var frame = screens.Capture("play-screen-docked-zoomed-in");
        var drawn = OnScreen(screen, screen.starship!.Transform.Position);
        var square = OnScreen(screen, beside);
        // Both points are projected at the same zoom, so a shift of 1.5 pixels or more means that
        // the ship is not standing on the centre of its square.
        Assert.True(Vector2.Distance(drawn, square) < 1.5f, $"the ship is drawn at {drawn}, its square is at {square}");
        Assert.False(Frame.Near(frame.At(square.X, square.Y), PlayScreenScene.SpaceColor, 20), "no ship drawn on its square");

        // A beam three squares long, across open space at the farthest zoom, where it is thinnest.
        screen.ZoomScreen(ZvC.ZoomLevels.Length - 1);
        screens.RunFor(0.3f);
        var from = screen.starship.Transform.Position;
        var to = from + new Vector3(3f, -3f, 0f);
        var display = screen.phaserDisplayView!;
        // Reset comes before the fields are filled, and Show and StartAnimation after, when both
        // ends and the duration are known. With no target object, the end of the beam is given by
        // coordinates.
        display.Reset();
        display.firingObject = screen.starship;
        display.targetObject = null;
        display.targetUx = to.X;
        display.targetUy = to.Y;
        display.duration = 3f;
        display.Show();
        display.StartAnimation();
        // The capture comes 0.8 seconds into the 3 seconds of the beam, while it is still showing.
        screens.RunFor(0.8f);
        var shot = screens.Capture("play-screen-phaser-beam");
        var a = OnScreen(screen, from);
        var b = OnScreen(screen, to);
        // A unit vector at right angles to the beam: for a beam running (30, 40) it is (0.8,
        // -0.6), and the products 24 and -24 cancel out.
        var across = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
        var middle = Vector2.Lerp(a, b, 0.6f);
        // Takes 25 samples one pixel apart, from 12 on one side of the beam to 12 on the other, so
        // the number of lit ones is roughly its width in pixels.
        var samples = Enumerable.Range(-12, 25).Select(d => shot.At(middle.X + across.X * d, middle.Y + across.Y * d)).ToList();
        // Counts a pixel as beam when it is bright in red and has clearly more red than blue,
        // which leaves out white stars and grey shapes.
        int lit = samples.Count(c => c.R > 140 && c.R - c.B > 60);
        Assert.True(lit >= 5, $"the phaser beam is {lit} pixels wide across its middle at {middle}: " + string.Join(" ", samples));
        // Lets the rest of the beam's 3 seconds pass before the test ends.
        screens.RunFor(3f);
    }
}
