using corvex;
using starship.data;

namespace starship;

/// <summary>The setup values of one mission, as the level table makes them.</summary>
public class GameSetupParameters
{
    public int playerRank;
    public int gameLen = 2;
    public int gameSkill;
    public long gameOptions = Cvx.standardKelvoOptions();
    public int crystalsChance = 3;
    public int enemyAI = 1;
    public double kaMultiplier = 1.0;
    public bool autoRepairWhenDocked;
    public GameExtensions? gameX;
    public string? regionPresetFilename;
    public int regionPresetFill = C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY;
}
