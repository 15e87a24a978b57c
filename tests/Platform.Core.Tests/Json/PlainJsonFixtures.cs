/*
 * Supplies the records that the PlainJson tests write and read. EveryKind gathers the supported
 * field kinds in one object, Small and its base mix stored with unstored members, and Outer with
 * Inner gives nested error paths. The remaining classes each carry one special case, such as a
 * self-reference or a missing constructor. Field order and initial values matter, because tests
 * compare exact JSON text.
 */
namespace Platform.Core.Tests.Json;

#pragma warning disable CA1051, CA2211 // Plain records: public fields are what the serializer stores.

/// <summary>
/// The gaps make a value differ from its position (Left is 9, not 2), and the byte base makes 256
/// too large to read.
/// </summary>
public enum Heading : byte
{
    Up = 0,
    Right = 3,
    Left = 9,
}

public enum Signed
{
    Negative = -5,
    Zero = 0,
}

public sealed class Spot
{
    public int x;
    public int y;

    /// <summary>
    /// Declared because the other constructor removes the implicit one, and Deserialize refuses a
    /// type without a parameterless constructor.
    /// </summary>
    public Spot()
    {
    }

    public Spot(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}

public sealed class Cell
{
    public int stars;
    public bool starbase;
    public Spot? at;
}

/// <summary>Every field kind the serializer stores, with awkward values.</summary>
public sealed class EveryKind
{
    public bool flag;
    public int count;
    public long bits;
    public float ratio;
    public double energy;
    public double notANumber;
    public double upward;
    public double downward;
    public float floatNaN;
    public char letter;
    public char zeroLetter;
    public string? text;
    public Heading heading;
    public Signed signed;
    public Spot? where;
    public Spot? nowhere;
    public double[]? powers;
    public char[]? letters;
    public string?[]? names;
    public Spot?[]? spots;
    public Cell?[]? cells;
    public int[]?[]? jagged;
    public int[]? missing;
    public List<Spot?>? path;
    public List<string?>? words;
    /// <summary>
    /// The array cannot be replaced after construction, yet its elements must survive a round trip.
    /// </summary>
    public readonly int[] fixedSlots = new int[3];

    /// <summary>
    /// Picks values that are easily lost: 0.1 + 0.2 needs 17 digits, -0.0 equals 0.0, and nulls sit
    /// beside real elements in arrays and lists.
    /// </summary>
    public static EveryKind Filled() => new EveryKind
    {
        flag = true,
        count = int.MinValue,
        bits = long.MaxValue,
        ratio = 9.99f,
        energy = 0.1 + 0.2,
        notANumber = double.NaN,
        upward = double.PositiveInfinity,
        downward = double.NegativeInfinity,
        floatNaN = float.NaN,
        letter = 'é',
        zeroLetter = '\0',
        text = "Tab\there, \"quoted\" \\ ★ 😀 line\nbreak",
        heading = Heading.Left,
        signed = Signed.Negative,
        where = new Spot(3, 5),
        nowhere = null,
        powers = [1e30, -0.0, double.Epsilon, double.MaxValue, 1.0 / 3],
        letters = ['K', '\0', 'x', '-'],
        names = ["one", null, ""],
        spots = [null, new Spot(1, 2), null],
        cells = [new Cell { stars = 4, starbase = true, at = new Spot(8, 8) }, null, new Cell()],
        jagged = [[1, 2], null, []],
        missing = null,
        path = [new Spot(0, 0), null],
        words = ["a", null],
    }.WithFixedSlots(7, 8, 9);

    /// <summary>
    /// Fills the readonly array in place, since an object initializer cannot assign it; more than
    /// three values would make CopyTo throw.
    /// </summary>
    private EveryKind WithFixedSlots(params int[] values)
    {
        values.CopyTo(fixedSlots, 0);
        return this;
    }
}

public class BaseOfSmall
{
    public static int shared = 9;
    public int baseFirst = 1;
    /// <summary>
    /// The attribute gets this private field written, while the unmarked one below stays out of the
    /// JSON.
    /// </summary>
    [Stored]
    private int hidden = 2;
    private int unmarked = 3;

    public int Property { get; set; } = 4;

    public int HiddenSum => hidden + unmarked;
}

public sealed class Small : BaseOfSmall
{
    public string? name = "Zorv";
    [NotStored]
    public int skipped = 5;
    /// <summary>
    /// The grid and the DateTime are left out without an error, whereas the dictionary in
    /// HasDictionary makes Serialize throw.
    /// </summary>
    public int[,] grid = new int[2, 2];
    public DateTime opened = new(2024, 12, 31, 23, 58, 0, DateTimeKind.Local);
    public float ratio = 0.5f;
    public char letter = 'E';
    public bool on = true;
}

public sealed class Outer
{
    public int level = 1;
    public Inner inner = new();
    public Spot?[] spots = [new Spot(1, 1)];
}

public sealed class Inner
{
    public int lives = 3;
    public string? label = "start";
    public int[] scores = new int[3];
}

public sealed class SelfLink
{
    public SelfLink? next;
}

public sealed class HasDictionary
{
    public Dictionary<string, int> table = [];
}

/// <summary>
/// The primary constructor leaves no parameterless one, so this record can be written but not read.
/// </summary>
public sealed class NoDefaultConstructor(int value)
{
    public int value = value;
}

#pragma warning restore CA1051, CA2211

/// <summary>Records carried as the JSON text of a string field.</summary>
public sealed class Envelope
{
    public int number;
    public JsonText? body;
    /// <summary>
    /// Left null by the tests; it reads back as a JsonText with empty Text, not as null.
    /// </summary>
    public JsonText? none;
}
