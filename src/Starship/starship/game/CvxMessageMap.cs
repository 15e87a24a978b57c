using System.Globalization;
using System.Text;
using corvex;

namespace starship.game;

/// <summary>
/// The English texts of what the engine reports: end-of-game texts by end reason, officer titles, texts by
/// response type and crew texts by message id, with their placeholders filled from the response that carries them.
/// The four tables are built together on first use and kept for the life of the map.
/// </summary>
public partial class CvxMessageMap
{
    private const int FinishSlots = 23;
    private const int OfficerSlots = 13;
    private const int MessageSlots = 200;


    private readonly Toolkit mToolkit;
    private readonly StringBuilder mStringBuilder;
    private string?[]? pFinishMessageMap;
    private string?[]? pMessageMap;
    private string?[]? pOfficerNameMap;
    private string?[]? pRtypeMessageMap;

    private enum CrewArguments
    {
        None,
        Point1Short,
        Point1Quadrant,
        Point1Sector,
        Ival1,
        Dval1,
        /// <summary>dval1 without its sign: the text says the direction.</summary>
        Dval1Magnitude,
        Message,
        Ival1Point1Sector,
        Ival1Point1Quadrant,
        Point1QuadrantPoint2Sector,
        Point1ShortIval1,
    }

    public CvxMessageMap()
    {
        mToolkit = new Toolkit();
        mStringBuilder = new StringBuilder(16);
    }

    public string?[] getFinishMessageMap()
    {
        if (pFinishMessageMap is null)
        {
            setupMessageMaps();
        }
        return pFinishMessageMap!;
    }

    public void setFinishMessageMap(string?[]? newValue) => pFinishMessageMap = newValue;

    public string?[] getMessageMap()
    {
        if (pMessageMap is null)
        {
            setupMessageMaps();
        }
        return pMessageMap!;
    }

    public void setMessageMap(string?[]? newValue) => pMessageMap = newValue;

    public string?[] getOfficerNameMap()
    {
        if (pOfficerNameMap is null)
        {
            setupMessageMaps();
        }
        return pOfficerNameMap!;
    }

    public void setOfficerNameMap(string?[]? newValue) => pOfficerNameMap = newValue;

    public string?[] getRtypeMessageMap()
    {
        if (pRtypeMessageMap is null)
        {
            setupMessageMaps();
        }
        return pRtypeMessageMap!;
    }

    public void setRtypeMessageMap(string?[]? newValue) => pRtypeMessageMap = newValue;

    /// <summary>Builds the four tables, replacing any that exist.</summary>
    public void setupMessageMaps()
    {
        var finish = new string?[FinishSlots];
        var officers = new string?[OfficerSlots];
        var rtypes = new string?[MessageSlots];
        var messages = new string?[MessageSlots];
        fillFinishTexts(finish);
        fillOfficerTitles(officers);
        fillResponseTypeTexts(rtypes);
        fillCrewTexts(messages);
        pFinishMessageMap = finish;
        pOfficerNameMap = officers;
        pRtypeMessageMap = rtypes;
        pMessageMap = messages;
    }

    /// <summary>The text of the response's type with its placeholders filled; "Null Response. ???" for none.</summary>
    public string messageText(Response? resp)
    {
        if (resp is null)
        {
            return "Null Response. ???";
        }
        string text = messageText(resp.responseType);
        return resp.responseType switch
        {
            Response.RT_emergency_stop or Response.RT_emergency_stop_blackhole => fill(text, (int)resp.dval1),
            Response.RT_enemy_lost_firepower => fill(
                resp.ival1 == C.Feature.IHK ? text : R_strings.rt_enemy_lost_firepower_short, sectorText(resp.point1)),
            Response.RT_game_over_with_reason => fill(text, resp.ival1),
            Response.RT_code_exception => fill(text, resp.message ?? ""),
            _ => text,
        };
    }

    /// <summary>The raw text of a response type, placeholders unfilled.</summary>
    public string messageText(int rtype)
    {
        string?[] map = getRtypeMessageMap();
        if (rtype < 0 || rtype >= map.Length)
        {
            return "Unknown message for rtype: " + number(rtype);
        }
        return map[rtype] ?? "Unknown message for type: " + number(rtype);
    }

