/*
 * Builds a fixed grid of achievement cards in their unlocked look, then dims or covers those that
 * are still locked. Build creates the widgets and stores the ones that change in two arrays, Awake
 * sets which buttons are visible at first, and Start reads the player's achievements and passes
 * them to UpdateAchievementViews. That step only ever adds the locked look, so a card does not
 * return to its unlocked look until the scene is built again.
 */
using System.Numerics;
using GameServices.GameLogic;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// Six achievement views: an unlocked achievement keeps its coloured badge, a locked one loses it, and a
/// locked hidden achievement is covered. The seventh achievement has no view here.
/// </summary>
public class AchievementsSceneController : ZvSceneControl
{
    public const bool Debugging = false;
    public const bool SigninSupported = false;
    /// <summary>
    /// Sets the number of cards, the size of both arrays and the last achievement number that Start
    /// asks for, so these stay in step.
    /// </summary>
    public const int NumViews = 6;
    public const string HiddenText = R_strings_ui.achievement_hidden;

    private static readonly Color BadgeColor = new(255, 210, 80);

    public Button? backButton;
    public Button? gameServicesButton;
    /// <summary>
    /// Both arrays count from 0 while achievements count from 1: the badge of achievement 3 is at
    /// index 2.
    /// </summary>
    public Image?[] iconBackgrounds = new Image?[NumViews];
    public Widget?[] hiddenPanels = new Widget?[NumViews];
    public AchievementManager? mAchievements;

    /// <summary>The achievements scene: six cards in two columns with badge, name, description and cover; Back.</summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, R_strings_ui.button_achievements, out _);
        var screen = new AchievementsSceneController();
        // The list supplies the names and descriptions, while the locked state comes from the
        // manager in Start. It must hold at least NumViews entries, in the order of the manager's
        // numbers, or a card would show one achievement's text with another's state.
        var all = PlayerAchievement.AllPlayerAchievements();
        for (int v = 0; v < NumViews; v++)
        {
            AddView(canvas, v, all[v], out screen.iconBackgrounds[v], out screen.hiddenPanels[v]);
        }
        screen.backButton = ScreenParts.AddBackButton(canvas);
        screen.gameServicesButton = ScreenParts.AddCornerButton(canvas, R_strings_ui.button_game_services, "GameServicesButton", Key.G);
        screen.sceneMessageLine = MenuLook.AddMessageLine(loop, ScreenParts.MessageLineBottom);
        loop.CreateObject("AchievementsSceneController").Add(screen);
        screen.backButton.OnClick += screen.OnBackToMenu;
        screen.gameServicesButton.OnClick += screen.OnGameServicesAchievements;
    }

    public void OnBackToMenu() => GoToScene(ZvC.MenuScene);

    public override void DoBackButtonAction() => OnBackToMenu();

    /// <summary>
    /// Gives the views of achievements first to last their locked look: view v counts up from 1 over the
    /// achievements that exist.
    /// </summary>
    public void UpdateAchievementViews(AchievementManager? am, int first, int last)
    {
        // Without a manager the cards keep the unlocked look they were built with.
        if (am is null)
        {
            return;
        }
        // The view is counted apart from the achievement number so that a missing number leaves no
        // gap: if achievement 2 does not exist, achievement 3 takes view 2.
        int v = 1;
        for (int n = first; n <= last; n++)
        {
            var achievement = am.GetAchievement(n);
            if (achievement is null)
            {
                continue;
            }
            // The bound on v protects the arrays when a caller asks for a range with more
            // achievements than there are views.
            if (achievement.Unlocked == 0 && v <= NumViews)
            {
                if (iconBackgrounds[v - 1] is { } icon)
                {
                    // Only the coloured square turns transparent; the star outline is a separate
                    // widget and stays visible.
                    icon.Color = icon.Color.WithAlpha(0f);
                }
                if (achievement.Hidden)
                {
                    MenuLook.Show(hiddenPanels[v - 1], true);
                }
            }
            // Unlocked achievements are counted too, otherwise the next locked one would mark the
            // wrong card.
            v++;
        }
    }

    protected override void Awake()
    {
        MenuLook.Show(backButton, true);
        // Hidden at first, because the sign-in state is not read until Start.
        MenuLook.Show(gameServicesButton, false);
    }

    protected override void Start()
    {
        base.Start();
        // A missing game services manager counts as not signed in, so the button stays hidden.
        MenuLook.Show(gameServicesButton, mGameServicesManager?.Authenticated ?? false);
        mAchievements = mAppData?.AchievementManager;
        UpdateAchievementViews(mAchievements, 1, NumViews);
    }

    private static void AddView(Canvas canvas, int index, PlayerAchievement achievement, out Image? icon, out Widget? cover)
    {
        var card = canvas.Add(MenuLook.NewPanel("Achievement" + (index + 1)));
        // Even indexes go to the left column and odd ones to the right.
        float x = index % 2 == 0 ? -300 : 300;
        // Integer division gives both cards of a pair the same row: indexes 0 and 1 start at 92, 2
        // and 3 at 246, 4 and 5 at 400. Cards are 144 high, which leaves 10 between rows.
        float y = 92 + index / 2 * 154;
        card.Layout.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(570, 144));
        var badge = card.Add(new Image(null, "iconBackground" + (index + 1)) { Color = BadgeColor, HitTestVisible = false });
        badge.Layout.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(100, 100));
        // The star has the same place and size as the coloured square, so the two read as one
        // badge.
        var star = card.Add(new PictureView(new BadgePicture(), "Badge"));
        star.Layout.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(100, 100));
        var name = card.Add(MenuLook.NewLabel(achievement.Name ?? string.Empty, MenuLook.HeadingText - 4, "Name", MenuLook.Gold));
        name.Layout.Fill(140, 16, 20, 100);
        var description = card.Add(MenuLook.NewLabel(achievement.Description ?? string.Empty, MenuLook.SmallText, "Description"));
        description.Layout.Fill(140, 56, 20, 10);
        // Added after the badge and the texts so that it lies over them, and kept inactive until
        // the achievement proves to be both locked and hidden.
        var hidden = card.Add(new Panel(new Color(10, 14, 30), "hiddenPanel" + (index + 1)) { CornerRadius = 10f });
        hidden.Active = false;
        var text = hidden.Add(MenuLook.NewCentredLabel(HiddenText, MenuLook.BodyText, "HiddenText", MenuLook.DimText));
        text.Layout.Fill(20, 10, 20, 10);
        icon = badge;
        cover = hidden;
    }

    /// <summary>A five-pointed star outline on the badge.</summary>
    private sealed class BadgePicture : VectorPicture
    {
        public override void Draw(IRenderer renderer, Rect rect, float alpha)
        {
            var centre = At(rect, 0.5f, 0.5f);
            float outer = Size(rect, 0.4f);
            float inner = outer * 0.45f;
            Span<Vector2> points = stackalloc Vector2[10];
            for (int i = 0; i < 10; i++)
            {
                // Ten corners at steps of 36 degrees, beginning at the top; even ones lie on the
                // outer radius as tips, odd ones on the inner radius as notches.
                float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
                float r = i % 2 == 0 ? outer : inner;
                points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            }
            var colour = new Color(120, 125, 140).WithAlpha(alpha);
            for (int i = 0; i < 10; i++)
            {
                // The remainder joins corner 9 back to corner 0, which closes the outline without
                // reading past the array.
                renderer.DrawLine(points[i], points[(i + 1) % 10], MathF.Max(2f, Size(rect, 0.05f)), colour);
            }
        }
    }
}
