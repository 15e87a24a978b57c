namespace corvex;

/// <summary>The true content of one quadrant of the galaxy.</summary>
public class QuadrantData
{
    /// <summary>Index of the quadrant's planet in <see cref="Snapshot.planets"/>, or <see cref="C.NOPLANET"/>.</summary>
    public int planet;
    public bool starbase;
    public int karthans;
    public int velusians;
    public bool supernova;
    public bool charted;
    /// <summary>One of the <c>STATUS_</c> constants of <see cref="C"/>.</summary>
    public int status;
    public int stars;

    public static void copy(QuadrantData q1, QuadrantData q2)
    {
        q2.planet = q1.planet;
        q2.starbase = q1.starbase;
        q2.karthans = q1.karthans;
        q2.velusians = q1.velusians;
        q2.supernova = q1.supernova;
        q2.charted = q1.charted;
        q2.status = q1.status;
        q2.stars = q1.stars;
    }
}
