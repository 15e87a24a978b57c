namespace starship;

/// <summary>Receives the engine's progress steps of the running command (the GCT_ codes of <see cref="GameCommandTask"/>).</summary>
public interface GameCommandProgressListener
{
    void onGameCommandProgress(int gctStepNumber);
}
