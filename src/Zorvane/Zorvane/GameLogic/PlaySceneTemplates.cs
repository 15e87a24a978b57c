/*
 * Holds the templates as fields and maps a sector level to one of them. ObjectTemplate only looks
 * up and creates nothing, so instantiating the result is left to the caller. The caller must also
 * expect null, which comes back both for a level without a case and for a field that was never
 * set.
 */
using Platform;
using starship;

namespace Zorvane.GameLogic;

/// <summary>The templates of the world's objects, one per kind of sector.</summary>
public class PlaySceneTemplates : Component
{
    public Template? baseTemplate;
    public Template? blackholeTemplate;
    public Template? shipCTemplate;
    public Template? shipKTemplate;
    public Template? shipSTemplate;
    public Template? starTemplate;
    public Template? starshipTemplate;
    public Template? thingTemplate;
    /// <summary>
    /// Serves SL_planet alone; the inhabited, alien, beacon and crystal planets have their own
    /// fields, and an unset one does not fall back to this.
    /// </summary>
    public Template? planetTemplate;
    public Template? planetITemplate;
    public Template? planetATemplate;
    public Template? planetBTemplate;
    public Template? planetCTemplate;
    public Template? emptySpaceTemplate;
    /// <summary>
    /// Shared by SL_beyond and SL_beyond1, so a change here affects both levels.
    /// </summary>
    public Template? boundaryTemplate;

    /// <summary>The template for a sector level, or none where nothing is drawn.</summary>
    public Template? ObjectTemplate(int stype) => stype switch
    {
        SC.SectorLevel.SL_star => starTemplate,
        SC.SectorLevel.SL_hole => blackholeTemplate,
        SC.SectorLevel.SL_planet => planetTemplate,
        SC.SectorLevel.SL_planet_inhabited => planetITemplate,
        SC.SectorLevel.SL_alien_planet => planetATemplate,
        SC.SectorLevel.SL_b => baseTemplate,
        SC.SectorLevel.SL_starship => starshipTemplate,
        SC.SectorLevel.SL_k => shipKTemplate,
        SC.SectorLevel.SL_s => shipSTemplate,
        SC.SectorLevel.SL_c => shipCTemplate,
        SC.SectorLevel.SL_planet_with_beacon => planetBTemplate,
        SC.SectorLevel.SL_planet_with_crystals => planetCTemplate,
        SC.SectorLevel.SL_beyond or SC.SectorLevel.SL_beyond1 => boundaryTemplate,
        _ => null,
    };
}
