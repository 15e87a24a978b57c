using System.Globalization;

namespace corvex;

public partial class Console
{
    public virtual string format(int num) => num.ToString(CultureInfo.InvariantCulture);

    public virtual string format(long num) => num.ToString(CultureInfo.InvariantCulture);

    public virtual string format(float num) => TextTemplate.FixedPoint(num, 2);

    public virtual string format(double num) => TextTemplate.FixedPoint(num, 2);

    public virtual string f(int num) => format(num);

    public virtual string f(long num) => format(num);

    public virtual string f(float num) => format(num);

    public virtual string f(double num) => format(num);

    /// <summary>A private deep copy of game for a response, in a record released earlier when there is one.</summary>
    public Game stateCopyOf(Game game) => pStateCopies.copyOf(game);

    /// <summary>
    /// The consumer is done with the response: its state copy, if any, is taken back and refilled for a later
    /// response, and the response carries no copy from then on. Responses that share one copy are released together.
    /// </summary>
    public void releaseStateCopy(Response? r)
    {
        if (r is not null)
        {
            pStateCopies.release(r);
        }
    }

    /// <summary>As <see cref="releaseStateCopy"/> for every response of a played batch.</summary>
    public void releaseStateCopies(IReadOnlyList<Response?> responses)
    {
        for (int i = 0; i < responses.Count; i++)
        {
            releaseStateCopy(responses[i]);
        }
    }

    /// <summary>Opens the response batch of a command; the command cycle calls it before the handler runs.</summary>
    public virtual void beginResponses()
    {
    }

    /// <summary>Every response of the engine arrives here, in the order of adding.</summary>
    public virtual void addResponse(Response r)
    {
    }

    /// <summary>Closes the batch; the command cycle calls it at the end of every command, after a failure too.</summary>
    public virtual void endResponses()
    {
    }

    public virtual void addMovementResponse(int rtype, Coord c1, Coord c2, int ctype, bool regainsPower) =>
        addMovementResponse(rtype, c1, c2, ctype, regainsPower, false);

    /// <summary>
    /// A movement response with its own copies of the two positions: region sectors (kind 3) in rpoint1 and
    /// rpoint2, anything else in point1 and point2.
    /// </summary>
    public virtual void addMovementResponse(int rtype, Coord c1, Coord c2, int ctype, bool regainsPower, bool longRange)
    {
        var response = new Response(rtype);
        if (ctype == C.Loctype.rsector)
        {
            response.withR1Coord(c1).withR2Coord(c2);
        }
        else
        {
            response.point1 = new Coord(c1.x, c1.y);
            response.point2 = new Coord(c2.x, c2.y);
        }
        response.ival1 = regainsPower ? 1 : 0;
        response.ival2 = longRange ? 1 : 0;
        addResponse(response);
    }

    public virtual void addMovementResponse(int rtype, Coord c1, Coord c2, int ctype) =>
        addMovementResponse(rtype, c1, c2, ctype, false);

    public virtual void addMovementResponse(Coord c1, Coord c2, int ctype) =>
        addMovementResponse(Response.RT_movement, c1, c2, ctype);

    public virtual void addMovementResponse(Coord c1, Coord c2) => addMovementResponse(c1, c2, C.Loctype.sector);

    /// <summary>An RT_movement_to_quad response with copies of the start and end quadrants and sectors.</summary>
    public virtual void addMovementResponse(Coord q1, Coord s1, Coord q2, Coord s2)
    {
        var response = new Response(Response.RT_movement_to_quad)
        {
            qpoint1 = new Coord(q1.x, q1.y),
            point1 = new Coord(s1.x, s1.y),
            qpoint2 = new Coord(q2.x, q2.y),
            point2 = new Coord(s2.x, s2.y),
        };
        addResponse(response);
    }

    public virtual void addUpdateResponse() => addUpdateResponse(null);

    /// <summary>An RT_scan_update with the state flag, carrying a deep copy of the game when one is given.</summary>
    public virtual void addUpdateResponse(Game? game) =>
        addResponse(new Response(Response.RT_scan_update).withStateChange(true, game));
}
