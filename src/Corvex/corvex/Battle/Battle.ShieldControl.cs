namespace corvex;

public partial class Battle
{
    /// <summary>
    /// The high-speed shield control lowers the raised shields for a shot of power rpow. Rarely it fails and
    /// the shot meets the ship's own shields; true then: the shot is lost.
    /// </summary>
    public bool checkshctrl(double rpow)
    {
        con.skip(1);
        if (tk.rand() < 0.998)
        {
            con.prout("Shields lowered.");
            return false;
        }
        con.prouts("***RED ALERT!  RED ALERT!");
        con.skip(2);
        double a = game.shield * rpow / game.inshld;
        double hit = 0.8 * a;
        game.energy -= hit + rpow;
        game.shield -= 0.2 * a;
        if (game.energy <= 0)
        {
            con.prouts(C.OfficerType.HelmOfficer, "Captain! Shield malf***********************");
            con.skip(1);
            con.stars();
            con.flush();
            game.finish(C.Fintype.FPHASER);
            return true;
        }
        con.prouts(C.OfficerType.HelmOfficer, "Captain! Shield malfunction! Phaser fire contained!");
        con.flush();
        crewMessage(C.OfficerType.HelmOfficer, Response.RM_shield_malfunction);
        con.skip(2);
        con.prout(C.OfficerType.CommunicationsOfficer, "Sir, all decks reporting damage.");
        con.flush();
        crewMessage(C.OfficerType.CommunicationsOfficer, Response.RM_all_decks_reporting_damage);
        int casualties = round(a * tk.rand() * 0.012);
        con.skip(1);
        fry(hit);
        if (casualties >= 1)
        {
            con.skip(1);
            con.prout(C.OfficerType.ChiefMedicalOfficer, "Medical to bridge- Severe radiation burns, Captain.");
            con.prout("  %d casualties so far.\"", casualties);
            con.flush();
            con.addResponse(Response.newCrewMessage(C.OfficerType.ChiefMedicalOfficer, Response.RM_radiation_burns)
                .withIValue(casualties));
            game.casual += casualties;
            game.state.crew -= casualties;
        }
        con.skip(1);
        con.prout(C.OfficerType.WeaponsOfficer, "Phaser energy dispersed by shields.");
        con.prout("Enemy unaffected.");
        con.flush();
        crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_phaser_energy_dispersed);
        overheat(rpow);
        return true;
    }

    /// <summary>After a shot: the fast control raises the shields again (unless noArg), then the overheating test.</summary>
    public void checkAfterFiring(bool noArg, bool ifast, double rpow)
    {
        if (ifast)
        {
            con.skip(1);
            if (noArg)
            {
                game.shldup = false;
            }
            else if (tk.rand() >= 0.99)
            {
                con.prout(C.OfficerType.WeaponsOfficer, "Sir, the high-speed shield control has malfunctioned . . .");
                con.prouts("         CLICK   CLICK   POP  . . .");
                con.prout(" No response, sir!");
                game.shldup = false;
                crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_shield_control_malfunction);
            }
            else
            {
                game.shldup = true;
                con.prout("Shields raised.");
            }
        }
        con.flush();
        overheat(rpow);
    }

    /// <summary>A shot above 1500 units may overheat the phasers.</summary>
    public void overheat(double rpow)
    {
        if (rpow <= 1500)
        {
            return;
        }
        double chance = (rpow - 1500) * 0.00038;
        if (tk.rand() > chance)
        {
            return;
        }
        con.prout(C.OfficerType.WeaponsOfficer, "Phasers overheated, sir.");
        con.flush();
        game.damage[C.DPHASER] = (chance + 1) * game.damfac * (tk.rand() + 1);
        crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_phasers_overheated);
    }

    /// <summary>The lock-on response; an index below 1 is looked up.</summary>
    public void lockedOnTarget(Coord target, int index)
    {
        if (index < 1)
        {
            index = tk.findEnemyShip(game, target);
        }
        char letter = letterAt(target);
        var locked = Response.newResponseFromOfficer(Response.RT_weapons_locked_on_target, C.OfficerType.WeaponsOfficer)
            .withCoord(target)
            .withFeature(letter);
        if (index >= 1)
        {
            locked.withDValue(game.kpower[index]).withDValue2(game.maxKpower(letter));
        }
        con.addResponse(locked);
        con.prout("Weapons locked on " + tk.cramlc(C.Loctype.sector, target));
    }

    /// <summary>In the game style a battle command in which the player acted uses no time.</summary>
    public void recordBattleOptime()
    {
        if (game.ididit && kelvo && !Game.kelvoUseOriginalRemtime)
        {
            game.optime = 0;
        }
    }

    /// <summary>Hit class of a phaser hit, truncated to a whole number.</summary>
    public int phaserLevel(double hit)
    {
        int h = (int)hit;
        return h > 360 ? 4 : h > 200 ? 3 : h <= 80 ? 1 : 2;
    }
}
