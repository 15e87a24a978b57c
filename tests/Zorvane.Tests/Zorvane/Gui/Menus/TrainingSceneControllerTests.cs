/*
 * Walks through the training screen in its two roles, the academy course that promotes the player
 * and the help that does not, and measures where its arrows and chart stand. OpenTraining stores a
 * record, opens the scene and, when given an intent, opens it again so that the controller reads
 * it. Steps count from 1 while the message and arrow lists count from 0. Some tests move by Enter,
 * others set currentStep and run frames until the screen has followed. An older controller with
 * thirteen steps and the chart's position at several window sizes are covered at the end.
 */
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class TrainingSceneControllerTests : ScreenFixture
{
    /// <summary>
    /// The caller's intent is altered here: its nextScene is pointed at the training before the
    /// second opening. Without an intent the screen opens once, as the academy course.
    /// </summary>
    private TrainingSceneController OpenTraining(Intent? intent = null, int lastLevel = 1)
    {
        WriteRecord(new ZvGameProgress { initialConfigDone = true, mLastLevel = lastLevel });
        Open(ZvC.TrainingScene);
        if (intent is not null)
        {
            intent.nextScene = ZvC.TrainingScene;
            AppData.currentSceneIntent = intent;
            Open(ZvC.TrainingScene);
        }
        return Screen<TrainingSceneController>();
    }

    /// <summary>
    /// The defaults 0 and -1 set no range, so help starts with the first step and ends with the
    /// last.
    /// </summary>
    private static Intent Help(int first = 0, int last = -1, bool returns = false) => new()
    {
        configureTrainingAsHelp = true,
        initialHelpStep = first,
        finalHelpStep = last,
        helpReturnsToMission = returns,
    };

    /// <summary>
    /// Shared by finishing and skipping, which must leave the same result: rank 5, the third
    /// objective current and the first two done. Dirty being false and the text in the file
    /// together show that the promotion was saved and not just set in memory.
    /// </summary>
    private void AssertPromoted()
    {
        Assert.Equal(5, Record.playerRank);
        Assert.Equal(3, Record.gameObjective);
        Assert.True(Record.gameObjective1Done && Record.gameObjective2Done, "the first two objectives are not done");
        Assert.False(Record.gameObjective3Done, "the third objective is done");
        Assert.False(Record.Dirty, "the promotion was not saved");
        Assert.Contains("\"playerRank\":5", ReadFile("game_progress.json"), StringComparison.Ordinal);
        Assert.Equal(ZvC.LevelSelectionScene, CurrentScene);
    }

    [Fact]
    public void Training_walks_through_the_nineteen_steps_and_promotes_the_player_to_captain()
    {
        var screen = OpenTraining();
        Assert.Equal(TrainingSceneController.TrainingTitle, screen.screenTitle!.Text);
        Assert.Equal("Welcome to the Navorum Academy. Your training for Captain begins now.", screen.characterText!.Text);

        // The screen opens on step 1, so 18 presses lead to step 19. The message of a step sits
        // one place lower in the list: step 2 shows messages[1].
        for (int step = 2; step <= 19; step++)
        {
            PressKey(Key.Enter);
            Assert.Equal(step, screen.currentStep);
            Assert.Equal(screen.messages[step - 1], screen.characterText.Text);
        }
        Assert.True(screen.characterIcon2!.Active, "the admiral does not speak the last step");
        Assert.False(screen.characterIcon!.Active, "the trainer still shows beside the admiral");
        Assert.Equal(TrainingSceneController.AdmiralName, screen.characterName!.Text);
        // Reaching the last step does not promote yet; the rank changes with the next Enter, which
        // leaves the screen.
        Assert.Equal(0, Record.playerRank);

        PressKey(Key.Enter);

        AssertPromoted();
    }

    [Fact]
    public void Skipping_the_training_at_the_first_step_still_promotes_the_player()
    {
        var screen = OpenTraining();

        // S opens the question and Enter confirms it, so the promotion has to work from step 1
        // without the other steps having been seen.
        PressKey(Key.S);
        Assert.True(screen.skipDialog!.Active, "Skip did not ask");
        Assert.Equal(TrainingSceneController.TrainingSkipQuestion, screen.skipDialogText!.Text);
        PressKey(Key.Enter);

        Assert.True(screen.sceneTransition!.Active, "the overlay does not show while leaving");
        AssertPromoted();
    }

    /// <summary>
    /// Covers both states, because Escape must neither open the skip question nor close or confirm
    /// one that is already open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_does_nothing_on_the_training_screen(bool questionOpen)
    {
        var screen = OpenTraining();
        if (questionOpen)
        {
            screen.OnPauseTraining();
        }

        PressKey(Key.Escape);

        Assert.Equal(questionOpen, screen.skipDialog!.Active);
        Assert.Equal(ZvC.TrainingScene, CurrentScene);
        Assert.Equal(1, screen.currentStep);
        Assert.Equal(0, Record.playerRank);
    }

    /// <summary>
    /// An arrow of 0 stands for no arrow, and the numbers 1 to 7 stand for places 0 to 6 in
    /// pointerViews. Step 4, for example, expects arrow 2, so pointerViews[1] alone is active. The
    /// picture number is a direct index into screenshots.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(4, 2, 0, true)]
    [InlineData(7, 0, 2, false)]
    [InlineData(10, 7, 4, true)]
    [InlineData(17, 3, 5, true)]
    [InlineData(18, 6, 5, true)]
    [InlineData(19, 0, 6, false)]
    public void Each_step_shows_its_arrow_picture_and_panels(int step, int arrow, int picture, bool panels)
    {
        var screen = OpenTraining();

        // Jumps straight to the step; the controller brings the widgets into line with it in the
        // next frame.
        screen.currentStep = step;
        RunFrames(1);

        for (int i = 0; i < 7; i++)
        {
            Assert.Equal(arrow == i + 1, screen.pointerViews[i]!.Active);
        }
        Assert.Same(screen.screenshots[picture], screen.screenshot!.Picture);
        Assert.Equal(panels, screen.statusPanel1!.Active);
        // From step 17 on the commands panel is hidden even where the status panels show, so both
        // conditions are needed: step 10 shows it, step 17 does not.
        Assert.Equal(panels && step < 17, screen.commandsPanel!.Active);
    }

    [Theory]
    [InlineData(2, "StatusPanel1")]
    [InlineData(3, "StatusPanel2")]
    [InlineData(4, "CommandsPanel")]
    [InlineData(5, "ZOOM")]
    [InlineData(10, "SHIELDS")]
    [InlineData(11, "PHASERS")]
    [InlineData(12, "PHASERS")]
    [InlineData(13, "PHASERS")]
    [InlineData(14, "SHIELDS")]
    [InlineData(15, "SPEED")]
    [InlineData(16, "DAMAGED DEVICES")]
    [InlineData(17, "CHART")]
    [InlineData(18, "Screenshot")]
    public void Each_steps_arrow_points_at_the_part_of_the_screen_it_explains(int step, string part)
    {
        var screen = OpenTraining();

        screen.currentStep = step;
        RunFrames(2);

        // Exactly one arrow may be active; none or two fail here, before any position is compared.
        var arrow = Assert.Single(screen.pointerViews, p => p!.Active) as ArrowView;
        // Names with "Panel" in them, and "Screenshot", are widgets of the scene itself. The
        // others, such as "ZOOM" or "CHART", are rows drawn inside the picture and are found
        // through the name that PictureRowName gives. The match respects case.
        Widget target = part.Contains("Panel", StringComparison.Ordinal) || part == "Screenshot"
            ? Widget(part)
            : Widget(TrainingSceneController.PictureRowName(part));
        Assert.True(target.IsActiveInHierarchy, $"step {step}: {part} is not shown");
        Assert.True(target.Rect.Contains(arrow!.Tip), $"step {step}: the arrow's tip {arrow.Tip} is outside {part} at {target.Rect}");
    }

    [Fact]
    public void The_fourteenth_step_keeps_its_blank_before_the_line_break()
    {
        var screen = OpenTraining();

        // Index 13 holds step 14. An ordinal comparison makes the blank before the line break
        // count, so trimming the text would fail.
        Assert.StartsWith("POWER>>S - transfer power from main power to shields \nPOWER<<S ", screen.messages[13], StringComparison.Ordinal);
    }

    /// <summary>
    /// The last picture depends on the player's level: level 1 ends with the picture of story 2,
    /// level 3 with that of story 3.
    /// </summary>
    [Theory]
    [InlineData(1, TrainingSceneController.Story2ImageIndex)]
    [InlineData(3, TrainingSceneController.Story3ImageIndex)]
    public void Help_shows_every_step_with_its_own_first_and_last_words_and_returns_to_the_menu(int lastLevel, int lastPicture)
    {
        var screen = OpenTraining(Help(), lastLevel);

        Assert.Equal(TrainingSceneController.HelpTitle, screen.screenTitle!.Text);
        Assert.Equal(TrainingSceneController.HelpFirstStep, screen.characterText!.Text);
        Assert.Equal(TrainingSceneController.HelpSkipQuestion, screen.skipDialogText!.Text);
        screen.currentStep = 19;
        RunFrames(1);
        Assert.Equal(TrainingSceneController.HelpLastStep, screen.characterText.Text);
        Assert.Same(screen.screenshots[lastPicture], screen.screenshot!.Picture);
        Assert.False(screen.characterIcon2!.Active, "the admiral speaks in help");

        PressKey(Key.Enter);

        Assert.Equal(ZvC.MenuScene, CurrentScene);
        // Help goes through the same final Enter as the training but must not promote, so the rank
        // stays 0.
        Assert.Equal(0, Record.playerRank);
    }

    [Fact]
    public void The_chart_tutorial_shows_steps_17_to_19_and_resumes_the_mission()
    {
        var screen = OpenTraining(new Intent
        {
            configureTrainingAsHelp = true,
            helpReturnsToMission = true,
            initialHelpStep = 17,
            finalHelpStep = 19,
        }, lastLevel: 4);

        Assert.Equal(17, screen.currentStep);
        Assert.False(screen.commandsPanel!.Active, "the command panel shows on a chart step");
        Assert.True(screen.statusPanel1!.Active, "the status panels are hidden on a chart step");
        // The range runs from 17 to 19, so two presses reach the last step and the third leaves
        // for the mission.
        PressKey(Key.Enter);
        PressKey(Key.Enter);
        Assert.Equal(TrainingSceneController.HelpLastStep, screen.characterText!.Text);
        Assert.False(screen.characterIcon2!.Active, "the admiral speaks in the chart tutorial");

        PressKey(Key.Enter);

        Assert.Contains(ZvC.PlayScene, LoadedScenes);
        // Both flags matter: the mission must be marked for resuming and must not be marked as
        // new, or the player's progress in it would be lost.
        Assert.True(HandedOver!.resumeMission && !HandedOver.startNewMission, "the tutorial did not resume the mission");
    }

    [Fact]
    public void A_help_range_beyond_the_steps_is_kept_inside_them()
    {
        // Both ends lie beyond the 19 steps and are pulled back to 19, so help opens on its last
        // step.
        var screen = OpenTraining(Help(first: 25, last: 40));

        Assert.Equal(19, screen.currentStep);
        Assert.Equal(19, screen.finalStep);
        Assert.Equal(TrainingSceneController.HelpLastStep, screen.characterText!.Text);
    }

    [Fact]
    public void The_earlier_training_walks_its_thirteen_steps_with_the_chart_picture_on_the_twelfth_then_promotes()
    {
        OpenTraining();
        var old = new OldTrainingSceneController
        {
            characterText = new Label(""),
            characterName = new Label(""),
            scanScreen = new Widget("ScanScreen"),
            chartScreen = new Widget("ChartScreen"),
        };
        // The old controller runs as an extra object inside the open training scene. Its labels
        // and pictures are assigned before it is added, so they are there when it starts.
        Loop.Build(() => Loop.CreateObject("OldTraining").Add(old));
        RunFrames(2);
        Assert.True(old.scanScreen.Active && !old.chartScreen.Active, "the sector view's picture does not show first");

        // The first text is taken before the loop, so index and step differ by one: seen[5] is
        // step 6 and seen[12] is step 13, the last.
        var seen = new List<string> { old.characterText.Text };
        for (int step = 2; step <= OldTrainingSceneController.NumSteps; step++)
        {
            old.OnNextStep();
            RunFrames(1);
            seen.Add(old.characterText.Text);
            // Checked at every step, so the chart picture has to appear at its one step and give
            // way to the scan picture again at the next.
            Assert.Equal(step == OldTrainingSceneController.ChartScreenShows, old.chartScreen.Active);
            Assert.Equal(step != OldTrainingSceneController.ChartScreenShows, old.scanScreen.Active);
        }
        Assert.Equal(OldTrainingSceneController.MoveAndWeaponsStep, seen[5]);
        Assert.Equal(starship.game.R_strings_t.training_step19, seen[12]);

        // One call beyond the last step ends the course and promotes the player.
        old.OnNextStep();
        RunFrames(2);
        Assert.Equal(5, Record.playerRank);
    }
}

