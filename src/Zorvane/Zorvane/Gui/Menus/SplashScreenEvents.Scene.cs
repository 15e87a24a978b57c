/*
 * Assembles the splash scene and hands its widgets to the controller, whose Start fills in the
 * quote and starts the timer. What fades is decided by parentage: the title, ship and Play button
 * are children of the fade group, while the quote and Skip button hang directly on the canvas.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

public partial class SplashScreenEvents
{
    public const string GameTitle = R_strings_ui.splash_title;

    /// <summary>
    /// The splash scene: the title and the Play button (Enter) in the group that fades, the quote below it,
    /// which stays after the fade, and a Skip button (Space) that switches at once.
    /// </summary>
    public static void Build(FrameLoop loop)
    {
        // Switching away from the splash throws without a player record, which the bootstrap
        // provides.
        SceneScaffold.AddBootstrap(loop);
        var canvas = SceneScaffold.AddCanvas(loop);
        MenuLook.AddBackdrop(canvas);

        var group = canvas.Add(new FadeGroup("SplashGroup"));
        var title = group.Add(MenuLook.NewCentredLabel(GameTitle, 96f, "Title", MenuLook.Gold));
        MenuLook.AtTop(title, 150, new Vector2(1000, 110));
        var ship = group.Add(new PictureView(new SplashShipPicture(), "Ship"));
        MenuLook.AtTop(ship, 280, new Vector2(120, 120));
        var play = group.Add(MenuLook.NewButton(R_strings_ui.button_play, "PlayButton", Key.Enter, primary: true));
        MenuLook.AtTop(play, 430, new Vector2(260, 64));

        // Empty here because the controller draws a quote at random when it starts.
        var quote = canvas.Add(MenuLook.NewCentredLabel(string.Empty, 28f, "Quote", MenuLook.Text));
        MenuLook.AtTop(quote, 530, new Vector2(980, 110));
        // Top alignment keeps the first line at the same height whether the quote takes one line
        // or several.
        quote.VerticalAlignment = VerticalAlignment.Top;

        var skip = canvas.Add(MenuLook.NewButton(R_strings_ui.button_skip, "SkipButton", Key.Space));
        skip.Layout.Place(Vector2.One, Vector2.One, new Vector2(-24, -24), new Vector2(140, 48));

        // The controller gets this same fader, since its switch to the next scene waits for the
        // fader's completion event.
        var fader = loop.CreateObject("SplashFader").Add(new UIFader { uiElement = group });
        var screen = loop.CreateObject("SplashScreenEvents").Add(new SplashScreenEvents
        {
            canvas = canvas,
            fader = fader,
            messageText = quote,
            hiddenPlayButton = play,
        });
        play.OnClick += screen.OnPlay;
        skip.OnClick += screen.OnPlayWithoutFading;
    }

    private sealed class SplashShipPicture : VectorPicture
    {
        public override void Draw(IRenderer renderer, Rect rect, float alpha) =>
            StoryPicture.DrawStarship(renderer, At(rect, 0.5f, 0.5f), Size(rect, 0.9f), alpha);
    }
}
