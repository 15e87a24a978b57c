/*
 * Turns the engine's reports on the crew, orbits, beaming and the end of a command or game into
 * officers' conversations, sounds and changes to the game state and player record. A handler
 * returns true when the playback can go straight on and false when it has to wait for what was put
 * on the screen; ShowAndWait and AnnounceBeaconPlanet answer the other way round, so their results
 * are negated. The beacon story runs through flags in the game state: the first orbit sets
 * mBeaconMessageReceived, and a later beaming pays the waiting reward and sets
 * mBeaconRewardReceived. Changes to the player record are followed by setting its Dirty mark.
 */
using corvex;
using Platform;
using starship;
using starship.game;
using Zorvane.GameServicesX;

namespace Zorvane.GameLogic;

/// <summary>The response actions that show officers' messages: crew messages, orbit, the beacon planet and its reward.</summary>
public partial class CvxCommandResponseHandler
{
    public const string HomeWorldMessage = R_strings_bp.bp_beacon_message_received_ll;
    public const string BeaconPlanetMessage = R_strings_bp.bp_beacon_transmission + "\n" + R_strings_bp.bp_defeat_enemy_to_move_on;
    public const string BeaconRewardWaitingDamagedTransporter = R_strings_bp.bp_reward_waiting_transporter_damaged;
    public const string BeaconRewardWaiting = R_strings_bp.bp_reward_waiting;
    public const string BeaconPlanetNothingNew = R_strings_bp.bp_nothing_new;
    public const string HomeWorldAgain = R_strings_bp.bp_alien_world_again;
    public const string CrystalsWithoutLrm = R_strings.rmx_crystals_without_lrm;
    public const string CrystalsWithoutMining = R_strings.rmx_crystals_without_mining;
    public const string CrystalsToMine = R_strings.rmx_crystals_to_mine;
    public const string EnteredOrbit = R_strings.rm_entered_orbit_around_planet;
    public const string NothingToBeamUp = R_strings_bp.bp_nothing_to_beam_up;
    public const string CoinsReward = R_strings_bp.bp_coins_reward;
    public const string CoinsRewardWithTotal = R_strings_bp.bp_coins_reward_with_total;
    public const string CrystalsReward = R_strings_bp.bp_crystals_reward;
    public const string CrystalsRewardWithTotal = R_strings_bp.bp_crystals_reward_with_total;
    public const string DeathrayReward1 = R_strings_bp.bp_deathray_components;
    public const string DeathrayReward2 = R_strings_bp.bp_deathray_instructions;

    /// <summary>
    /// A draw below this leaves the report out: 1 and 2 hide it, 3 lets it through.
    /// </summary>
    public const int SuperCommanderReportShownAt = 3;
    public const int RegainedStrengthHiddenAt = 2;
    /// <summary>
    /// The nova limits are execution counts: reports appear up to and including the limit and are
    /// left out after it.
    /// </summary>
    public const int NovaReportsOnEasiestSkill = 16;
    public const int NovaReportsOtherwise = 8;
    public const int LostFirepowerReportsUpToLevel = 2;

    public bool HandleRT_crew_message(Response r)
    {
        // The null test has to come first, because ignoreCrewMessage reads the game state for some
        // messages. Missing game parameters count as skill 0, which gets the shorter nova limit.
        if (pGameState is null || ignoreCrewMessage(r.messageId, pGameParams?.gameSkill ?? 0) || OutOfRangeToldAlready(r.messageId))
        {
            return true;
        }
        if (r.messageId is Response.RM_docked_and_need_repairs or Response.RM_docked_and_ready)
        {
            pSoundManager?.PlayDocked();
        }
        return !ShowAndWait(r.officer, pGameState.getMessageMap().messageIdText(r.messageId, r));
    }

    // The engine refuses each target of a volley on its own; the player hears it once per volley.
    private bool OutOfRangeToldAlready(int messageId)
    {
        if (messageId != Response.RM_target_out_of_range)
        {
            return false;
        }
        // Only entries ahead of index currentResponse - 1 are searched, since a message that found
        // itself in the list would be silenced at its first telling. With currentResponse at 4,
        // entries 0 to 2 are looked at; the clamp keeps the count from going below zero.
        return responseList is { } list && list.Take(Math.Max(currentResponse - 1, 0))
            .Any(r => r is { responseType: Response.RT_crew_message, messageId: Response.RM_target_out_of_range });
    }

