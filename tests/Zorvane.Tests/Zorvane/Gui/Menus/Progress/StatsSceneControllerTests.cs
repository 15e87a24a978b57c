/*
 * Checks that the statistics screen copies the record into its labels and that its pop-ups and
 * back button work. OpenStatistics writes a record with known numbers and opens the scene; the
 * theory then reads one label per case by field name, and the fact opens and closes both pop-ups
 * before returning to the menu.
 */
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class StatsSceneControllerTests : ScreenFixture
{
    private StatsSceneController OpenStatistics()
    {
        // The ten numbers all differ, so a label wired to the wrong field shows a wrong text.
        var record = new ZvGameProgress
        {
            g_Coins = 4210,
            g_EnemyShips = 9,
            g_Crystals = 2,
            l_Coins = 18005,
            l_EnemyShips = 57,
            l_Crystals = 6,
            l_MissionsCompleted = 3,
            l_MissionsAttempted = 7,
            l_CoinsInReserve = 12000,
            l_CrystalsInReserve = 4,
        };
        WriteRecord(record);
        Open(ZvC.StatisticsScene);
        return Screen<StatsSceneController>();
    }

    /// <summary>
    /// Pairs a label field with its text; statA4 joins two values, missions completed and
    /// attempted, as "3 / 7".
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { nameof(StatsSceneController.statM1), "4210" },
        { nameof(StatsSceneController.statM2), "9" },
        { nameof(StatsSceneController.statM3), "2" },
        { nameof(StatsSceneController.statA1), "18005" },
        { nameof(StatsSceneController.statA2), "57" },
        { nameof(StatsSceneController.statA3), "6" },
        { nameof(StatsSceneController.statA4), "3 / 7" },
        { nameof(StatsSceneController.coinsValue), "12000" },
        { nameof(StatsSceneController.crystalsValue), "4" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_statistic_shows_its_record_value(string field, string expected)
    {
        var screen = OpenStatistics();

        // GetField finds public fields only, so a label that becomes private or a property ends in
        // a null reference here.
        var label = (Label?)typeof(StatsSceneController).GetField(field)!.GetValue(screen);

        Assert.Equal(expected, label!.Text);
    }

    [Fact]
    public void The_information_pop_ups_open_and_close_and_back_leads_to_the_menu()
    {
        var screen = OpenStatistics();

        PressKey(Platform.Key.R);
        Assert.True(screen.crystalsPopup!.Active, "the crystals key did not open its pop-up");
        PressKey(Platform.Key.Enter);
        Assert.False(screen.crystalsPopup.Active, "OK did not close the crystals pop-up");
        // The coins pop-up is worked through its handlers, the crystals one above through keys.
        screen.OnClickCoins();
        Assert.True(screen.coinsPopup!.Active, "the coins pop-up did not open");
        screen.OnDismissCoins();
        Assert.False(screen.coinsPopup.Active, "the coins pop-up did not close");

        screen.OnBackToMenu();
        RunFrames(1);
        Assert.Equal(ZvC.MenuScene, CurrentScene);
    }
}
