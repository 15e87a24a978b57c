/*
 * Lays out the level selection and binds it to its controller. Build creates the controller first,
 * so that the buttons can take its methods as click handlers, then stores the widgets in its
 * fields and adds it to a scene object last. The private helpers each place one kind of widget: a
 * panel of ten levels, an arrow, a navigation button or a pop-up. Locks, selection marks and the
 * choice of visible buttons are left to the controller's Start.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

public partial class LevelsSceneController
{
    public const string ChangeLevelQuestion = R_strings_ui.change_level_question;

    private static readonly Vector2 LevelButtonSize = new(170, 140);
    private static readonly Vector2 NavButtonSize = new(240, 62);

    /// <summary>The message line between the level panels and the buttons under them.</summary>
    private const float LockedMessageBottom = 100f;

    /// <summary>
    /// The level selection scene: the level indicator, two panels of ten level buttons with the arrows
    /// between them (Left and Right keys), the navigation buttons below (Enter plays or resumes), and the
    /// change-level and recent-changes pop-ups.
    /// </summary>
    public static void Build(FrameLoop loop)
    {
        SceneScaffold.AddBootstrap(loop);
        var canvas = SceneScaffold.AddCanvas(loop);
        MenuLook.AddBackdrop(canvas);
        var screen = new LevelsSceneController { canvas = canvas };
        var heading = canvas.Add(MenuLook.NewCentredLabel(R_strings_ui.levels_heading, MenuLook.HeadingText, "Heading", MenuLook.DimText));
        MenuLook.AtTop(heading, 24, new Vector2(800, 40));
        screen.levelIndicator = canvas.Add(MenuLook.NewCentredLabel(LevelIndicatorPrefix + "1", MenuLook.TitleText, "LevelIndicator", MenuLook.Gold));
        MenuLook.AtTop(screen.levelIndicator, 66, new Vector2(800, 60));

        screen.levelsPanel1 = LevelPanel(canvas, "LevelsPanel1", 1);
        // The second panel continues the numbering: with ten levels per panel it starts at 11 and
        // ends at 20.
        screen.levelsPanel2 = LevelPanel(canvas, "LevelsPanel2", LevelsPerPanel + 1);
        screen.nextPanelsButton = Arrow(canvas, "→", "NextPanelsButton", Key.Right, 1f, screen.OnClickNextPanels);
        screen.prevPanelsButton = Arrow(canvas, "←", "PrevPanelsButton", Key.Left, 0f, screen.OnClickPreviousPanels);

        // Play and Resume share one place and the Enter key, and Back overlaps both them and Menu.
        // This works because ShowNavigationButtons shows either Back alone, or Menu with one of
        // Play and Resume; showing more would stack buttons and give Enter two targets.
        screen.backButton = NavButton(canvas, R_strings_ui.button_back, "BackButton", Key.None, 0, screen.OnBackToMenu);
        screen.playButton = NavButton(canvas, R_strings_ui.button_play, "PlayButton", Key.Enter, 140, screen.OnNextScene);
        screen.resumeButton = NavButton(canvas, R_strings_ui.button_resume_mission, "ResumeButton", Key.Enter, 140, screen.OnResumeMission);
        screen.menuButton = NavButton(canvas, R_strings_ui.button_menu, "MenuButton", Key.None, -140, screen.OnBackToMenu);

        screen.sceneMessageLine = MenuLook.AddMessageLine(loop, LockedMessageBottom);
        BuildChangeLevelDialog(canvas, screen);
        BuildRecentChangesPopup(canvas, screen);
        // The controller joins the scene once its fields are filled, since Start reads the panels,
        // buttons and dialog from them.
        loop.CreateObject("LevelsSceneController").Add(screen);
    }

    private static Panel LevelPanel(Canvas canvas, string name, int firstLevel)
    {
        var panel = canvas.Add(new Panel(Color.Transparent, name) { HitTestVisible = false });
        // Five columns of 200 by two rows of 170 make a panel of 1000 by 340.
        panel.Layout.Centre(new Vector2(0.5f, 0.5f), new Vector2(5 * 200, 2 * 170), new Vector2(0, 10));
        for (int i = 0; i < LevelsPerPanel; i++)
        {
            // Only the number and name are given here; SetUpButtons later adds the click handlers,
            // according to whether the level is unlocked.
            var button = panel.Add(new LevelsSceneButton(firstLevel + i, "Level" + (firstLevel + i)));
            // The remainder by 5 is the column and the quotient the row: i = 7 gives column 2, row
            // 1, so the button stands at (415, 185). The 15 centres a button of 170 by 140 in its
            // cell of 200 by 170.
            button.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(15 + i % 5 * 200, 15 + i / 5 * 170), LevelButtonSize);
        }
        return panel;
    }

    private static Button Arrow(Canvas canvas, string text, string name, Key key, float side, Action onClick)
    {
        var arrow = canvas.Add(MenuLook.NewButton(text, name, key));
        // Side is both anchor and pivot, 0 for the left edge and 1 for the right; the sign of the
        // 24 changes with it so that either arrow moves inwards.
        arrow.Layout.Place(new Vector2(side, 0.5f), new Vector2(side, 0.5f), new Vector2(side > 0.5f ? -24 : 24, 10), new Vector2(72, 120));
        if (arrow.Label is { } label)
        {
            label.FontSize = 44f;
        }
        arrow.OnClick += onClick;
        return arrow;
    }

    private static Button NavButton(Canvas canvas, string text, string name, Key key, float x, Action onClick)
    {
        // The button on Enter also gets the primary look, so the key alone decides the style.
        var button = canvas.Add(MenuLook.NewButton(text, name, key, primary: key == Key.Enter));
        MenuLook.AtBottom(button, 36, NavButtonSize, x);
        button.OnClick += onClick;
        return button;
    }

    private static void BuildChangeLevelDialog(Canvas canvas, LevelsSceneController screen)
    {
        // The question starts empty because it names a level; OnChangeLevelRequest writes it into
        // the label kept here before each showing.
        screen.changeLevelDialog = MenuLook.NewMessageDialog(canvas, "ChangeLevelDialog", string.Empty, out var question, out var content);
        screen.changeLevelText = question;
        screen.confirmChangeLevelButton = MenuLook.AddDialogButton(content, R_strings_ui.button_change_level, "ConfirmChangeLevelButton",
            screen.OnChangeLevelConfirm, -140, Key.Enter);
        screen.cancelChangeLevelButton = MenuLook.AddDialogButton(content, R_strings_ui.button_cancel, "CancelChangeLevelButton", screen.OnChangeLevelCancel, 140);
    }

    private static void BuildRecentChangesPopup(Canvas canvas, LevelsSceneController screen)
    {
        screen.recentChangesPopup = MenuLook.NewMessageDialog(canvas, "RecentChangesPopup", R_strings_ui.levels_recent_changes_prefix + ZvC.CurrentBuildName,
            out _, out var content);
        MenuLook.AddDialogButton(content, R_strings_ui.button_ok, "DoneRecentChangesButton", screen.OnDoneRecentChanges, 0, Key.Enter);
    }
}
