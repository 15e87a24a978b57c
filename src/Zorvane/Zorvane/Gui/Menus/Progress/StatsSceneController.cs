/*
 * Shows the player's best-mission values, totals and reserve on one screen. Build creates two
 * columns whose value labels start at "0", stores those labels in a new controller and wires Back.
 * Start then copies the numbers from the player record into the labels: the g_ fields go to the
 * left column, the l_ fields to the right one. The labels are written only in Start, so a record
 * that changes while the screen is open does not change them.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The player's statistics: the best values of a single mission, the totals of all missions and the coins
/// and crystals in reserve, filled once from the player record when the screen starts.
/// </summary>
public class StatsSceneController : ReserveSceneControl
{
    /// <summary>
    /// Value labels of the left column, null until Build assigns them.
    /// </summary>
    public Label? statM1;
    public Label? statM2;
    public Label? statM3;
    /// <summary>
    /// Value labels of the right column; the fourth takes two numbers, completed and attempted
    /// missions.
    /// </summary>
    public Label? statA1;
    public Label? statA2;
    public Label? statA3;
    public Label? statA4;

    /// <summary>The statistics screen: two framed columns of values, the reserve, Back.</summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, R_strings_ui.button_statistics, out _);
        var screen = loop.CreateObject("StatsSceneController").Add(new StatsSceneController());
        AddReserve(canvas, screen);
        // The columns stand 600 apart (-300 and 300) and are 560 wide, which leaves a gap of 40
        // between them.
        var best = AddColumn(canvas, R_strings_ui.stats_best_mission, -300);
        screen.statM1 = AddRow(best, 0, R_strings_ui.stats_coins_earned);
        screen.statM2 = AddRow(best, 1, R_strings_ui.stats_enemies_destroyed);
        screen.statM3 = AddRow(best, 2, R_strings_ui.stats_crystals_mined);
        var all = AddColumn(canvas, R_strings_ui.stats_all_missions, 300);
        screen.statA1 = AddRow(all, 0, R_strings_ui.stats_coins_earned);
        screen.statA2 = AddRow(all, 1, R_strings_ui.stats_enemies_destroyed);
        screen.statA3 = AddRow(all, 2, R_strings_ui.stats_crystals_mined);
        screen.statA4 = AddRow(all, 3, R_strings_ui.stats_missions);
        ScreenParts.AddBackButton(canvas).OnClick += screen.OnBackToMenu;
        screen.sceneMessageLine = MenuLook.AddMessageLine(loop, ScreenParts.MessageLineBottom);
    }

    protected override void Start()
    {
        base.Start();
        // Without a record the method stops here: the labels keep the "0" from AddRow and the
        // reserve is not shown.
        var gp = mAppData?.GameProgress;
        if (gp is null)
        {
            return;
        }
        SetText(statM1, gp.g_Coins);
        SetText(statM2, gp.g_EnemyShips);
        SetText(statM3, gp.g_Crystals);
        SetText(statA1, gp.l_Coins);
        SetText(statA2, gp.l_EnemyShips);
        SetText(statA3, gp.l_Crystals);
        // Two numbers share this label, so the text is put together here: 7 completed of 9
        // attempted reads "7 / 9".
        if (statA4 is not null)
        {
            statA4.Text = gp.l_MissionsCompleted.ToString(CultureInfo.InvariantCulture) + " / "
                + gp.l_MissionsAttempted.ToString(CultureInfo.InvariantCulture);
        }
        ShowReserve();
    }

    private static Panel AddColumn(Canvas canvas, string heading, float x)
    {
        var column = canvas.Add(MenuLook.NewPanel(heading));
        column.Layout.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 160), new Vector2(560, 400));
        var title = column.Add(MenuLook.NewLabel(heading, MenuLook.HeadingText, "Heading", MenuLook.Gold));
        // The insets leave a strip 40 high in the 400-high panel (400 - 20 - 340), which ends at
        // 60, above the first row at 90.
        title.Layout.Fill(28, 20, 28, 340);
        return column;
    }

    private static Label AddRow(Panel column, int row, string caption)
    {
        // Rows are 72 apart and 48 high: row 0 spans 90 to 138 and row 3 spans 306 to 354, still
        // inside the panel's height of 400. A fifth row would end at 426 and need a higher panel.
        float top = 90 + row * 72;
        var name = column.Add(MenuLook.NewLabel(caption, MenuLook.BodyText, caption, MenuLook.DimText));
        name.VerticalAlignment = VerticalAlignment.Middle;
        // Both anchors lie on the panel's top edge, so the bottom inset is negative: -(top + 48)
        // puts the lower side 48 below the upper one.
        name.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 28, top, 160, -(top + 48));
        var value = column.Add(MenuLook.NewLabel("0", MenuLook.HeadingText, caption + " value"));
        value.HorizontalAlignment = HorizontalAlignment.Right;
        value.VerticalAlignment = VerticalAlignment.Middle;
        value.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 360, top, 28, -(top + 48));
        return value;
    }
}
