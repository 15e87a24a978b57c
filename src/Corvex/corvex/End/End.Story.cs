/*
 * Chooses the closing text for every ending except a win, which finish sends to victory instead.
 * The tellStory method handles the first group of end types and passes the rest to
 * tellLandingPartyStory; helpers hold the passages that several endings share. The text is told
 * before epilogue runs, so crmshp still sees the ship the player had at the end. Apart from the
 * trial, which can set game.alive to false, these methods only write to the console.
 */
namespace corvex;

public partial class End
{
    /// <summary>The story of a defeat or of the lapse of time, by end type.</summary>
    private void tellStory(int ifin)
    {
        var c = getConsole();
        switch (ifin)
        {
            case C.Fintype.FDEPLETE:
                // finish skips epilogue for this end type, so the verdict in tellTrial alone
                // decides here whether the captain stays alive for the score.
                tellTrial();
                break;
            // The derelict endings are not among those in shipGone, so the ship's letter stays on
            // the grid, unlike after a battle, a nova or a supernova.
            case C.Fintype.FLIFESUP:
                c.prout("Your life support reserves have run out, and");
                c.prout("you die of thirst, starvation, and asphyxiation.");
                c.prout("Your starship is a derelict in space.");
                break;
            case C.Fintype.FNRG:
                c.prout("Your energy supply is exhausted.");
                c.skip(1);
                c.prout("Your starship is a derelict in space.");
                break;
            case C.Fintype.FBATTLE:
                // The pieces around crmshp form one sentence: proutn leaves the line open for the
                // ship, and the last prout closes it. The same pattern returns in the other
                // endings that name the ship.
                c.proutn("The ");
                c.crmshp(game);
                c.prout(" has been destroyed in battle.");
                c.skip(1);
                c.prout("Dulce et decorum est pro patria mori.");
                break;
            // Like the trial, this ending bypasses epilogue: the ship is not stepped down,
            // game.alive is left as it was, and no fate of the galaxy is told.
            case C.Fintype.FNEG3:
                c.prout("You have made three attempts to cross the negative energy");
                c.prout("barrier which surrounds the galaxy.");
                c.skip(1);
                c.prout("Your navigation is abominable.");
                break;
            case C.Fintype.FNOVA:
                c.prout("Your starship has been destroyed by a nova.");
                c.prout("That was a great shot.");
                c.skip(1);
                break;
            case C.Fintype.FSNOVAED:
                c.proutn("The ");
                c.crmshp(game);
                c.prout(" has been fried by a supernova.");
                c.prout("...Not even cinders remain...");
                break;
            case C.Fintype.FABANDN:
                c.prout("You have been captured by the Karthans. If you still");
                c.prout("had a starbase to be returned to, you would have been");
                c.prout("repatriated and given another chance. Since you have");
                c.prout("no starbases, you will be mercilessly tortured to death.");
                break;
            case C.Fintype.FCRYSTALS:
                c.prout("Your starship is now an expanding cloud of subatomic particles");
                break;
            case C.Fintype.FMATERIALIZE:
                c.prout("Starbase was unable to re-materialize your starship.");
                c.prout("Sic transit gloria mundi");
                break;
            case C.Fintype.FPHASER:
                c.proutn("The ");
                c.crmshp(game);
                c.prout(" has been cremated by its own phasers.");
                break;
            // An end type unknown to both switches prints no story; finish still goes on to
            // epilogue, the game-over report and the score.
            default:
                tellLandingPartyStory(ifin);
                break;
        }
    }

    private void tellTrial()
    {
        var c = getConsole();
        c.prout("Your time has run out and the Solvarum has been");
        c.prout("conquered.  Your starship is now Karthan property,");
        c.prout("and you are put on trial as a war criminal.  On the");
        c.proutn("basis of your record, you are ");
        // Acquitted when more than a third of the starting force is left. Of 30 enemies, 11
        // remaining give 30 < 33 and an acquittal, while 10 remaining give 30 < 30, which fails,
        // and a conviction. Velusians count on neither side.
        if (game.inkarth + game.incom + game.inscom < 3 * enemiesLeft())
        {
            c.prout("acquitted.");
            c.skip(1);
            c.prout(Farewell);
        }
        else
        {
            c.prout("found guilty and");
            c.prout("sentenced to death by slow torture.");
            // Nothing later in this ending clears the flag, so this assignment is what brings the
            // 200-point death penalty into the score.
            game.alive = false;
        }
    }

    /// <summary>The stories of the landing party, the shuttle craft and the remaining end types.</summary>
    private void tellLandingPartyStory(int ifin)
    {
        var c = getConsole();
        switch (ifin)
        {
            case C.Fintype.FLOST:
                c.prout("You and your landing party have been");
                c.prout("converted to energy, disipating through space.");
                break;
            case C.Fintype.FMINING:
                c.prout("You are left with your landing party on");
                c.prout("a wild jungle planet inhabited by primitive cannibals.");
                c.skip(1);
                c.prout("They are very fond of \"Captain Dorran\" soup.");
                c.skip(1);
                // The captain is stranded away from the ship here, so its loss is told separately;
                // the tractor-beam ending closes with the same sentence.
                tellShipDestroyedWithoutLeader();
                break;
            case C.Fintype.FDPLANET:
                c.prout("You and your mining party perish.");
                c.skip(1);
                c.prout("That was a great shot.");
                c.skip(1);
                break;
            // Differs from FPNOVA only in the shuttle's line, since both then share the passage
            // about the mining party.
            case C.Fintype.FSSC:
                c.prout("The Vossik is instantly annihilated by the supernova.");
                tellMiningPartyAtomized();
                break;
            case C.Fintype.FPNOVA:
                tellMiningPartyAtomized();
                break;
            case C.Fintype.FSTRACTOR:
                c.prout("The shuttle craft Vossik is also caught,");
                c.prout("and breaks up under the strain.");
                c.skip(1);
                c.prout("Your debris is scattered for millions of miles.");
                tellShipDestroyedWithoutLeader();
                break;
            case C.Fintype.FDRAY:
                // The name is looked up by officer type, so the story follows the officer table
                // instead of repeating a name in the text.
                c.prout("The mutants attack and kill " + C.OFFICER_NAMES[C.OfficerType.FirstOfficer]);
                c.prout("Your ship is captured by Karthans, and");
                c.prout("your crew is put on display in a Karthan zoo.");
                break;
            case C.Fintype.FMURRIK:
                c.prout("Murriks consume all remaining water,");
                c.prout("food, and oxygen on your ship.");
                c.skip(1);
                c.prout("You die of thirst, starvation, and asphyxiation.");
                c.prout("Your starship is a derelict in space.");
                break;
            case C.Fintype.FHOLE:
                c.prout("Your ship is drawn to the center of the black hole.");
                c.prout("You are crushed into extremely dense matter.");
                break;
            case C.Fintype.FCREW:
                c.prout("Your last crew member has died.");
                break;
        }
    }

    private void tellMiningPartyAtomized()
    {
        var c = getConsole();
        c.prout("You and your mining party are atomized.");
        c.skip(1);
        // Three calls make up one sentence that runs over two printed lines, so they must stay in
        // this order.
        c.proutn(C.OFFICER_NAMES[C.OfficerType.FirstOfficer] + " takes command of the ");
        c.crmshp(game);
        c.prout(" and");
        c.prout("joins the Velusians, reigning terror on the Solvarum.");
    }

    private void tellShipDestroyedWithoutLeader()
    {
        var c = getConsole();
        c.proutn("Without your leadership, the ");
        c.crmshp(game);
        c.prout(" is destroyed.");
    }
}
