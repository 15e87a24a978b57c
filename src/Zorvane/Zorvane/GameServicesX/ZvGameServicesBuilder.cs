using GameServices.GameLogic;
using GameServices.Loader;

namespace Zorvane.GameServicesX;

/// <summary>Makes the game's kinds of player record and services facade.</summary>
public class ZvGameServicesBuilder : GameServicesBuilder
{
    public override GameProgress CreateGameProgress() => new ZvGameProgress();

    public override GameServicesManager CreateGameServicesManager(GameProgress gp) => new ZvGameServicesManager(gp);
}
