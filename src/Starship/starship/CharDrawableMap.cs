using corvex;

namespace starship;

/// <summary>
/// A second map from map letters to image levels. Unlike <see cref="GameState.sectorLevel(char)"/> it knows no
/// alien world, beacon or crystal planet and no boundary letters.
/// </summary>
public class CharDrawableMap
{
    private Dictionary<char, int>? pLookupTable;

    public Dictionary<char, int> getLookupTable()
    {
        if (pLookupTable is null)
        {
            setup();
        }
        return pLookupTable!;
    }

    public void setLookupTable(Dictionary<char, int>? newValue) => pLookupTable = newValue;

    /// <summary>The letter's image level; -1 for a letter the table does not hold.</summary>
    public int imageLevel(char c) => getLookupTable().TryGetValue(c, out int level) ? level : -1;

    private void setup()
    {
        pLookupTable = new Dictionary<char, int>
        {
            [C.Feature.IHDOT] = SC.SectorLevel.SL_empty,
            [C.Feature.IHSTAR] = SC.SectorLevel.SL_star,
            [C.Feature.IHBLANK] = SC.SectorLevel.SL_hole,
            [C.Feature.IHP] = SC.SectorLevel.SL_planet,
            [C.Feature.IHW] = SC.SectorLevel.SL_planet_inhabited,
            [C.Feature.IHB] = SC.SectorLevel.SL_b,
            [C.Feature.IHE] = SC.SectorLevel.SL_e,
            [C.Feature.IHR] = SC.SectorLevel.SL_r,
            [C.Feature.IHK] = SC.SectorLevel.SL_k,
            [C.Feature.IHS] = SC.SectorLevel.SL_s,
            [C.Feature.IHC] = SC.SectorLevel.SL_c,
            [C.Feature.IHT] = SC.SectorLevel.SL_t,
            [C.Feature.IHQUEST] = SC.SectorLevel.SL_thing,
            [C.Feature.IHMATER0] = SC.SectorLevel.SL_na,
        };
    }
}
