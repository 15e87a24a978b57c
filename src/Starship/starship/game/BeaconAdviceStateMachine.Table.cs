using corvex;

namespace starship.game;

public partial class BeaconAdviceStateMachine
{
    /// <summary>The state table: where the current state leads in what the step sees.</summary>
    private Step stateTable(Observation seen)
    {
        int s = mCurrentState;
        Step? step = s switch
        {
            S_unknown or S_outside_q or S_back_outside_q => searching(seen),
            S_inside_damaged => waitingInside(seen, seen.Damaged),
            S_inside_in_battle => waitingInside(seen, seen.Enemies),
            S_inside_q => insideQuadrant(seen),
            S_inside_q_and_p or S_center_q_and_p => planetInSight(seen),
            S_close_to_center_q => closeToCentre(seen),
            S_close_to_center_q_and_p => planetNearCentre(seen),
            S_advised_to_go_to_planet => advisedToGo(seen),
            S_next_to_planet => nextToPlanet(seen),
            S_orbiting_planet => To(S_objective_complete),
            S_outside_damaged => waitingOutside(seen, seen.Damaged, S_inside_damaged),
            S_outside_battle => waitingOutside(seen, seen.Enemies, S_inside_in_battle),
            _ => null,
        };
        return (step ?? To(s)) with { FromStateTable = true };
    }

    /// <summary>States 0, 1 and 2: looking for the constellation.</summary>
    private Step? searching(Observation seen)
    {
        if (seen.InQuadrant)
        {
            return arriving(seen) ?? (seen.PlanetOnScreen
                ? To(S_inside_q_and_p, BAM_found_most_stars_and_planet)
                : To(S_inside_q, BAM_found_part_of_constellation));
        }
        if (seen.Damaged)
        {
            return To(S_outside_damaged);
        }
        if (seen.Enemies)
        {
            return ToWeapons(S_outside_battle);
        }
        return mCurrentState switch
        {
            S_unknown => To(S_outside_q),
            S_back_outside_q => waitingMoves(S_outside_q),
            _ => null,
        };
    }

    /// <summary>At the centre or near it: the same in states 0, 1, 2, 5 and 8, except where a row says otherwise.</summary>
    private static Step? arriving(Observation seen)
    {
        if (seen.AtCentre)
        {
            return To(S_center_q_and_p, BAM_found_constellation_and_p);
        }
        if (seen.NearCentre)
        {
            return seen.PlanetOnScreen
                ? To(S_close_to_center_q_and_p, BAM_found_most_stars_and_planet)
                : To(S_close_to_center_q, BAM_found_most_of_constellation);
        }
        return null;
    }

    /// <summary>States 3 and 4: inside the quadrant, waiting for repairs or for the battle to end.</summary>
    private Step? waitingInside(Observation seen, bool stillWaiting)
    {
        if (!seen.InQuadrant || !stillWaiting)
        {
            return To(seen.InQuadrant ? S_inside_q : S_outside_q);
        }
        return waitingMoves(S_inside_q);
    }

    /// <summary>
    /// Waits in the current state: the count starts when the state was just entered, and after enough moves the
    /// state gives way to the next one.
    /// </summary>
    private Step? waitingMoves(int next)
    {
        if (mLastState != mCurrentState)
        {
            mMoveCount = 0;
            return null;
        }
        if (mMoveCount >= MovesBeforeLeavingState)
        {
            mMoveCount = 0;
            return To(next);
        }
        return null;
    }

    private static Step? insideQuadrant(Observation seen)
    {
        if (seen.InQuadrant)
        {
            return arriving(seen) ?? (seen.PlanetOnScreen ? To(S_inside_q_and_p, BAM_found_most_stars_and_planet) : null);
        }
        return leaving(seen);
    }

    private static Step? closeToCentre(Observation seen)
    {
        if (!seen.InQuadrant)
        {
            return leaving(seen);
        }
        if (seen.AtCentre)
        {
            return To(S_center_q_and_p, BAM_found_constellation_and_p);
        }
        if (seen.NearCentre)
        {
            return seen.PlanetOnScreen ? To(S_close_to_center_q_and_p, BAM_found_most_stars_and_planet) : null;
        }
        return seen.PlanetOnScreen ? To(S_inside_q_and_p, BAM_found_most_stars_and_planet) : To(S_inside_q);
    }

    /// <summary>States 5 and 8 when the ship leaves the quadrant.</summary>
    private static Step leaving(Observation seen)
    {
        if (seen.Damaged)
        {
            return To(S_inside_damaged);
        }
        return seen.Enemies ? ToWeapons(S_inside_in_battle) : To(S_back_outside_q);
    }

    /// <summary>States 6 and 7: the constellation and the planet have been seen.</summary>
    private static Step planetInSight(Observation seen)
    {
        if (seen.InQuadrant && seen.Enemies)
        {
            return ToWeapons(S_inside_in_battle, BAM_battle_first);
        }
        if (seen.Damaged)
        {
            return seen.Enemies ? ToWeapons(S_inside_in_battle, BAM_repair_first) : To(S_inside_damaged, BAM_repair_first);
        }
        return seen.InQuadrant ? To(S_inside_q) : To(S_back_outside_q, BAM_time_to_investigate_planet);
    }

    /// <summary>State 9: the planet in sight near the centre.</summary>
    private static Step? planetNearCentre(Observation seen) =>
        troubleInQuadrant(seen) ?? (seen.Moved ? To(S_advised_to_go_to_planet, BAM_time_to_investigate_planet) : null);

    /// <summary>State 21: advised to go to the planet.</summary>
    private static Step? advisedToGo(Observation seen) => troubleInQuadrant(seen);

    /// <summary>States 9 and 21: leaving the quadrant, enemies, damage.</summary>
    private static Step? troubleInQuadrant(Observation seen)
    {
        if (!seen.InQuadrant)
        {
            return To(S_back_outside_q);
        }
        if (seen.Enemies)
        {
            return ToWeapons(S_inside_in_battle, BAM_battle_first);
        }
        return seen.Damaged ? To(S_inside_damaged, BAM_repair_first) : null;
    }

    /// <summary>State 22: next to the planet without entering orbit.</summary>
    private static Step? nextToPlanet(Observation seen)
    {
        if (!seen.InQuadrant)
        {
            return To(seen.PlanetOnScreen ? S_inside_q_and_p : S_back_outside_q, BAM_time_to_investigate_planet);
        }
        if (seen.Adjacent)
        {
            return null;
        }
        return seen.PlanetOnScreen ? To(S_inside_q_and_p, BAM_time_to_investigate_planet) : To(S_inside_q);
    }

    /// <summary>States 37 and 38: damaged or in battle outside the quadrant.</summary>
    private static Step? waitingOutside(Observation seen, bool stillWaiting, int insideState)
    {
        if (!seen.InQuadrant)
        {
            return stillWaiting ? null : To(S_outside_q);
        }
        return stillWaiting ? To(insideState) : To(S_inside_q, BAM_not_sure_but_q_important);
    }

    private static Step To(int state, int action = BAM_unknown) => new(state, action, C.OfficerType.ScienceOfficer);

    private static Step ToWeapons(int state, int action = BAM_unknown) => new(state, action, C.OfficerType.WeaponsOfficer);
}
