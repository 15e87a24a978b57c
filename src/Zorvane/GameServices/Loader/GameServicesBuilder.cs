using GameServices.GameLogic;
using Platform;

namespace GameServices.Loader;

/// <summary>Decides which kinds of player record and services facade the bootstrap makes.</summary>
public class GameServicesBuilder : Component
{
    public SceneObject? servicesObject;

    public virtual GameProgress CreateGameProgress() => new();

    public virtual GameServicesManager CreateGameServicesManager(GameProgress gp) => new BasicGameServicesManager(gp);
}
