/*
 * Lays out the scene in which the player chooses between signing in and the data on this device.
 * Build creates the controller, then three choice panels and two pop-ups whose buttons call its
 * methods, and finally stores the panels in its fields so that they can be shown and hidden.
 * ChoicePanel and Popup make the frames, AddTexts fills them and Choice adds a button. Several
 * buttons carry Enter, so the layout depends on one group of choices being active at a time.
 */
using System.Numerics;
using GameServices.GameLogic;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

public partial class LoadingGameController
{
    private static readonly Vector2 PanelSize = new(760, 330);
    private static readonly Vector2 PopupSize = new(700, 300);

    /// <summary>
    /// The load-progress scene: three panels at the centre, one shown at a time, the two pop-ups and the
    /// message line. Enter takes the panel's first choice.
    /// </summary>
    public static void Build(FrameLoop loop)
    {
        SceneScaffold.AddBootstrap(loop);
        var canvas = SceneScaffold.AddCanvas(loop);
        MenuLook.AddBackdrop(canvas);
        var title = canvas.Add(MenuLook.NewCentredLabel(R_strings_ui.loading_title, MenuLook.TitleText, "Title", MenuLook.Gold));
        MenuLook.AtTop(title, 70, new Vector2(900, 60));

        var screen = new LoadingGameController { canvas = canvas };
        var signin = ChoicePanel(canvas, "SigninPanel", Strings.SignIn,
            Strings.SignInBlurb);
        // Two choices stand at -150 and 150; at a width of 210 that leaves 90 between them.
        Choice(signin, Strings.SignIn, "SigninPanelButton", Key.Enter, -150, screen.OnSignin);
        Choice(signin, R_strings_ui.button_not_now, "SkipButton", Key.None, 150, screen.OnSkip);

        var device = ChoicePanel(canvas, "LoadDevicePanel", R_strings_ui.button_this_device,
            R_strings_ui.loading_device_text);
        Choice(device, R_strings_ui.button_continue, "ContinueButton", Key.Enter, -150, screen.OnContinue);
        Choice(device, Strings.SignIn, "ReconsiderButton", Key.None, 150, screen.OnReconsiderSignin);

        var cloud = ChoicePanel(canvas, "LoadCloudPanel", R_strings_ui.button_game_services,
            Strings.SignedInBlurb);
        // Three choices need a closer spacing: 230 apart with a width of 210 leaves gaps of 20,
        // and the row of 670 still fits the panel's 760.
        Choice(cloud, R_strings_ui.button_continue, "ContinueCloudButton", Key.Enter, -230, screen.OnContinue);
        // This button is kept in a field of its own, apart from its panel, so the controller can
        // reach it directly.
        var signinButton = Choice(cloud, Strings.SignIn, "SigninButton", Key.None, 0, screen.OnSignin);
        Choice(cloud, R_strings_ui.button_this_device, "DeviceDataButton", Key.None, 230, screen.OnContinueWithDeviceData);

        var paused = Popup(canvas, "SigninPausedPanel", R_strings_ui.loading_from_services);
        Choice(paused, R_strings_ui.button_wait, "WaitButton", Key.Enter, -150, screen.OnWaitForSignIn);
        Choice(paused, R_strings_ui.button_this_device, "PausedDeviceButton", Key.None, 150, screen.OnContinueWithDeviceData);

        var failed = Popup(canvas, "SigninFailedPanel", Strings.SignInFailed);
        Choice(failed, R_strings_ui.button_try_again, "TryAgainButton", Key.Enter, -150, screen.OnTryAgain);
        Choice(failed, R_strings_ui.button_this_device, "FailedDeviceButton", Key.None, 150, screen.OnContinueWithDeviceData);

        screen.sceneMessageLine = MenuLook.AddMessageLine(loop, 90);
        screen.signinPanel = signin;
        screen.signinButton = signinButton;
        screen.loadDevicePanel = device;
        screen.loadCloudPanel = cloud;
        // Popup returns the inner content, where the buttons go. The field takes its parent
        // instead, so that hiding it hides the content along with whatever surrounds it.
        screen.signinPausedPanel = paused.Parent;
        screen.signinFailedPanel = failed.Parent;
        // The controller is added last, when its panels and message line are all set.
        loop.CreateObject("LoadingGameController").Add(screen);
    }

    private static Panel ChoicePanel(Canvas canvas, string name, string heading, string text)
    {
        var panel = canvas.Add(MenuLook.NewPanel(name));
        panel.Layout.Centre(new Vector2(0.5f, 0.5f), PanelSize, new Vector2(0, -20));
        AddTexts(panel, heading, text);
        return panel;
    }

    private static Panel Popup(Canvas canvas, string name, string text)
    {
        // The dialog itself is not returned; callers reach it through the content's Parent.
        MenuLook.NewDialog(canvas, name, PopupSize, out var content);
        AddTexts(content, string.Empty, text);
        return content;
    }

    private static void AddTexts(Panel panel, string heading, string text)
    {
        // Pop-ups pass an empty heading: no label is made, and the body moves up from 96 to 60 to
        // take its place.
        if (heading.Length > 0)
        {
            var head = panel.Add(MenuLook.NewCentredLabel(heading, MenuLook.HeadingText, "Heading", MenuLook.Accent));
            MenuLook.AtTop(head, 28, new Vector2(680, 40));
        }
        var body = panel.Add(MenuLook.NewLabel(text, MenuLook.BodyText, "Text"));
        body.HorizontalAlignment = HorizontalAlignment.Centre;
        MenuLook.AtTop(body, heading.Length > 0 ? 96 : 60, new Vector2(640, 110));
    }

    private static Button Choice(Panel panel, string text, string name, Key hotkey, float x, Action onClick)
    {
        // Enter marks the first choice of a group, and the same test gives that button the primary
        // look.
        var button = panel.Add(MenuLook.NewButton(text, name, hotkey, primary: hotkey == Key.Enter));
        MenuLook.AtBottom(button, 34, new Vector2(210, 60), x);
        button.OnClick += onClick;
        return button;
    }
}
