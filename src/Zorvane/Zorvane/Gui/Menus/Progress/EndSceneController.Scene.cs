/*
 * Builds the widgets of the end-of-mission scene and stores them in the controller's fields, which
 * its other methods later show, fill and colour. Build makes the canvas first, then the pictures,
 * texts, score panel, Next button and notice, and adds the controller to a scene object only when
 * its fields are set. The score panel and the notice each get a scene object of their own, holding
 * the components that drive their widgets. No game data is read here: titles and descriptions
 * start empty, and the controller's Start and Update supply the content.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

public partial class EndSceneController
{
    public const float ScoreRowHeight = 34f;

    /// <summary>
    /// The end-of-mission scene: the victory or defeat picture with the title and finish text on the left,
    /// the score list on the right (hidden until filled), Next (Enter) and the achievement notice on top.
    /// </summary>
    public static void Build(FrameLoop loop)
    {
        SceneScaffold.AddBootstrap(loop);
        var canvas = SceneScaffold.AddCanvas(loop);
        MenuLook.AddBackdrop(canvas);
        var screen = new EndSceneController { canvas = canvas, altCommanderSprite = new CommanderPicture(festive: true) };

        // Victory and defeat pictures occupy the same rectangle, so at most one may be visible.
        // Awake hides both, and ShowFinishedMission shows the one that matches the end code.
        var victory = canvas.Add(new PictureView(new VictoryPicture(), "VictoryIcon"));
        victory.Layout.Place(Vector2.Zero, new Vector2(0.5f, 0f), new Vector2(270, 50), new Vector2(220, 220));
        var defeat = canvas.Add(new PictureView(new CommanderPicture(festive: false), "DefeatIcon"));
        defeat.Layout.Place(Vector2.Zero, new Vector2(0.5f, 0f), new Vector2(270, 50), new Vector2(220, 220));
        screen.victoryIcon = victory;
        // Kept as a PictureView rather than a plain Widget because ApplyAlternatePicture replaces
        // its Picture with altCommanderSprite.
        screen.defeatIcon = defeat;
        screen.icon = victory;
        screen.endTitle = canvas.Add(MenuLook.NewCentredLabel(string.Empty, 56f, "EndTitle", MenuLook.Gold));
        screen.endTitle.Layout.Place(Vector2.Zero, new Vector2(0.5f, 0f), new Vector2(270, 290), new Vector2(440, 70));
        screen.endDescription = canvas.Add(MenuLook.NewLabel(string.Empty, MenuLook.BodyText, "EndDescription"));
        screen.endDescription.HorizontalAlignment = HorizontalAlignment.Centre;
        screen.endDescription.Layout.Place(Vector2.Zero, new Vector2(0.5f, 0f), new Vector2(270, 376), new Vector2(440, 200));

        screen.scoresPanel = BuildScores(loop, canvas);
        var next = canvas.Add(MenuLook.NewButton(R_strings_ui.button_next, "NextButton", Key.Enter, primary: true));
        next.Layout.Place(Vector2.One, Vector2.One, new Vector2(-50, -36), new Vector2(220, 64));
        screen.nextButton = next;
        screen.notification = BuildNotification(loop, canvas);
        // Added only after the fields are filled, because Awake already reaches for both pictures
        // and Start for the texts.
        loop.CreateObject("EndSceneController").Add(screen);
        next.OnClick += screen.OnNext;
    }

    private static ScoresListPanel BuildScores(FrameLoop loop, Canvas canvas)
    {
        var panel = canvas.Add(MenuLook.NewPanel("ScoresPanel"));
        panel.Layout.Stretch(Vector2.Zero, Vector2.One, 560, 40, 50, 160);
        var heading = panel.Add(MenuLook.NewLabel(R_strings_ui.end_score_heading, MenuLook.HeadingText, "Heading", MenuLook.Accent));
        // Both vertical anchors are at the top edge, so the bottom inset of -56 means 56 below the
        // top: the heading runs from 16 to 56, and the list below starts at 68.
        heading.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 24, 16, 24, -56);
        var view = new ScoresListView { itemTemplate = ScoreRow };
        // View and list need each other: the list is constructed with the view's row methods, and
        // the view receives the list through listWidget afterwards.
        var list = panel.Add(new RecyclingList(view.CreateRow, view.BindRow, ScoreRowHeight, "ScoresList") { Spacing = 2f });
        list.Layout.Fill(16, 68, 16, 16);
        view.listWidget = list;
        var holder = loop.CreateObject("ScoresPanel");
        holder.Add(view);
        var scores = holder.Add(new ScoresListPanel { sListView = view, panelWidget = panel });
        // Stays inactive until Update has passed the scores to the list and shows panelWidget.
        panel.Active = false;
        return scores;
    }

    /// <summary>A row: a root whose first child holds the count, description and score texts.</summary>
    private static Widget ScoreRow()
    {
        var root = new Widget("ScoreRow");
        var row = root.Add(new Widget("Row"));
        // The three labels are named with constants of ScoresListClientViewsHolder; keep these
        // names and the Row level between root and labels when changing the layout.
        var count = row.Add(MenuLook.NewLabel(string.Empty, MenuLook.BodyText, ScoresListClientViewsHolder.CountName, MenuLook.DimText));
        count.HorizontalAlignment = HorizontalAlignment.Right;
        count.VerticalAlignment = VerticalAlignment.Middle;
        count.Layout.Stretch(Vector2.Zero, new Vector2(0f, 1f), 0, 0, -90, 0);
        var description = row.Add(MenuLook.NewLabel(string.Empty, MenuLook.BodyText, ScoresListClientViewsHolder.DescriptionName));
        description.VerticalAlignment = VerticalAlignment.Middle;
        description.Wrap = false;
        // Leaves room for both neighbours: the count ends 90 from the left and the text starts at
        // 112; the score starts 120 from the right and the text stops at 130.
        description.Layout.Fill(112, 0, 130, 0);
        var score = row.Add(MenuLook.NewLabel(string.Empty, MenuLook.BodyText, ScoresListClientViewsHolder.ScoreName, MenuLook.Gold));
        score.HorizontalAlignment = HorizontalAlignment.Right;
        score.VerticalAlignment = VerticalAlignment.Middle;
        score.Layout.Stretch(new Vector2(1f, 0f), Vector2.One, -120, 0, 8, 0);
        return root;
    }

    private static SceneObject BuildNotification(FrameLoop loop, Canvas canvas)
    {
        // Input blocking is off here and hit testing is off on the panel, so a notice on screen
        // does not take clicks meant for widgets under it.
        var group = canvas.Add(new FadeGroup("AchievementNotice") { BlocksInput = false });
        group.Layout.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40, -20), new Vector2(700, 120));
        var panel = group.Add(MenuLook.NewPanel("NoticePanel"));
        panel.Fill = MenuLook.DialogFill;
        panel.BorderColor = MenuLook.Gold;
        panel.HitTestVisible = false;
        var heading = panel.Add(MenuLook.NewLabel(R_strings_ui.achievement_unlocked, MenuLook.SmallText, "NoticeHeading", MenuLook.Gold));
        heading.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 24, 12, 24, -36);
        var title = panel.Add(MenuLook.NewLabel(string.Empty, MenuLook.HeadingText, "NoticeTitle"));
        title.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 24, 38, 24, -76);
        var description = panel.Add(MenuLook.NewLabel(string.Empty, MenuLook.SmallText, "NoticeDescription", MenuLook.DimText));
        description.Layout.Fill(24, 80, 24, 8);
        group.Active = false;
        var holder = loop.CreateObject("Notification");
        holder.Add(new AchievementNotification { titleObject = title, descrObject = description, noticeWidget = group });
        // The holder is returned rather than the component; AchievementNotices gets the
        // AchievementNotification from it with GetComponent.
        return holder;
    }
}
