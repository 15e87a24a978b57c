using GameServices.GameLogic;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>A scene control whose levels all play on the play screen; no screen uses it.</summary>
public class SceneControlZV : SceneControl
{
    public override string SceneNameForLevel(int level, int scene) => ZvC.PlayScene;
}
