/*
 * Builds the widgets of the objectives screen and hands them to the controller's fields, through
 * which its later code fills and shows them. Both titles share one place, as do the three buttons;
 * Start and ShowContent then choose which of them is visible. The controller joins the loop only
 * after its fields are set, because Awake reads the canvas and Start the buttons.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

public partial class ObjectivesSceneController
{
    public const string ObjectivesTitle = R_strings_ui.obj_title;
    public const string ProgressTitle = R_strings_ui.obj_progress_title;

    /// <summary>
    /// The objectives scene: the title of either form, the sentence, three rows of a star, a name and a
    /// text (the training objectives until the screen fills them), and Start, Next (both Enter) or Back.
    /// </summary>
    public static void Build(FrameLoop loop)
    {
        SceneScaffold.AddBootstrap(loop);
        var canvas = SceneScaffold.AddCanvas(loop);
        MenuLook.AddBackdrop(canvas);
        var screen = new ObjectivesSceneController { canvas = canvas };
        screen.title = canvas.Add(MenuLook.NewCentredLabel(ObjectivesTitle, MenuLook.TitleText, "Title", MenuLook.Gold));
        MenuLook.AtTop(screen.title, 40, new Vector2(900, 60));
        screen.progressTitle = canvas.Add(MenuLook.NewCentredLabel(ProgressTitle, MenuLook.TitleText, "ProgressTitle", MenuLook.Gold));
        MenuLook.AtTop(screen.progressTitle, 40, new Vector2(900, 60));
        // Starts empty because the sentence needs a level number, which SetSentence formats in
        // later.
        screen.objectivesText = canvas.Add(MenuLook.NewCentredLabel(string.Empty, 26f, "ObjectivesText"));
        MenuLook.AtTop(screen.objectivesText, 116, new Vector2(1000, 40));

        // Level 1 selects the training set, which gives the rows a text before a game record is
        // read.
        var training = ObjectivesFor(1);
        (screen.objStar1, screen.objName1, screen.objText1) = Row(canvas, 1, training[0]);
        (screen.objStar2, screen.objName2, screen.objText2) = Row(canvas, 2, training[1]);
        (screen.objStar3, screen.objName3, screen.objText3) = Row(canvas, 3, training[2]);

        // Start and Next can share Enter because Start makes only one of the three buttons
        // visible; both also lead to the same action, as OnNextMission calls OnStartMission.
        var play = NavButton(canvas, R_strings_ui.button_start_mission, "PlayButton", Key.Enter, screen.OnStartMission);
        var next = NavButton(canvas, R_strings_ui.button_next, "NextButton", Key.Enter, screen.OnNextMission);
        var back = NavButton(canvas, R_strings_ui.button_back, "BackButton", Key.None, screen.OnBackToMenu);
        screen.playButton = play;
        screen.nextButton = next;
        screen.backButton = back;
        loop.CreateObject("ObjectivesSceneController").Add(screen);
    }

    /// <summary>
    /// Returns the three labels so that Build can assign them straight to the numbered fields; the
    /// row panel itself is not kept.
    /// </summary>
    private static (Label Star, Label Name, Label Text) Row(Canvas canvas, int number, (string Name, string Text) objective)
    {
        var row = canvas.Add(MenuLook.NewPanel("Objective" + number));
        // Rows begin at 180, 310 and 440, and a height of 112 leaves a gap of 18 between them.
        MenuLook.AtTop(row, 180 + (number - 1) * 130, new Vector2(900, 112));
        var star = row.Add(MenuLook.NewCentredLabel(OutlinedStar, 64f, "Star" + number, MenuLook.DimText));
        star.Layout.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(90, 90));
        var name = row.Add(MenuLook.NewLabel(objective.Name, MenuLook.HeadingText, "Name" + number, MenuLook.Accent));
        // The left inset of 130 clears the star, which takes up 20 to 110 of the row.
        name.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 130, 16, 24, -54);
        var text = row.Add(MenuLook.NewLabel(objective.Text, MenuLook.BodyText, "Text" + number));
        text.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 130, 60, 24, -100);
        return (star, name, text);
    }

    private static Button NavButton(Canvas canvas, string text, string name, Key key, Action onClick)
    {
        // The key also decides the look: a button on Enter is drawn as the primary one, so Back,
        // which has no key, is not.
        var button = canvas.Add(MenuLook.NewButton(text, name, key, primary: key == Key.Enter));
        MenuLook.AtBottom(button, 40, new Vector2(300, 64));
        button.OnClick += onClick;
        return button;
    }
}
