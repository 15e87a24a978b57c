/*
 * Checks two kinds of violent damage in Battle: exploding stars, which can set off neighbours,
 * drain the ship and push it, and ramming, which kills an enemy at a price in crew and devices. A
 * test sets up the sector, calls begin with the draws to repeat, and runs nova or ram on the
 * returned Battle. The star tests that involve the ship first call classicQuadrant, which wipes
 * the sector, so stars have to be placed after it.
 */
using corvex.Tests.Support;

namespace corvex.Tests.Rules;

public sealed class BattleNovaRamTests : IDisposable
{
    private RecordingConsole console = CombatGame.Begin();
    private readonly Game game = CombatGame.Create();

    public void Dispose() => CombatGame.End();

    private Battle begin(params float[] draws)
    {
        console = CombatGame.RestartRepeating(draws);
        return new Battle(game);
    }

    /// <summary>The classic 10 by 10 quadrant (2,3) with the ship at sector (5,5).</summary>
    private void classicQuadrant()
    {
        // The layout is recorded both in this field and in the option bits, so the two are
        // switched together to keep them in agreement.
        game.optionShipQuadrant = false;
        game.options &= ~(C.OPTION_SHIP_QUADRANT | C.OPTION_NONRANDOM_QUADRANTS);
        Coord.set(game.sector, 5, 5);
        // Cells count from 1 to 10. The ship's letter goes in after the loop, which would
        // otherwise overwrite it, and has to match game.sector.
        for (int i = 1; i <= 10; i++)
        {
            for (int j = 1; j <= 10; j++)
            {
                game.quad[i, j] = C.Feature.IHDOT;
            }
        }
        game.quad[5, 5] = C.Feature.IHE;
    }

    [Fact]
    public void In_one_nova_of_twenty_nothing_happens_at_all()
    {
        CombatGame.put(game, 3, 5, C.Feature.IHSTAR);

        // A draw of 0.04 falls within the one chance in twenty (0.05) that the star does not
        // explode, so it stays in its cell.
        begin(0.04f).nova(new Coord(3, 5));

        Assert.Empty(console.Responses);
        Assert.Empty(console.Texts);
        Assert.Equal(C.Feature.IHSTAR, game.quad[3, 5]);
    }

    [Fact]
    public void In_a_classic_quadrant_a_nova_sets_off_its_neighbour_and_buffets_the_ship_away()
    {
        classicQuadrant();
        // The star at (5,6) touches both the exploding star at (4,7) and the ship at (5,5), while
        // (4,7) does not touch the ship. The ship can therefore be hit through the chain alone.
        game.quad[5, 6] = C.Feature.IHSTAR;
        game.quad[4, 7] = C.Feature.IHSTAR;
        game.state.galaxy[2, 3]!.stars = 2;

        begin(0.5f).nova(new Coord(4, 7));

        Assert.Equal(C.Feature.IHDOT, game.quad[5, 6]);
        // The chain counts both stars: two destroyed, none left in the galaxy cell.
        Assert.Equal((2, 0), (game.state.starkl, game.state.galaxy[2, 3]!.stars));
        // One buffet costs 2000 units.
        Assert.Equal(3000.0, game.energy);
        // The push goes away from the star at (5,6), towards lower columns, with a distance of
        // 0.1.
        Assert.Equal((9.0, 0.1), (game.direc, Math.Round(game.dist, 6)));
        Assert.Equal(0.0625, game.optime, 6);
        Assert.Contains("***Starship buffeted by nova.", console.Texts);
        Assert.Contains("Force of nova displaces starship.", console.Texts);
    }

    [Fact]
    public void A_nova_that_uses_up_the_energy_destroys_the_ship()
    {
        classicQuadrant();
        game.quad[5, 6] = C.Feature.IHSTAR;
        // With 1500 units and the shields down, the 2000-unit blow cannot be paid, which ends the
        // game.
        game.energy = 1500;

        begin(0.5f).nova(new Coord(5, 6));

        Assert.True(game.alldone, "the nova destroyed the ship");
        Assert.Equal(C.Fintype.FNOVA, game.endCode);
    }

