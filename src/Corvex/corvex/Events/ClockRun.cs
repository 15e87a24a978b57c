namespace corvex;

/// <summary>
/// The per-call state of one run of the event clock: the horizon, the values of the current pass and the two
/// tractor-beam flags that the event handlers share within the run.
/// </summary>
public sealed class ClockRun
{
    /// <summary>The stardate the run ends at; the tractor beam moves it.</summary>
    public double fintim;

    /// <summary>The date the current pass jumped to.</summary>
    public double datemin;

    /// <summary>The time the current pass charged.</summary>
    public double xtime;

    /// <summary>A tractor beam was carried out in this run.</summary>
    public bool beamed;

    /// <summary>The super-commander's tractor beam was chosen in this run.</summary>
    public bool superCommanderBeam;
}
