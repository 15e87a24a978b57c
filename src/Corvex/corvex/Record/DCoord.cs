using System.Globalization;

namespace corvex;

/// <summary>A coordinate pair in double precision, for torpedo targets given with fractions.</summary>
public class DCoord
{
    public double x;
    public double y;

    public DCoord()
    {
    }

    public DCoord(double p1, double p2)
    {
        x = p1;
        y = p2;
    }

    /// <summary>object1 takes object2's values.</summary>
    public static void set(DCoord object1, DCoord object2)
    {
        object1.x = object2.x;
        object1.y = object2.y;
    }

    public double getX() => x;

    public void setX(double newValue) => x = newValue;

    public double getY() => y;

    public void setY(double newValue) => y = newValue;

    public bool equals(DCoord? otherDCoord) => otherDCoord is not null && x == otherDCoord.x && y == otherDCoord.y;

    /// <summary>Both values non-zero and neither is not-a-number.</summary>
    public bool isValid() => x != 0 && y != 0 && !double.IsNaN(x) && !double.IsNaN(y);

    public void invalidate()
    {
        x = 0;
        y = 0;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"DCoord[x={x},y={y}]");
}
