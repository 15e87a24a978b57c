namespace corvex;

public partial class Game
{
    /// <summary>Ends the game through the record's own end module.</summary>
    public void finish(int finishType) => getEnd().finish(finishType);
}
