/*
 * Builds the training screen, a guided tour in which a picture of the play screen sits on the left
 * and a trainer speaks on the right. Build creates the canvas, fills the controller's widget
 * fields through the Add helpers, and only then attaches the controller to the frame loop and
 * connects the buttons. Panel pictures and arrows are children of the screenshot view, so their
 * positions are relative to the picture. The order of the pictures and arrows matters, because
 * DefineSteps picks both by number.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

public partial class TrainingSceneController
{
    public const string TrainerName = "Academy Trainer";
    public const string TrainingSkipQuestion = "Would you like to skip the rest of the training?";

    /// <summary>
    /// Size of the picture inside its frame. The frame is 12 larger each way and the view is inset
    /// by 6 on each side, so the picture gets exactly 800 by 470; the panel and arrow offsets below
    /// are tuned to that size.
    /// </summary>
    private static readonly Vector2 PictureSize = new(800, 470);

    /// <summary>
    /// The training scene: the picture of the play screen with its panel pictures and seven arrows on the
    /// left, the trainer's portrait, name and words on the right, Skip and Next (Enter), the skip question
    /// and the overlay shown while leaving.
    /// </summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, TrainingTitle, out var title);
        var screen = new TrainingSceneController { canvas = canvas, screenTitle = title };
        var frame = canvas.Add(MenuLook.NewPanel("PictureFrame"));
        frame.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(30, 90), PictureSize + new Vector2(12, 12));
        screen.screenshot = frame.Add(new PictureView(null, "Screenshot"));
        screen.screenshot.Layout.Fill(6, 6, 6, 6);
        // The step table names these by position, counting from 0: step 6 shows 1, the pressed
        // ship, steps 17 and 18 show 5, the chart, and step 19 shows 6. Inserting or reordering
        // entries means renumbering the steps.
        screen.screenshots =
        [
            new PlayViewPicture(PlayViewPicture.Stage.Plain),
            new PlayViewPicture(PlayViewPicture.Stage.ShipPressed),
            new PlayViewPicture(PlayViewPicture.Stage.CoursePlotted),
            new PlayViewPicture(PlayViewPicture.Stage.ShipMoved),
            new PlayViewPicture(PlayViewPicture.Stage.Shields),
            new ChartPicture(),
            new StoryPicture(2),
            new StoryPicture(3),
        ];
        AddPanelPictures(screen.screenshot, screen);
        AddArrows(screen.screenshot, screen);
        AddTrainer(canvas, screen);

        var skip = ScreenParts.AddBackButton(canvas, "SKIP", "SkipButton");
        skip.Hotkey = Key.S;
        var next = ScreenParts.AddCornerButton(canvas, "NEXT", "NextButton", Key.Enter);
        // The two answer buttons come back in the order of their labels, so answers[0] is YES and
        // answers[1] is NO when the handlers are attached below.
        screen.skipDialog = ScreenParts.NewPopup(canvas, "SkipDialog", new Vector2(700, 260), out var question, out var answers, "YES", "NO");
        question.Text = TrainingSkipQuestion;
        screen.skipDialogText = question;
        screen.sceneTransition = canvas.Add(new Panel(MenuLook.Background, "SceneTransition") { Active = false });
        // Every widget field is set before this point, because once the controller is attached the
        // frame loop can run its lifecycle methods, which may use them.
        loop.CreateObject("TrainingSceneController").Add(screen);
        // Skip does not leave at once: it goes to OnPauseTraining, and only YES in the dialog
        // reaches OnSkipTraining, while NO reaches OnContinueTraining.
        skip.OnClick += screen.OnPauseTraining;
        next.OnClick += screen.OnNextStep;
        answers[0].OnClick += screen.OnSkipTraining;
        answers[1].OnClick += screen.OnContinueTraining;
    }

    private static void AddTrainer(Canvas canvas, TrainingSceneController screen)
    {
        var column = canvas.Add(MenuLook.NewPanel("TrainerPanel"));
        // The same top offset of 90 and height of 482 as the picture frame, so the two boxes line
        // up across the screen.
        column.Layout.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-30, 90), new Vector2(390, 482));
        var icon = column.Add(new PictureView(new PortraitPicture(admiral: false), "CharacterIcon"));
        MenuLook.AtTop(icon, 20, new Vector2(130, 130));
        // Occupies the same spot as the first portrait and starts inactive, so the two must be
        // toggled together or they overlap.
        var admiral = column.Add(new PictureView(new PortraitPicture(admiral: true), "CharacterIcon2") { Active = false });
        MenuLook.AtTop(admiral, 20, new Vector2(130, 130));
        var name = column.Add(MenuLook.NewCentredLabel(TrainerName, MenuLook.HeadingText - 4, "CharacterName", MenuLook.Gold));
        MenuLook.AtTop(name, 160, new Vector2(360, 36));
        var text = column.Add(MenuLook.NewLabel(string.Empty, MenuLook.BodyText, "CharacterText"));
        // The name label ends at 160 + 36 = 196, so the inset of 210 starts the words just below
        // it.
        text.Layout.Fill(22, 210, 22, 16);
        (screen.characterIcon, screen.characterIcon2, screen.characterName, screen.characterText) = (icon, admiral, name, text);
    }

    /// <summary>Pictures of the play screen's status panels on both sides and its command buttons along the bottom.</summary>
    private static void AddPanelPictures(Widget picture, TrainingSceneController screen)
    {
        screen.statusPanel1 = AddPanelPicture(picture, "StatusPanel1", new Vector2(0f, 0f), new Vector2(0f, 0f),
            new Vector2(150, 300), "STARSHIP\nENERGY 3000\nSHIELDS 1500\nSPEED 6\nTORPEDOES 10");
        // The two colons at the end of the text are the dots that step 17 tells the player to
        // touch for the chart.
        screen.statusPanel2 = AddPanelPicture(picture, "StatusPanel2", new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(150, 300), "CONDITION\nGREEN\nDAMAGE\nSTARDATE\n\n                 : :");
        screen.commandsPanel = AddPanelPicture(picture, "CommandsPanel", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(600, 54), "SHIELDS^   PHASERS   PHOTONS   DOCK   REPAIR   >>");
    }

    /// <summary>
    /// Adds one panel picture with its text and returns it so that the caller can keep it for
    /// showing and hiding.
    /// </summary>
    private static Panel AddPanelPicture(Widget picture, string name, Vector2 anchor, Vector2 pivot, Vector2 size, string text)
    {
        var panel = picture.Add(new Panel(new Color(16, 24, 46, 235), name) { BorderColor = MenuLook.PanelBorder, BorderWidth = 2f, CornerRadius = 6f });
        // The pivot decides which way the 8 unit gap points, so that it leads inward from the
        // edge: pivot (1, 0) gives (-8, 8), and the command bar's (0.5, 1) gives (0, -8), centred
        // and lifted off the bottom.
        panel.Layout.Place(anchor, pivot, new Vector2(pivot.X == 1f ? -8 : pivot.X == 0f ? 8 : 0, pivot.Y == 1f ? -8 : 8), size);
        var label = panel.Add(MenuLook.NewLabel(text, MenuLook.SmallText, name + "Text", MenuLook.DimText));
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Layout.Fill(12, 8, 8, 8);
        return panel;
    }

    /// <summary>The seven arrows: left panels, command buttons, right panels, the view to zoom, damage, the chart, shields.</summary>
    private static void AddArrows(Widget picture, TrainingSceneController screen)
    {
        (Vector2 Anchor, Vector2 Offset, Vector2 Direction)[] arrows =
        [
            (new Vector2(0f, 0f), new Vector2(200, 110), new Vector2(-1, 0)),
            (new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(0, 1)),
            (new Vector2(1f, 0f), new Vector2(-200, 250), new Vector2(1, 0.4f)),
            (new Vector2(0.5f, 0.5f), new Vector2(-60, -60), new Vector2(1, 1)),
            (new Vector2(1f, 0f), new Vector2(-200, 90), new Vector2(1, 0)),
            (new Vector2(0.5f, 0.5f), new Vector2(-150, 0), new Vector2(1, 0)),
            (new Vector2(0.5f, 1f), new Vector2(-230, -100), new Vector2(0, 1)),
        ];
        // Arrow numbers in the step table start at 1, so arrow n is stored at index n - 1 and
        // named "pointer" + n. The controller's pointerViews must have room for each entry added
        // to the array above.
        for (int i = 0; i < arrows.Length; i++)
        {
            // Arrows start hidden, as each belongs only to certain steps.
            var arrow = picture.Add(new ArrowView(arrows[i].Direction, "pointer" + (i + 1)) { Active = false });
            arrow.Layout.Centre(arrows[i].Anchor, new Vector2(70, 70), arrows[i].Offset);
            screen.pointerViews[i] = arrow;
        }
    }
}