    /// <summary>Crew messages that the play screen leaves out: shots it shows anyway, and repetitive reports.</summary>
    public bool ignoreCrewMessage(int messageId, int gameDifficulty)
    {
        // Two of the cases draw a random number, so this is no pure query: asking twice about the
        // same message can give two answers. Ask once per response and keep the result.
        switch (messageId)
        {
            case Response.RM_phaser_fire_on_enemy:
            case Response.RM_phaser_fire_on_us:
            case Response.RM_torpedo_fire_on_us:
            case Response.RM_enemy_counterattack:
            case Response.RM_torpedo_hits_our_ship:
            case Response.RM_torpedo_fire_on_enemy:
            case Response.RM_torpedo_incoming:
            case Response.RM_torpedo_incoming_from_ship:
                return true;
            case Response.RM_enemy_lost_firepower:
                // Levels up to 2 hear of each loss of firepower; from level 3 on the message is
                // left out.
                return pGameState!.getGameLevel() > LostFirepowerReportsUpToLevel;
            case Response.RM_report_supercommander:
                return Draw(1, 3) < SuperCommanderReportShownAt;
            case Response.RM_star_novas:
                int limit = gameDifficulty == 1 ? NovaReportsOnEasiestSkill : NovaReportsOtherwise;
                // On skill 1 a nova is still reported at execution count 16 and left out at 17; on
                // other skills the change comes between 8 and 9.
                return pGameState!.getExecutionCount() > limit;
            case Response.RM_commander_regains_strength:
                return Draw(1, 3) == RegainedStrengthHiddenAt;
            default:
                return false;
        }
    }

    public bool HandleRT_entered_orbit(Response r)
    {
        if (pGameState is null)
        {
            return true;
        }
        Game shown = pGameState.gameRecord();
        // Index 0 is turned away just like one past the end. The planet is then null and the orbit
        // is still announced, only without a host body.
        Planet? planet = r.ival1 >= 1 && r.ival1 < shown.state.planets.Length ? shown.state.planets[r.ival1] : null;
        Starship? starship = gdc?.StarshipComponent();
        if (starship is not null)
        {
            // The host body is set before the orbit is shown, because the next line reads it back
            // from the starship.
            starship.setHostBody(planet is null ? null : gdc!.SpaceObject(planet.rsector));
            starship.ShowOrbitAroundPlanet(true, starship.getHostBody());
        }
        pSoundManager?.PlayOrbit();
        bool beacon = r.feature is C.Feature.IHPB or C.Feature.IHPA;
        // The beacon planet and the home world share this flag: once either has been announced,
        // orbiting the other also gets a repeat text instead of the story message.
        if (beacon && !pGameState.mBeaconMessageReceived)
        {
            return !AnnounceBeaconPlanet(r.feature == C.Feature.IHPA);
        }
        (int officer, string text) = beacon ? BeaconPlanetAgain(r.feature) : OrbitReport(r.feature, planet);
        return !ShowAndWait(officer, text);
    }

    public bool HandleRT_leaving_orbit(Response r)
    {
        Starship? starship = gdc?.StarshipComponent();
        if (starship is not null)
        {
            // Clearing the host body keeps a later explosion of that planet from being taken for
            // the one the ship is orbiting.
            starship.setHostBody(null);
            starship.ShowOrbitAroundPlanet(false, null);
        }
        pSoundManager?.PlayOrbit();
        return true;
    }

    public bool HandleRT_beaming_complete(Response r)
    {
        if (pGameState is null)
        {
            return true;
        }
        // Only the beacon planet can have something to beam up, and only while its reward is
        // neither received nor absent. Any other beaming ends with the science officer's refusal
        // and changes no state.
        if (r.feature != C.Feature.IHPB || pGameState.mBeaconRewardReceived || pGameState.mBeaconReward == SC.BeaconReward.BR_none)
        {
            return !ShowAndWait(C.OfficerType.ScienceOfficer, NothingToBeamUp);
        }
        // The report must run before the reward is cleared and marked received below, since it
        // reads both fields and returns false once either says there is nothing left.
        bool shown = pGameProgress is not null && reportRewardFromBeaconPlanet(pGameState, pGameProgress);
        if (pGameProgress is not null)
        {
            // The report sets this flag only for the kinds it knows; this line also covers the
            // outcomes where it returned early. The |= keeps a flag that was set earlier when a
            // lower level is replayed.
            pGameProgress.beaconPlanetRewardReceived |= PlaysHighestLevel(pGameProgress);
            pGameProgress.Dirty = true;
        }
        pGameState.mBeaconReward = SC.BeaconReward.BR_none;
        pGameState.mBeaconRewardReceived = true;
        return !shown;
    }