    /// <summary>
    /// The crew text of messageId with its placeholders filled from rdata; the fields used are those that the
    /// text of rdata's own message id takes.
    /// </summary>
    public string messageIdText(int messageId, Response rdata)
    {
        string?[] map = getMessageMap();
        if (messageId < 0 || messageId >= map.Length)
        {
            return "Unknown message. id : " + number(messageId);
        }
        string text = map[messageId] ?? "Unknown message for message: " + number(messageId);
        if (rdata.messageId == Response.RM_report_supercommander && mToolkit.randomInt(1, 5) == 2)
        {
            text = R_strings.rm_report_supercommander_variant;
        }
        return fillCrewText(text, rdata);
    }

    /// <summary>The raw crew text of a message id, placeholders unfilled.</summary>
    public string messageIdText(int messageId)
    {
        string?[] map = getMessageMap();
        if (messageId < 0 || messageId >= map.Length)
        {
            return "Unknown message: " + number(messageId);
        }
        return map[messageId] ?? "Unknown message for message: " + number(messageId);
    }

    public string officerName(int officer)
    {
        string?[] map = getOfficerNameMap();
        string? title = officer >= 0 && officer < map.Length ? map[officer] : null;
        return title ?? "Unknown officer: " + number(officer);
    }

    /// <summary>The key of the officer's portrait: the officer's title, "unknown" outside the officer types.</summary>
    public string officerPictureId(int officer) =>
        officer >= 0 && officer < OfficerSlots ? officerName(officer) : "unknown";

    public string finishMessageText(int fcode)
    {
        string?[] map = getFinishMessageMap();
        string? text = fcode >= 0 && fcode < map.Length ? map[fcode] : null;
        return text ?? "We have lost. Reason: " + number(fcode);
    }

    /// <summary>Has no suggestions to give; nothing calls it.</summary>
    public string? finishSuggestionsText(bool playerWon, int rank, bool isTraining, int level, int obj) => null;

    /// <summary>The short form of a coordinate: x, a hyphen and y ("3-7").</summary>
    public string coordString(Coord c)
    {
        mStringBuilder.Clear();
        mStringBuilder.Append(c.x).Append('-').Append(c.y);
        return mStringBuilder.ToString();
    }

    public int randomInt(int minVal, int maxVal) => mToolkit.randomInt(minVal, maxVal);

    private string fillCrewText(string text, Response r) => crewArgumentsOf(r.messageId) switch
    {
        CrewArguments.Point1Short => fill(text, coordString(r.point1)),
        CrewArguments.Point1Quadrant => fill(text, quadrantText(r.point1)),
        CrewArguments.Point1Sector => fill(text, sectorText(r.point1)),
        CrewArguments.Ival1 => fill(text, r.ival1),
        CrewArguments.Dval1 => fill(text, r.dval1),
        CrewArguments.Dval1Magnitude => fill(text, Math.Abs(r.dval1)),
        CrewArguments.Message => fill(text, r.message ?? ""),
        CrewArguments.Ival1Point1Sector => fill(text, r.ival1, sectorText(r.point1)),
        CrewArguments.Ival1Point1Quadrant => fill(text, r.ival1, quadrantText(r.point1)),
        CrewArguments.Point1QuadrantPoint2Sector => fill(text, quadrantText(r.point1), sectorText(r.point2)),
        CrewArguments.Point1ShortIval1 => fill(text, coordString(r.point1), r.ival1),
        _ => text,
    };

    private string sectorText(Coord c) => mToolkit.cramlc(C.Loctype.sector, c);

    private string quadrantText(Coord c) => mToolkit.cramlc(C.Loctype.quadrant, c);

    private static string fill(string text, object arg) => fill(text, [arg]);

    private static string fill(string text, object arg0, object arg1) => fill(text, [arg0, arg1]);

    // A text asked for with the arguments of another message id may hold more placeholders than there are
    // arguments; it is then shown unfilled rather than failing.
    private static string fill(string text, object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    private static string number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
