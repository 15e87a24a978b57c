namespace corvex;

public partial class AI
{
    /// <summary>
    /// A base lies in the super-commander's quadrant and no commander attacks it already (that base is the
    /// commanders' target, which the super-commander never heads for).
    /// </summary>
    private bool baseAtSuperCommander()
    {
        Snapshot st = game.state;
        var tk = getToolkit();
        return baseIn(st.kscmdr) && !tk.same(st.kscmdr, game.battle);
    }

    /// <summary>Starts the attack on the base of its quadrant and tells the player when the radio lets it.</summary>
    private void attackBase(bool avoid)
    {
        if (avoid)
        {
            return;
        }
        game.iseenit = false;
        game.isatb = 1;
        var tk = getToolkit();
        game.schedule(Event.FSCDBAS, 1 + 2 * tk.rand());
        if (game.isScheduled(Event.FCDBAS))
        {
            game.postpone(Event.FSCDBAS, game.scheduled(Event.FCDBAS) - game.state.date);
        }
        if (game.damaged(C.DRADIO) && !isDocked())
        {
            return;
        }
        game.iseenit = true;
        if (!game.scannounced)
        {
            reportBaseAttack();
        }
        var console = getConsole();
        if (game.resting && (!console.supportsPrompt()
                || console.confirmYes(C.OfficerType.ScienceOfficer, "Captain, shall we cancel the rest period?")))
        {
            game.resting = false;
            game.optime = 0;
        }
    }

    private void reportBaseAttack()
    {
        Snapshot st = game.state;
        var console = getConsole();
        var tk = getToolkit();
        int survivesUntil = (int)game.scheduled(Event.FSCDBAS);
        console.announce();
        console.prout(C.OfficerType.CommunicationsOfficer, "Captain, the starbase in %s",
            tk.cramlc(C.Loctype.quadrant, st.kscmdr));
        console.prout("   reports that it is under attack from the Karthan Super-commander.");
        console.prout("   It can survive until stardate %d.", tk.format(survivesUntil));
        console.addResponse(Response
            .newCrewMessage(C.OfficerType.CommunicationsOfficer, Response.RM_report_starbase_attack)
            .withCoord(st.kscmdr)
            .withIValue(survivesUntil));
        game.scannounced = true;
    }

    /// <summary>Now and then intelligence tells where the super-commander is, when its quadrant is charted.</summary>
    private void intelligenceReport()
    {
        Snapshot st = game.state;
        var tk = getToolkit();
        if (tk.rand() > 0.2 || (game.damaged(C.DRADIO) && !isDocked()) || !galaxyAt(st.kscmdr).charted
            || game.scannounced)
        {
            return;
        }
        var console = getConsole();
        console.announce();
        console.prout(C.OfficerType.CommunicationsOfficer, "Captain, Navorum Intelligence reports");
        console.prout("   the Super-commander is in %s.", tk.cramlc(C.Loctype.quadrant, st.kscmdr));
        console.addResponse(Response
            .newCrewMessage(C.OfficerType.CommunicationsOfficer, Response.RM_report_supercommander)
            .withCoord(st.kscmdr));
        game.scannounced = true;
    }

    /// <summary>
    /// The super-commander's attack on a base is over without a destruction: the flag is cleared with the
    /// scheduled destruction, so that it moves again and the commanders' attacks are not postponed for ever.
    /// </summary>
    private void abandonBaseAttack()
    {
        game.unschedule(Event.FSCDBAS);
        if (game.isatb == 1)
        {
            game.isatb = 0;
        }
    }

    /// <summary>An enemy moved between region sectors: caches, galaxy counts and commander records follow.</summary>
    private void followMove(char ienm, Coord r1, Coord r2)
    {
        var quadrantBefore = new Coord(game.state.kscmdr.x, game.state.kscmdr.y);
        game.updateGameStateForKMove(ienm, r1, r2);
        leftAttackedBase(ienm, quadrantBefore);
    }

    /// <summary>As <see cref="followMove"/> for two cells of the grid.</summary>
    private void followMoveInGrid(char ienm, Coord c1, Coord c2)
    {
        var quadrantBefore = new Coord(game.state.kscmdr.x, game.state.kscmdr.y);
        game.updateGameStateForKMoveQS(ienm, c1, c2);
        leftAttackedBase(ienm, quadrantBefore);
    }

    /// <summary>A super-commander that leaves the quadrant of the base it attacks gives the attack up.</summary>
    private void leftAttackedBase(char ienm, Coord quadrantBefore)
    {
        if (ienm == C.Feature.IHS && game.isatb == 1 && !getToolkit().same(quadrantBefore, game.state.kscmdr))
        {
            abandonBaseAttack();
        }
    }
}
