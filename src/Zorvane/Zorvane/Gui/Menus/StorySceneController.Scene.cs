/*
 * Lays out the story scene for all three chapters at once, without knowing which will be told. The
 * controller's Start later shows one picture and fills the empty title and text.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

public partial class StorySceneController
{
    private static readonly Vector2 PictureSize = new(440, 440);

    /// <summary>The story scene: the chapter's picture on the left, its title and text on the right, Next (Enter) below.</summary>
    public static void Build(FrameLoop loop)
    {
        SceneScaffold.AddBootstrap(loop);
        var canvas = SceneScaffold.AddCanvas(loop);
        MenuLook.AddBackdrop(canvas);
        // All three pictures share one place, so only one may be visible at a time.
        var pictures = new Widget[3];
        for (int i = 0; i < pictures.Length; i++)
        {
            var picture = canvas.Add(new PictureView(new StoryPicture(i + 1), "StoryImage" + (i + 1)));
            // Centred at x 290 and 440 wide, a full-size picture spans 70 to 510 and stays clear
            // of the panel, which starts at 560.
            picture.Layout.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(290, -20), PictureSize);
            // Matches the controller's initial scale, so the growth starts without a jump.
            picture.Layout.Scale = new Vector2(0.5f, 0.5f);
            pictures[i] = picture;
        }
        var panel = canvas.Add(MenuLook.NewPanel("StoryPanel"));
        panel.Layout.Stretch(new Vector2(0f, 0f), new Vector2(1f, 1f), 560, 60, 50, 130);
        var title = panel.Add(MenuLook.NewLabel(string.Empty, 36f, "StoryTitle", MenuLook.Gold));
        title.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 30, 26, 30, -76);
        var text = panel.Add(MenuLook.NewLabel(string.Empty, MenuLook.BodyText, "StoryText"));
        text.Layout.Fill(30, 96, 30, 24);
        text.LineSpacing = 1.3f;
        var next = canvas.Add(MenuLook.NewButton(R_strings_ui.button_next, "NextButton", Key.Enter, primary: true));
        next.Layout.Place(Vector2.One, Vector2.One, new Vector2(-50, -40), new Vector2(220, 64));

        // storyImage begins as the first picture, which remains the one shown if the chapter
        // number has no picture.
        var screen = loop.CreateObject("StorySceneController").Add(new StorySceneController
        {
            canvas = canvas,
            storyImage = pictures[0],
            storyImage1 = pictures[0],
            storyImage2 = pictures[1],
            storyImage3 = pictures[2],
            storyTitle = title,
            storyText = text,
        });
        next.OnClick += screen.OnNextScene;
    }
}