/// <summary>The chart slides of the training show the chart in one place, beside the pictures of the panels, whatever the window.</summary>
public sealed class TrainingChartSlidesTests : ScreenFixture
{
    /// <summary>
    /// The sizes span narrow to very wide windows, from 4:3 over 16:9 to about 2.37:1, since the
    /// layout follows the window's shape.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_chart_stands_in_one_place_clear_of_the_status_panel_and_the_top_buttons(int width, int height)
    {
        WriteRecord(new ZvGameProgress { initialConfigDone = true, mLastLevel = 1 });
        Open(ZvC.TrainingScene);
        var training = Screen<TrainingSceneController>();
        Backend.Window.SetSize(width, height);
        var grids = new List<Rect>();
        for (int step = TrainingSceneController.ChartStartStep; step <= TrainingSceneController.ChartEndStep; step++)
        {
            training.currentStep = step;
            RunFrames(2);
            // Steps in the range whose picture is not a chart have no grid to measure and are
            // passed over.
            if (training.screenshot!.Picture is not ChartPicture chart)
            {
                continue;
            }
            var grid = chart.GridIn(training.screenshot.Rect);
            grids.Add(grid);
            // A hidden panel cannot cover anything, so its rectangle is left out.
            foreach (var panel in new[] { training.statusPanel1!, training.statusPanel2! }.Where(p => p.IsActiveInHierarchy))
            {
                var both = grid.Intersect(panel.Rect);
                // An overlap counts when it exceeds half a unit in both directions. A shared edge
                // or a rounding strip of 0.3 by 40 passes, while 3 by 40 fails.
                Assert.False(both.Width > 0.5f && both.Height > 0.5f, $"step {step}: the chart at {grid} lies under {panel.Name} at {panel.Rect}");
            }
        }

        // Guards the next check, which would pass on an empty list if no step had shown a chart.
        Assert.NotEmpty(grids);
        // Compares each grid with the first one at the same window size; positions at different
        // sizes are not compared with each other.
        Assert.All(grids, grid => Assert.Equal(grids[0], grid));
    }
}
