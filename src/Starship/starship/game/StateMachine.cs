using starship.data;

namespace starship.game;

/// <summary>A machine that follows the mission one step after every command and names the advice to give.</summary>
public abstract class StateMachine
{
    /// <summary>One step; returns the action to voice, 0 for none.</summary>
    public abstract int checkNextState(GameExtensions gprogress, GameState gstate);

    public abstract int setupMachine(GameExtensions gp, GameState gstate);
}
