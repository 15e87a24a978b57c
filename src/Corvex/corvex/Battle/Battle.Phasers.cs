namespace corvex;

public partial class Battle
{
    /// <summary>
    /// The phaser command: refusals, the high-speed shield control, then one of the firing modes.
    /// True when the command cycle gives the enemy its turn.
    /// </summary>
    public bool phasers()
    {
        con.skip(1);
        if (!phasersReady(out bool ifast))
        {
            return false;
        }
        if (game.damaged(C.DSRSENS) || game.damaged(C.DCOMPTR))
        {
            crewMessage(C.OfficerType.WeaponsOfficer, kelvo
                ? Response.RM_computer_damage_precludes_phasers
                : Response.RM_sensors_and_computer_needed_to_fire);
        }
        string? mode = requestWord(2);
        if (mode is null || argMatches(mode, "manual", "man", "m"))
        {
            phasersManual(ifast);
            return true;
        }
        if (argMatches(mode, "sector", "sec", "s"))
        {
            phasersAtSectors(ifast);
            return false;
        }
        phasersAutomatic(ifast);
        return false;
    }

    /// <summary>arg equals s1, or begins with s2 or s3 (case-sensitive; a missing s2 or s3 is skipped).</summary>
    public bool argMatches(string? arg, string? s1, string? s2, string? s3)
    {
        if (arg is null)
        {
            return false;
        }
        return string.Equals(arg, s1, StringComparison.Ordinal)
            || (s2 is not null && arg.StartsWith(s2, StringComparison.Ordinal))
            || (s3 is not null && arg.StartsWith(s3, StringComparison.Ordinal));
    }

    /// <summary>The refusals of the phaser command; ifast when the shields are up and their control works.</summary>
    private bool phasersReady(out bool ifast)
    {
        ifast = false;
        if (isDocked)
        {
            con.prout("Phasers can't be fired through base shields.");
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_no_phasers_when_docked);
            return false;
        }
        if (game.damaged(C.DPHASER))
        {
            con.prout("Phaser control damaged.");
            con.chew();
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_phaser_control_damaged);
            return false;
        }
        if (!game.shldup)
        {
            return true;
        }
        if (game.damaged(C.DSHCTRL))
        {
            con.prout("High speed shield control damaged.");
            con.chew();
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_hs_shield_control_damaged);
            return false;
        }
        if (game.energy <= (kelvo ? C.HIGH_SPEED_SHIELD_CONTROL_COST_KELVO : C.HIGH_SPEED_SHIELD_CONTROL_COST))
        {
            con.prout("Insufficient energy to activate high-speed shield control.");
            con.chew();
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_no_power_for_hs_shield_control);
            return false;
        }
        con.prout(C.OfficerType.WeaponsOfficer, "High-speed shield control enabled, sir.");
        ifast = true;
        return true;
    }

    private string? requestWord(int position) => getCommandRequest()?.getParameter("arg" + position);

    private void phasersManual(bool ifast)
    {
        string? second = requestWord(2);
        string? third = requestWord(3);
        if (second is null || third is null)
        {
            doPhasersManual(true, ifast);
        }
        else if (string.Equals(third, "no", StringComparison.OrdinalIgnoreCase))
        {
            if (requestWord(4) is not null)
            {
                doPhasersManual(true, ifast, 4);
            }
            else
            {
                doPhasersManual(true, ifast);
            }
        }
        else
        {
            doPhasersManual(false, ifast, 3);
        }
    }

    /// <summary>
    /// Automatic mode words: either "phasers 500 no" (amount first) or "phasers automatic 500 no";
    /// without an amount the mode asks for one.
    /// </summary>
    private void phasersAutomatic(bool ifast)
    {
        Request? req = getCommandRequest();
        int amountWord = double.IsNaN(req?.getParameterAsDouble("arg2") ?? double.NaN) ? 3 : 2;
        double amount = req?.getParameterAsDouble("arg" + amountWord) ?? double.NaN;
        if (double.IsNaN(amount) && requestWord(amountWord) is not null)
        {
            con.huh();
            con.prout("Try \"phasers automatic <number> no\"");
            return;
        }
        string? flag = requestWord(amountWord + 1);
        bool noArg = flag is not null && flag.StartsWith("no", StringComparison.Ordinal);
        doPhasersAutomatic(noArg, ifast, amount);
    }

    /// <summary>
    /// Refuses an amount that is not positive or that the ship's energy cannot pay (cost included), with the
    /// refusal of too little energy.
    /// </summary>
    private bool amountRefused(double amount, double cost)
    {
        if (amount > 0 && cost < game.energy)
        {
            return false;
        }
        con.prout("Insufficient ship energy.");
        con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_energy_no_transfer)
            .withDValue(game.energy));
        return true;
    }

    /// <summary>The sector mode: "phasers sector amount x1 y1 [x2 y2 [x3 y3]]".</summary>
    private void phasersAtSectors(bool ifast)
    {
        Request? req = getCommandRequest();
        double amount = req?.getParameterAsDouble("arg3") ?? double.NaN;
        if (double.IsNaN(amount))
        {
            con.huh();
            con.prout("Try \"phasers sector amount x y\"");
            return;
        }
        int[] words = new int[6];
        for (int i = 0; i < words.Length; i++)
        {
            words[i] = req?.getParameterAsInt("arg" + (i + 4), BadSector) ?? BadSector;
        }
        if (mTargets[0] is null)
        {
            for (int i = 0; i < Max_Targets; i++)
            {
                mTargets[i] = new Coord();
            }
        }
        Coord.set(mTargets[0]!, words[0], words[1]);
        if (words[0] == BadSector)
        {
            return;
        }
        if (words[2] == BadSector)
        {
            doPhasersToSector(mTargets[0]!, amount, false, ifast);
            return;
        }
        Coord.set(mTargets[1]!, words[2], words[3]);
        int n = 2;
        if (words[4] != BadSector)
        {
            Coord.set(mTargets[2]!, words[4], words[5]);
            n = 3;
        }
        doPhasersToSectors(n, mTargets, amount, false, ifast);
    }
}
