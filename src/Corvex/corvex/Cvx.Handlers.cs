namespace corvex;

public partial class Cvx
{
    public virtual bool onPhasersCommand(int cnum, Request req) => new Battle(game, req).phasers();
}