    /// <summary>Adds the beacon planet's reward to the player record and has the engineer report it; false when there is none.</summary>
    public bool reportRewardFromBeaconPlanet(GameState gstate, ZvGameProgress gp)
    {
        int kind = gstate.mBeaconReward;
        // An amount of zero or less means no reward at all, even for the death ray kinds, which do
        // not use the amount otherwise.
        int amount = GameState.beaconRewardAmounts(gstate.getGameLevel());
        if (gstate.mBeaconRewardReceived || kind == SC.BeaconReward.BR_none || amount <= 0)
        {
            return false;
        }
        string text;
        switch (kind)
        {
            case SC.BeaconReward.BR_coins:
                // Whether there was a reserve is noted before the addition, as afterwards the
                // reserve is above zero either way. With 20 coins in reserve and an amount of 50,
                // the text with a total gets 50 and 70; with an empty reserve the plain text is
                // chosen.
                bool hadCoins = gp.l_CoinsInReserve > 0;
                gp.l_CoinsInReserve += amount;
                text = Composite(hadCoins ? CoinsRewardWithTotal : CoinsReward, amount, gp.l_CoinsInReserve);
                break;
            case SC.BeaconReward.BR_crystals:
                bool hadCrystals = gp.l_CrystalsInReserve > 0;
                gp.l_CrystalsInReserve += amount;
                text = Composite(hadCrystals ? CrystalsRewardWithTotal : CrystalsReward, amount, gp.l_CrystalsInReserve);
                break;
            case SC.BeaconReward.BR_deathray_1:
                gp.deathrayReady = true;
                text = DeathrayReward1;
                break;
            case SC.BeaconReward.BR_deathray_2:
                gp.deathrayReady = true;
                text = DeathrayReward2;
                break;
            // An unknown kind gives the player nothing and leaves the flags and the record as they
            // are, but still counts as reported.
            default:
                ShowAndWait(C.OfficerType.ChiefEngineer, NothingToBeamUp);
                return true;
        }
        gstate.mBeaconRewardReceived = true;
        // Progress flags and the beacon's quadrant are written only when the last level played is
        // at least the highest one. Coins, crystals and the death ray have been added by now at
        // any level.
        if (PlaysHighestLevel(gp))
        {
            gp.beaconPlanetRewardReceived = true;
            gp.gameObjective1Done = true;
            gp.gameObjective2Done = true;
            gp.beaconPlanetQx = gstate.mBeaconPlanetQuadrant.x;
            gp.beaconPlanetQy = gstate.mBeaconPlanetQuadrant.y;
        }
        gp.Dirty = true;
        ShowAndWait(C.OfficerType.ChiefEngineer, text);
        return true;
    }

    /// <summary>The record's beacon flags and objectives are the highest level's: a replayed level's reward leaves them alone.</summary>
    private static bool PlaysHighestLevel(ZvGameProgress gp) => gp.mLastLevel >= gp.mHighestLevel;

    public bool HandleRT_switch_to_srs(Response r)
    {
        gdc?.SwitchToScanView();
        return true;
    }

    public bool HandleRT_command_complete(Response r)
    {
        // A response marked as a state change neither syncs nor redraws here. For the others the
        // sync comes first, so that the screen is filled from the fresh record.
        if (!r.stateChange && pGameState is not null)
        {
            // The command is over: the display copy becomes the engine's record, whose chart the last scan refreshed.
            pGameState.syncGameWithCvx();
            gdc?.UpdateContent(pGameState);
        }
        // A ship remembered by a movement for its collision counts for one command only; kept
        // longer, it could be blown up by a later command's explosion.
        collisionObject = null;
        return true;
    }

