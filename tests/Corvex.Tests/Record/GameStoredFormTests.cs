/*
 * Holds the JSON form of a saved game to a fixed key order and checks that a record survives a
 * round trip. The expected key lists live in GameTests, so a change to the stored fields has to be
 * made there too. Each test ends by resetting Game's static state, which would otherwise carry
 * over into later tests.
 */
using System.Text.Json;
using corvex;
using Corvex.Tests.Support;
using Platform.Core;

namespace Corvex.Tests.Records;

/// <summary>The record as the plain-record serializer stores it: the keys of the saved game and mission snapshot.</summary>
public sealed class GameStoredFormTests : IDisposable
{
    public void Dispose() => Game.ResetSharedState();

    [Fact]
    public void The_stored_game_has_its_keys_in_declaration_order_with_the_snapshot_nested()
    {
        using JsonDocument doc = JsonDocument.Parse(PlainJson.Serialize(new Game()));
        string[] keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        string[] stateKeys = doc.RootElement.GetProperty("state").EnumerateObject().Select(p => p.Name).ToArray();

        Assert.Equal(GameTests.StoredFieldOrder, keys);
        Assert.Equal(GameTests.SnapshotStoredFieldOrder, stateKeys);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_reads_back_equal_in_every_stored_field(bool filledRecord)
    {
        Game record = filledRecord ? RecordFill.FilledGame() : new Game();

        Game read = PlainJson.Deserialize<Game>(PlainJson.Serialize(record));

        // These names are absent from the stored key lists, so they cannot come back from the text
        // and are skipped. The scratch coordinates are stored, so unlike in the copy tests they
        // are compared here.
        DeepCopyAssert.EqualAndSharesNothing(record, read, new HashSet<string>(StringComparer.Ordinal)
        {
            "snapsht", "quad", "region", "galaxy", "chart", "pConsole", "pAI", "pBattle", "pEnd", "pMovement",
            "pPlanets", "pReports", "pToolkit",
        });
    }
}
