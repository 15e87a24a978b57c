namespace corvex;

/// <summary>
/// One typed record from the engine to the screens. The screens switch on <see cref="responseType"/> and read
/// only the fields that type carries.
/// </summary>
/// <remarks>
/// <see cref="withCoord"/>, <see cref="withCoord2"/>, <see cref="withImpact"/> and the three-argument constructor
/// keep the caller's object itself, so a later change to it shows in the response; <see cref="newState"/> is always
/// a private deep copy.
/// </remarks>
public partial class Response
{
    public string? message;
    public int messageId;
    public int officer;
    public Coord point1;
    public Coord point2;
    public Coord qpoint1;
    public Coord qpoint2;
    public Coord rpoint1;
    public Coord rpoint2;
    /// <summary>Coordinate kind (<see cref="C.Loctype"/>); 3 once a region-sector point is set through its setter.</summary>
    public int ctype;
    public double dval1;
    public double dval2;
    public int ival1;
    public int ival2;
    public int ival3;
    public char feature;
    public WeaponImpactData? impactData;
    public bool stateChange;
    public Game? newState;
    /// <summary>For the consumer; the engine never sets or reads it.</summary>
    public bool responseHandled;
    public int responseType;

    public Response()
    {
        point1 = new Coord();
        point2 = new Coord();
        qpoint1 = new Coord();
        qpoint2 = new Coord();
        rpoint1 = new Coord();
        rpoint2 = new Coord();
    }

    public Response(int type) : this()
    {
        responseType = type;
    }

    /// <summary>Keeps the caller's start and end objects as <see cref="point1"/> and <see cref="point2"/>.</summary>
    public Response(int type, Coord start, Coord end) : this(type)
    {
        point1 = start;
        point2 = end;
    }

    public Response(int type, string? s) : this(type)
    {
        message = s;
    }

    public Response(int type, double d) : this(type)
    {
        dval1 = d;
    }

    public static Response newCrewMessage(int officer, int msgId) =>
        new Response(RT_crew_message) { messageId = msgId, officer = officer };

    public static Response newResponseFromOfficer(int type, int officer) => new Response(type) { officer = officer };

    public static Response newResponseFromOfficer(int type, int officer, double f) =>
        new Response(type, f) { officer = officer };

    public static Response withValue(int type, double amount) => new(type, amount);

    public static Response newCodeExceptionResponse(string? s) => new(RT_code_exception, s);

    public int getResponseType() => responseType;

    public void setResponseType(int newValue) => responseType = newValue;

    /// <summary>Sets the flag only; any attached state copy stays.</summary>
    public void setStateChange(bool hasChanged) => stateChange = hasChanged;

    public Response fromOfficer(int o)
    {
        officer = o;
        return this;
    }

    public Response fromOfficer(int o, int msgId)
    {
        messageId = msgId;
        officer = o;
        return this;
    }

    public Response withMessage(string? msg)
    {
        message = msg;
        return this;
    }

    public Response withMessageId(int id)
    {
        messageId = id;
        return this;
    }

    /// <summary>Keeps the caller's object as <see cref="point1"/>.</summary>
    public Response withCoord(Coord c)
    {
        point1 = c;
        return this;
    }

    /// <summary>Keeps the caller's object as <see cref="point2"/>.</summary>
    public Response withCoord2(Coord c)
    {
        point2 = c;
        return this;
    }

    public Response withCoordCopy(Coord c)
    {
        point1 = new Coord(c.x, c.y);
        return this;
    }

    public Response withCoordCopy2(Coord c)
    {
        point2 = new Coord(c.x, c.y);
        return this;
    }

    public Response withR1Coord(Coord c)
    {
        Coord.copy(c, rpoint1);
        ctype = C.Loctype.rsector;
        return this;
    }

    public Response withR2Coord(Coord c)
    {
        Coord.copy(c, rpoint2);
        ctype = C.Loctype.rsector;
        return this;
    }

    /// <summary>Keeps the caller's object; the emitter may fill its last values after adding the response.</summary>
    public Response withImpact(WeaponImpactData? obj)
    {
        impactData = obj;
        return this;
    }

    public Response withFeature(char f)
    {
        feature = f;
        return this;
    }

    public Response withIValue(int i)
    {
        ival1 = i;
        return this;
    }

    public Response withIValue2(int i)
    {
        ival2 = i;
        return this;
    }

    public Response withIValue3(int i)
    {
        ival3 = i;
        return this;
    }

    public Response withIValues(int i, int i2)
    {
        ival1 = i;
        ival2 = i2;
        return this;
    }

    public Response withIValues(int i, int i2, int i3)
    {
        ival1 = i;
        ival2 = i2;
        ival3 = i3;
        return this;
    }

    public Response withDValue(double d)
    {
        dval1 = d;
        return this;
    }

    public Response withDValue2(double d)
    {
        dval2 = d;
        return this;
    }

    /// <summary>A state flag without a copy: the consumer reads the engine's current record.</summary>
    public Response withStateChange(bool hasChanged) => withStateChange(hasChanged, null);

    /// <summary>
    /// The flag, and a deep copy of game taken now when game is given (whatever the flag). The copy is the
    /// response's own; its record comes from the game's console, which refills records whose responses were released.
    /// </summary>
    public Response withStateChange(bool hasChanged, Game? game)
    {
        newState = null;
        stateChange = hasChanged;
        if (game is not null)
        {
            newState = game.getConsole().stateCopyOf(game);
        }
        return this;
    }

    /// <summary>
    /// Copies r1 into r2 with coordinates and impact data of r2's own; the two share r1's <see cref="newState"/>.
    /// </summary>
    public static void copy(Response r1, Response r2)
    {
        r2.responseType = r1.responseType;
        r2.responseHandled = r1.responseHandled;
        r2.dval1 = r1.dval1;
        r2.dval2 = r1.dval2;
        r2.ival1 = r1.ival1;
        r2.ival2 = r1.ival2;
        r2.ival3 = r1.ival3;
        r2.feature = r1.feature;
        r2.stateChange = r1.stateChange;
        r2.message = r1.message;
        r2.messageId = r1.messageId;
        r2.officer = r1.officer;
        r2.ctype = r1.ctype;
        r2.newState = r1.newState;
        if (r1.impactData is null)
        {
            r2.impactData = null;
        }
        else
        {
            WeaponImpactData.copy(r1.impactData, r2.impactData ??= new WeaponImpactData());
        }
        r2.point1 = Coord.copyInto(r1.point1, r2.point1);
        r2.point2 = Coord.copyInto(r1.point2, r2.point2);
        r2.qpoint1 = Coord.copyInto(r1.qpoint1, r2.qpoint1);
        r2.qpoint2 = Coord.copyInto(r1.qpoint2, r2.qpoint2);
        r2.rpoint1 = Coord.copyInto(r1.rpoint1, r2.rpoint1);
        r2.rpoint2 = Coord.copyInto(r1.rpoint2, r2.rpoint2);
    }
}
