using corvex.util;
using starship;

namespace Zorvane.GameLogic;

/// <summary>The oldest form of the resumable mission; nothing in the app makes or reads one.</summary>
public class GameSnapshot0
{
    public bool gameInProgress;
    public SerializableGame game = new();

    public void Update(GameState gstate) => SerializableGame.copyToSg(gstate.gameRecord(), game);
}
