using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;
using Cmd = Zorvane.GameLogic.ZvC.PlayCommands;

namespace Zorvane.Gui;

public partial class TrainingSceneController
{
    public const string TrainerName = R_strings_t.trainer_name;
    public const string TrainingSkipQuestion = R_strings_t.training_skip_question;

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
        screen.screenshots =
        [
            new PlayViewPicture(PlayViewPicture.Stage.Plain),
            new PlayViewPicture(PlayViewPicture.Stage.ShipPressed),
            new PlayViewPicture(PlayViewPicture.Stage.CoursePlotted),
            new PlayViewPicture(PlayViewPicture.Stage.ShipMoved),
            new PlayViewPicture(PlayViewPicture.Stage.Shields),
            new ChartPicture(ChartRoom, PictureSize),
            new StoryPicture(2),
            new StoryPicture(3),
        ];
        AddPanelPictures(screen.screenshot, screen);
        AddArrows(screen.screenshot, screen);
        AddTrainer(canvas, screen);

        var skip = ScreenParts.AddBackButton(canvas, R_strings_ui.button_skip, "SkipButton");
        skip.Hotkey = Key.S;
        var next = ScreenParts.AddCornerButton(canvas, R_strings_ui.button_next, "NextButton", Key.Enter);
        screen.skipDialog = ScreenParts.NewPopup(canvas, "SkipDialog", new Vector2(700, 260), out var question, out var answers, R_strings_ui.button_yes, R_strings_ui.button_no);
        question.Text = TrainingSkipQuestion;
        screen.skipDialogText = question;
        screen.sceneTransition = canvas.Add(new Panel(MenuLook.Background, "SceneTransition") { Active = false });
        loop.CreateObject("TrainingSceneController").Add(screen);
        skip.OnClick += screen.OnPauseTraining;
        next.OnClick += screen.OnNextStep;
        answers[0].OnClick += screen.OnSkipTraining;
        answers[1].OnClick += screen.OnContinueTraining;
    }

    private static void AddTrainer(Canvas canvas, TrainingSceneController screen)
    {
        var column = canvas.Add(MenuLook.NewPanel("TrainerPanel"));
        column.Layout.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-30, 90), new Vector2(390, 482));
        var icon = column.Add(new PictureView(new PortraitPicture(admiral: false), "CharacterIcon"));
        MenuLook.AtTop(icon, 20, new Vector2(130, 130));
        var admiral = column.Add(new PictureView(new PortraitPicture(admiral: true), "CharacterIcon2") { Active = false });
        MenuLook.AtTop(admiral, 20, new Vector2(130, 130));
        var name = column.Add(MenuLook.NewCentredLabel(TrainerName, MenuLook.HeadingText - 4, "CharacterName", MenuLook.Gold));
        MenuLook.AtTop(name, 160, new Vector2(360, 36));
        var text = column.Add(MenuLook.NewLabel(string.Empty, MenuLook.BodyText, "CharacterText"));
        text.Layout.Fill(22, 210, 22, 16);
        (screen.characterIcon, screen.characterIcon2, screen.characterName, screen.characterText) = (icon, admiral, name, text);
    }

    /// <summary>
    /// Pictures of the play screen's parts as the window shows them: the status panel on the left, the ZOOM,
    /// CHART and MENU buttons at the top right and the command column below them. Each row is a label of its
    /// own, so that an arrow can point at it.
    /// </summary>
    private static void AddPanelPictures(Widget picture, TrainingSceneController screen)
    {
        screen.statusPanel1 = AddPanelPicture(picture, "StatusPanel1", StatusPanelPlace, StatusRows, vertical: true);
        screen.statusPanel2 = AddPanelPicture(picture, "StatusPanel2", TopButtonsPlace, TopButtons, vertical: false);
        screen.commandsPanel = AddPanelPicture(picture, "CommandsPanel", CommandsPlace, CommandRows, vertical: true);
    }

    private static readonly string[] StatusRows =
    [
        R_strings_ui.status_energy, R_strings_ui.status_shields, R_strings_ui.status_speed, R_strings_ui.status_damaged_devices,
        R_strings_ui.status_torpedoes, R_strings_ui.status_enemies_left, R_strings_ui.status_stardates_left,
    ];

    private static readonly string[] TopButtons = [R_strings_ui.button_zoom, R_strings_ui.button_chart, R_strings_ui.button_menu];

    private static readonly string[] CommandRows =
    [
        Cmd.Labels[Cmd.Move], Cmd.Labels[Cmd.Fire], Cmd.Labels[Cmd.Torpedo], R_strings_ui.button_shields_raise,
        Cmd.Labels[Cmd.Dock], Cmd.Labels[Cmd.Impulse], R_strings_ui.button_more,
    ];

    private const float RowHeight = 34f;
    private const float RowInset = 8f;
    private const float TopButtonWidth = 80f;
    private static readonly Rect StatusPanelPlace = new(8, 8, 180, RowInset * 2 + 7 * RowHeight);
    private static readonly Rect TopButtonsPlace = new(PictureSize.X - 8 - (RowInset * 2 + 3 * TopButtonWidth), 8, RowInset * 2 + 3 * TopButtonWidth, 40);
    private static readonly Rect CommandsPlace = new(PictureSize.X - 8 - 130, 110, 130, RowInset * 2 + 7 * RowHeight);

    /// <summary>The chart's room on the chart steps, which hide the command column: right of the status panel, below the top buttons.</summary>
    private static readonly Rect ChartRoom = new(StatusPanelPlace.Right + 8, TopButtonsPlace.Bottom + 8,
        PictureSize.X - StatusPanelPlace.Right - 16, PictureSize.Y - TopButtonsPlace.Bottom - 16);

    /// <summary>The name of the picture's row or button that shows <paramref name="caption"/>.</summary>
    public static string PictureRowName(string caption) => "Picture " + caption;

    private static Panel AddPanelPicture(Widget picture, string name, Rect place, string[] rows, bool vertical)
    {
        var panel = picture.Add(new Panel(new Color(16, 24, 46, 235), name) { BorderColor = MenuLook.PanelBorder, BorderWidth = 2f, CornerRadius = 6f });
        panel.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(place.X, place.Y), new Vector2(place.Width, place.Height));
        for (int i = 0; i < rows.Length; i++)
        {
            var label = panel.Add(MenuLook.NewLabel(rows[i], MenuLook.SmallText, PictureRowName(rows[i]), MenuLook.DimText));
            label.VerticalAlignment = VerticalAlignment.Middle;
            var cell = RowOf(place, i, vertical);
            label.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(cell.X - place.X, cell.Y - place.Y), new Vector2(cell.Width, cell.Height));
        }
        return panel;
    }

    /// <summary>Row <paramref name="i"/> of a panel picture, in the picture's coordinates.</summary>
    private static Rect RowOf(Rect place, int i, bool vertical) => vertical
        ? new Rect(place.X + RowInset, place.Y + RowInset + i * RowHeight, place.Width - 2 * RowInset, RowHeight)
        : new Rect(place.X + RowInset + i * TopButtonWidth, place.Y, TopButtonWidth, place.Height);

    /// <summary>
    /// The seven arrows, each beside what its steps explain: the SPEED bar of the status panel, the PHASERS
    /// command, the CHART button, the ZOOM button, the DAMAGED DEVICES line, the chart itself and the SHIELDS bar.
    /// </summary>
    private static void AddArrows(Widget picture, TrainingSceneController screen)
    {
        var left = new Vector2(-1, 0);
        var right = new Vector2(1, 0);
        var up = new Vector2(0, -1);
        (Rect Target, Vector2 Direction)[] arrows =
        [
            (RowOf(StatusPanelPlace, 2, true), left),
            (RowOf(CommandsPlace, 1, true), right),
            (RowOf(TopButtonsPlace, 1, false), up),
            (RowOf(TopButtonsPlace, 0, false), up),
            (RowOf(StatusPanelPlace, 3, true), left),
            (new Rect(PictureSize.X / 2 - 120, PictureSize.Y / 2 - 20, 40, 40), right),
            (RowOf(StatusPanelPlace, 1, true), left),
        ];
        for (int i = 0; i < arrows.Length; i++)
        {
            var arrow = picture.Add(new ArrowView(arrows[i].Direction, "pointer" + (i + 1)) { Active = false });
            // The tip reaches just inside the target's edge on the side the arrow comes from.
            var target = arrows[i].Target;
            var d = arrows[i].Direction;
            var tip = target.Center - new Vector2(d.X * (target.Width / 2f - 2f), d.Y * (target.Height / 2f - 8f));
            var centre = tip - d * ArrowSize / 2f;
            arrow.Layout.Place(Vector2.Zero, Vector2.Zero, centre - new Vector2(ArrowSize / 2f), new Vector2(ArrowSize));
            screen.pointerViews[i] = arrow;
        }
    }

    private const float ArrowSize = 70f;
}
