/*
 * Pins the stored form of a new UserSettings record, what UserSettings.copy carries over, and when
 * the current level counts as the highest. The field names and their order are compared exactly,
 * so adding, renaming or moving a stored field has to be matched here.
 */
using Platform.Core;
using starship.game;
using Starship.Tests.Support;

namespace Starship.Tests.game;

public sealed class UserSettingsTests
{
    [Fact]
    public void A_new_record_stores_its_fields_in_order_without_the_date_and_the_unstored_private_fields()
    {
        var settings = new UserSettings();

        string json = PlainJson.Serialize(settings);

        using var doc = System.Text.Json.JsonDocument.Parse(json);
        Assert.Equal(
        [
            "debugging", "initialConfigDone", "turnTimer", "achievementRank", "achievementLevel", "achievementCoins",
            "achievementCrystals", "achievementEnemy", "lrsTrainingCompleted", "lrmTrainingCompleted",
            "crystalsTrainingCompleted", "story1Shown", "story2Shown", "story3Shown", "immersiveMode", "easyGame",
            "shortTraining", "skipTutorialLevel", "savedGameLocation", "restoreGameFromPrefs", "repeatTrainingAtL1",
            "timeLastModified", "invitationsSent", "invitationsReceived", "invitationOffersRedeemed", "pDeviceId",
            "pGameDifficulty", "pGameInProgress", "pGameLevel", "pGameLevelMax", "pGameObjective", "pGameObjective1Done",
            "pGameObjective2Done", "pGameObjective3Done",
        ], doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Contains("\"easyGame\":true,\"shortTraining\":true,\"skipTutorialLevel\":false,\"savedGameLocation\":\"unknown\",\"restoreGameFromPrefs\":true",
            json, StringComparison.Ordinal);
        // The closing brace is part of the expected ending, so no field may follow
        // pGameObjective3Done.
        Assert.EndsWith("\"pDeviceId\":\"\",\"pGameDifficulty\":1,\"pGameInProgress\":false,\"pGameLevel\":1,\"pGameLevelMax\":1,\"pGameObjective\":1,"
            + "\"pGameObjective1Done\":false,\"pGameObjective2Done\":false,\"pGameObjective3Done\":false}", json, StringComparison.Ordinal);
        // These two switches are not among the stored names above, so their starting values are
        // read through the getters.
        Assert.True(settings.getGooglePlayEnabled() && settings.getSoundEnabled(), "services and sound start switched on");
    }

    [Fact]
    public void Copying_takes_every_field_but_the_two_restore_switches_and_gives_the_copy_a_region_of_its_own()
    {
        UserSettings source = DistinctFields.Filled(new UserSettings());
        // A new record has restoreGameFromPrefs true, the same as the filled source. Starting from
        // false makes it visible that copy leaves the field alone.
        var target = new UserSettings { restoreGameFromPrefs = false };

        UserSettings.copy(source, target);

        Assert.Equal(["restoreGameFromPrefs", "repeatTrainingAtL1"], DistinctFields.Differences(source, target));
        Assert.NotSame(source.getGameRegion(), target.getGameRegion());
        // With no region in the source, the second copy must still leave the target with a region,
        // at 1, 1, and not with null.
        source.setGameRegion(null);
        UserSettings.copy(source, target);
        Assert.Equal((1, 1), (target.getGameRegion().x, target.getGameRegion().y));
    }

    [Fact]
    public void The_level_is_the_highest_when_it_equals_the_highest_reached()
    {
        var settings = new UserSettings();
        Assert.True(settings.atMaxLevel(), "a new record plays its highest level");

        // Only the highest level changes. The record still plays level 1, and 1 is not equal to 3.
        settings.setGameLevelMax(3);

        Assert.False(settings.atMaxLevel(), "level 1 of 3 is a replay");
    }
}