    [Fact]
    public void A_nova_knocks_out_weak_shields_and_damages_them()
    {
        classicQuadrant();
        game.quad[5, 6] = C.Feature.IHSTAR;
        game.shldup = true;
        game.shield = 500;

        begin(0.5f).nova(new Coord(5, 6));

        Assert.False(game.shldup, "the shields are knocked out");
        // The 500 units of shield take their part of the 2000 first, and the remaining 1500 come
        // out of the energy, leaving 3500.
        Assert.Equal((0.0, 3500.0), (game.shield, game.energy));
        // The shield damage grows with the 1500 that got through, scaled by the 0.5 draw: 3.75.
        Assert.Equal(1500 * 0.005 * 0.5, game.damage[C.DSHIELD], 6);
    }

    [Fact]
    public void An_enemy_rammed_by_the_ship_is_destroyed_and_the_ship_pays_in_crew_and_devices()
    {
        CombatGame.addEnemy(game, C.Feature.IHC, 5, 6, 1200);
        game.shldup = true;

        // Casualties 10 + 20 * 0.5, one device draw (8.5 * 0.1), the device (Phasers) and its damage factor.
        begin(0.5f, 0.1f, 0.25f, 0.5f).ram(false, C.Feature.IHC, new Coord(5, 6));

        Assert.Equal(
            [
                Response.RT_enemy_explosion, Response.RT_scan_update, Response.RT_crew_message,
                Response.RT_crew_message,
            ],
            console.ResponseTypes);
        // The value 1 marks a death by ramming; an ordinary destruction reports 0 here.
        Assert.Equal(1, console.Responses[0].ival1);
        Assert.Equal((Response.RM_ship_rams_and_suffers, C.OfficerType.FirstOfficer, 5, 6),
            (console.Responses[2].messageId, console.Responses[2].officer, console.Responses[2].point1.x, console.Responses[2].point1.y));
        Assert.Equal((Response.RM_casualty_report, C.OfficerType.ChiefMedicalOfficer, 20),
            (console.Responses[3].messageId, console.Responses[3].officer, console.Responses[3].ival1));
        // The casualties are counted and also taken off the crew: 10 + 20 * 0.5 = 20.
        Assert.Equal((20, C.FULLCREW - 20), (game.casual, game.state.crew));
        Assert.Equal(20 * 0.5 + 1, game.damage[C.DPHASER], 6);
        Assert.False(game.shldup, "a collision knocks the shields down");
        Assert.Equal(0, game.nenhere);
        Assert.Equal(
            ["***RED ALERT!  RED ALERT!", "", "***COLLISION IMMINENT.", "", "", "***", "Kestrava", " rams ",
                "Commander", " at ", "Sector 5 - 6", ""],
            console.Texts.Take(12));
        Assert.Contains("***Sickbay reports 20 casualties", console.Texts);
        Assert.Contains("***Shields are down.", console.Texts);
        Assert.Contains("[ANNOUNCEMENT ARRIVING...]", console.Texts);
    }

    [Fact]
    public void Ramming_the_last_enemy_wins_the_game()
    {
        // With one ordinary ship left and no commanders, this ram removes the last enemy. The
        // first argument true adds "(original position)" to the text.
        game.state.remka = 1;
        game.state.remcom = 0;
        CombatGame.addEnemy(game, C.Feature.IHK, 5, 6, 300);

        begin(0.5f, 0.0f).ram(true, C.Feature.IHK, new Coord(5, 6));

        Assert.True(game.alldone, "no enemy is left");
        Assert.Equal(C.Fintype.FWON, game.endCode);
        Assert.Contains(" (original position)", console.Texts);
        // The announcement that follows a ram while enemies remain is left out once the game is
        // won.
        Assert.DoesNotContain("[ANNOUNCEMENT ARRIVING...]", console.Texts);
    }
}
