namespace corvex;

/// <summary>The star chart's remembered picture of one quadrant.</summary>
public class Page
{
    public int stars;
    public bool starbase;
    public int karthans;

    public static void copy(Page p1, Page p2)
    {
        p2.stars = p1.stars;
        p2.starbase = p1.starbase;
        p2.karthans = p1.karthans;
    }
}
