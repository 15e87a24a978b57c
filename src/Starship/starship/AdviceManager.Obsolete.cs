using corvex;
using static starship.game.R_strings_bp;

namespace starship;

public partial class AdviceManager
{
    /// <summary>
    /// The beacon story's earlier rule, not called: the text for the ship's place in the constellation, given
    /// to the advice with the science officer and whether it announces the constellation; none when nothing fits.
    /// </summary>
    public string? makeBeaconSuggestionOBSOLETE(AdviceSuggestion advice, GameState gstate, bool shipInConstellation, bool srsShowsBeaconPlanet)
    {
        ArgumentNullException.ThrowIfNull(advice);
        ArgumentNullException.ThrowIfNull(gstate);
        Game game = gstate.gameRecord();
        bool at = game.sector.x == game.centerQ.x && game.sector.y == game.centerQ.y;
        bool near = !at && game.sector.x is >= 4 and <= 6 && game.sector.y is >= 4 and <= 6;
        string? text = null;
        bool announced = false;
        if (gstate.mConstellationFound)
        {
            text = bp_time_to_investigate_planet;
        }
        else if (shipInConstellation && at)
        {
            (text, announced) = (bp_found_constellation_and_beacon, true);
        }
        else if (shipInConstellation && near)
        {
            (text, announced) = srsShowsBeaconPlanet ? (bp_found_most_stars_and_planet, true) : (bp_found_most_of_constellation, false);
        }
        else if (shipInConstellation)
        {
            text = bp_found_part_of_constellation;
        }
        if (text is null && (shipInConstellation || srsShowsBeaconPlanet))
        {
            text = bp_not_sure;
        }
        advice.message = text;
        advice.officer = C.OfficerType.ScienceOfficer;
        advice.beaconConstellationAnnounced = announced;
        return text;
    }
}