    public bool HandleRT_game_over(Response r)
    {
        pGameState?.syncGameWithCvx();
        // Only the code is stored here, and the screen is not told yet. From now on a code of 0 or
        // more is what StopAndTakeGameOverCode returns, and it makes the recovery from a fault
        // report the end of the game.
        mGameOverCode = r.ival1;
        return true;
    }

    /// <summary>The first orbit of the beacon planet or the home world: the story moves on and the Thing is scheduled.</summary>
    private bool AnnounceBeaconPlanet(bool isHomeWorld)
    {
        // The caller has checked that there is a game state. The flags, objectives and schedule
        // are all set before the screen is looked for, so the story moves on even when the message
        // cannot be shown.
        GameState gstate = pGameState!;
        gstate.mBeaconMessageReceived = true;
        gstate.mConstellationFound = true;
        if (pGameProgress is not null)
        {
            pGameProgress.gameObjective1Done = true;
            pGameProgress.gameObjective2Done = true;
            pGameProgress.beaconPlanetQx = gstate.mBeaconPlanetQuadrant.x;
            pGameProgress.beaconPlanetQy = gstate.mBeaconPlanetQuadrant.y;
            pGameProgress.Dirty = true;
        }
        int level = gstate.getGameLevel();
        // A level outside the table gets a wait of 0, which schedules nothing and leaves
        // mTimeForThing alone.
        int wait = level >= 0 && level < SC.WaitTimesForThing.Length ? SC.WaitTimesForThing[level] : 0;
        if (wait >= 1)
        {
            // The time is an execution count, not a clock time. With a table wait of 10 the draw
            // runs between 8 and 12; a draw of 9 after 30 executions gives 39.
            gstate.mTimeForThing = gstate.randomInt(wait - 2, wait + 2) + gstate.getExecutionCount();
        }
        if (gdc is null)
        {
            return false;
        }
        gdc.ShowBeaconPlanetMessageAndWait(isHomeWorld, isHomeWorld ? HomeWorldMessage : BeaconPlanetMessage, this);
        return true;
    }

    private (int Officer, string Text) BeaconPlanetAgain(char feature)
    {
        if (feature == C.Feature.IHPA)
        {
            return (C.OfficerType.ScienceOfficer, HomeWorldAgain);
        }
        GameState gstate = pGameState!;
        // A reward still waiting turns the message into a reminder to beam it up, worded by
        // whether the transporter is damaged.
        if (gstate.mBeaconRewardReceived || gstate.mBeaconReward == SC.BeaconReward.BR_none)
        {
            return (C.OfficerType.ScienceOfficer, BeaconPlanetNothingNew);
        }
        return (C.OfficerType.ScienceOfficer,
            gstate.getTransporterDamaged() ? BeaconRewardWaitingDamagedTransporter : BeaconRewardWaiting);
    }

    private (int Officer, string Text) OrbitReport(char feature, Planet? planet)
    {
        // A planet that could not be looked up is treated as having crystals. Missing equipment is
        // named one piece at a time, lrm first: with neither installed, or with no player record,
        // the player hears only about the lrm.
        if (feature == C.Feature.IHPC && (planet is null || planet.crystals == Planet.Crystals_present))
        {
            bool lrm = pGameProgress?.lrmInstalled == true;
            bool mining = pGameProgress?.miningInstalled == true;
            return (C.OfficerType.ScienceOfficer, !lrm ? CrystalsWithoutLrm : !mining ? CrystalsWithoutMining : CrystalsToMine);
        }
        return (C.OfficerType.HelmOfficer, EnteredOrbit);
    }

    /// <summary>Shows the conversation that the playback waits for; false when there is no play screen to show it on.</summary>
    private bool ShowAndWait(int officer, string text)
    {
        if (gdc is null)
        {
            return false;
        }
        gdc.ShowConversationAndWait(officer, text, this);
        return true;
    }

    /// <summary>
    /// Needs a game state; the number comes from the engine's own toolkit.
    /// </summary>
    private int Draw(int low, int high) => pGameState!.getCvxObject().getToolkit().randomInt(low, high);

    /// <summary>
    /// The invariant culture keeps the numbers written alike whatever the device's language. A
    /// template may leave out the second value, as string.Format ignores arguments it has no place
    /// for.
    /// </summary>
    private static string Composite(string template, int first, int second) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, template, first, second);
}
