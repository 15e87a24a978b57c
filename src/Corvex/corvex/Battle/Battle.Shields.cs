/*
 * Handles the shield command: raising, lowering, and moving energy between game.energy and
 * game.shield. doshield clears game.ididit, answers a request without an action with a usage text,
 * refuses to raise or lower damaged shields, and then hands over to one helper. Each helper makes
 * its own refusals first, and game.ididit stays true only when the action went through. Results go
 * out both as console text and as Response objects for the crew messages and state updates.
 */
namespace corvex;

public partial class Battle
{
    /// <summary>
    /// Raises or lowers the shields, or moves energy between the ship and the shields (a positive amount
    /// charges them). <c>ididit</c> tells whether the ship acted.
    /// </summary>
    public void doshield(int action, double transferAmount)
    {
        // Cleared before any refusal, so each early return reports that the ship did not act.
        game.ididit = false;
        if (action == C.ShieldAction.NONE)
        {
            shieldUsage();
            return;
        }
        // Damage blocks raising and lowering only; a transfer is let through with damaged shields.
        if (action != C.ShieldAction.TRANSFER && game.damaged(C.DSHIELD))
        {
            con.prout(action switch
            {
                C.ShieldAction.UP => "Shields damaged and down",
                C.ShieldAction.DOWN => "Shields damaged, already down",
                _ => "Shields damaged.",
            });
            con.skip(1);
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_shields_damaged);
            return;
        }
        // Drawn for a transfer too, which does not use it. It chooses only which crew message goes
        // with raising or lowering.
        bool longMessage = tk.randomInt(0, 3) == 1;
        switch (action)
        {
            case C.ShieldAction.UP:
                raiseShields(longMessage);
                break;
            case C.ShieldAction.DOWN:
                lowerShields(longMessage);
                break;
            case C.ShieldAction.TRANSFER:
                transferShieldEnergy(transferAmount);
                break;
        }
    }

    private void shieldUsage()
    {
        con.proutn("If you wish to change shield energy, use 'Shields transfer amount'");
        if (game.damaged(C.DSHIELD))
        {
            con.prout("Shields damaged and down.");
        }
        else if (game.shldup)
        {
            con.proutn("Shields are up. If you want to have them down, use 'Shields down'");
        }
        con.skip(1);
    }

    private void raiseShields(bool longMessage)
    {
        if (game.shldup)
        {
            con.prout("Shields already up.");
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_shields_already_up);
            return;
        }
        game.shldup = true;
        game.shldchg = true;
        // A docked ship raises its shields at no cost. Elsewhere the 50 units are taken without a
        // check beforehand, so 40 units left become -10 and the test below ends the game before
        // ididit is set.
        if (!isDocked)
        {
            game.energy -= 50;
        }
        con.prout("Shields raised.");
        crewMessage(C.OfficerType.WeaponsOfficer,
            longMessage ? Response.RM_shields_raised_thus_more_energy : Response.RM_shields_raised);
        con.addUpdateResponse();
        if (game.energy <= 0)
        {
            con.skip(1);
            con.prout("Shields raising uses up last of energy.");
            game.finish(C.Fintype.FNRG);
            return;
        }
        game.ididit = true;
    }

    private void lowerShields(bool longMessage)
    {
        if (!game.shldup)
        {
            con.prout("Shields already down.");
            crewMessage(C.OfficerType.WeaponsOfficer, Response.RM_shields_already_down);
            return;
        }
        // Lowering costs no energy, so unlike raising it needs no check for an empty ship.
        game.shldup = false;
        game.shldchg = true;
        con.prout("Shields lowered.");
        crewMessage(C.OfficerType.WeaponsOfficer,
            longMessage ? Response.RM_shields_lowered_thus_less_energy : Response.RM_shields_lowered);
        con.addUpdateResponse();
        game.ididit = true;
        con.skip(1);
    }

    /// <summary>
    /// A positive amount charges the shields and a negative one drains them. The branches run in
    /// order: overfull shields, too much energy for the ship, more drained than the shields hold,
    /// and last the plain transfer.
    /// </summary>
    private void transferShieldEnergy(double a)
    {
        // This test has to come first: comparisons with NaN are false, so NaN would fall through
        // to the last branch and turn both energy stores into NaN.
        if (double.IsNaN(a))
        {
            con.prout("Missing transfer amount: Shields transfer amount");
            return;
        }
        // With larger amounts turned away here, a charge cannot take the ship's energy below zero.
        if (a > game.energy)
        {
            con.prout("Insufficient ship energy.");
            con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_energy_no_transfer)
                .withDValue(game.energy));
            return;
        }
        // Set ahead of the branches; the one that refuses a drain sets it back to false.
        game.ididit = true;
        double s = game.shield + a;
        if (s >= game.inshld)
        {
            con.prout("Shield energy maximized.");
            if (s > game.inshld)
            {
                con.prout("Excess energy requested returned to ship energy");
            }
            // Only what fits is moved and paid for. With a limit of 2500 and shields at 2400, a
            // request for 300 moves 100 and the ship keeps the other 200.
            double moved = game.inshld - game.shield;
            game.energy -= moved;
            game.shield = game.inshld;
            transferMessage(Response.RM_shield_transfer_from_energy, moved);
        }
        else if (a < 0 && game.energy - a > game.inenrg)
        {
            // A drain may not lift the ship above game.inenrg. With a limit of 5000 and 4900
            // aboard, an amount of -200 would give 5100 and is refused.
            con.skip(1);
            con.prout(C.OfficerType.ChiefEngineer, "Engineering to bridge--");
            con.prout("  Power circuit problem, Captain.");
            con.prout("  I can't drain the shields.");
            con.flush();
            crewMessage(C.OfficerType.ChiefEngineer, Response.RM_no_transfer_problem);
            game.ididit = false;
        }
        else if (s < 0)
        {
            con.prout("All shield energy transferred to ship.");
            // The request exceeds what the shields hold, so only their content moves: with 300 in
            // the shields, -500 gives the ship 300 and the message reports -300.
            double moved = game.shield;
            game.energy += moved;
            game.shield = 0;
            transferMessage(Response.RM_shield_transfer_to_energy, -moved);
        }
        else
        {
            con.proutn(C.OfficerType.ChiefEngineer, "");
            con.prout(a > 0 ? "Transferring energy to shields." : "Draining energy from shields.");
            con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer,
                    a > 0 ? Response.RM_shield_transfer_from_energy : Response.RM_shield_transfer_to_energy)
                .withDValue(a));
            con.addUpdateResponse();
            con.flush();
            // The same signed amount is added here and subtracted below, so the sum of both stores
            // does not change; a negative amount therefore raises the ship's energy.
            game.shield += a;
            game.energy -= a;
        }
    }

    /// <summary>The amount is what moved, positive toward the shields.</summary>
    private void transferMessage(int msgId, double amountMoved)
    {
        con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, msgId).withDValue(amountMoved));
        con.addUpdateResponse();
    }
}
