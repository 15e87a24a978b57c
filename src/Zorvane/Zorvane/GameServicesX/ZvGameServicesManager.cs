using GameServices.GameLogic;

namespace Zorvane.GameServicesX;

/// <summary>The game's services facade: its new player records are the game's kind.</summary>
public class ZvGameServicesManager : BasicGameServicesManager
{
    public ZvGameServicesManager(GameProgress gp)
        : base(gp)
    {
    }

    public override GameProgress newGameProgress() => new ZvGameProgress();
}
