/*
 * Works out the time and energy of a warp trip for the text console and lets the player try other
 * speeds. The public entry checks the target and stores the distance in game.dist, which must be
 * set before warpForTime and evaluateTrip read it. askWarp then yields a warp factor, typed or
 * derived from a time, and evaluateTrip alternates between reportTrip and readWarp until an answer
 * ends the loop or a derived warp needs too much energy. Nothing here moves the ship or spends
 * energy; game.dist is the one game field assigned.
 */
namespace corvex;

public partial class Reports
{
    private const double MaximumWarp = 10;
    private const double MinimumWarp = 1;
    private const double RiskyWarp = 6;

    /// <summary>
    /// The arrival-time computer of the text console: the time and energy a trip to the target takes at a warp
    /// factor, or the lowest warp that arrives by a time or date.
    /// </summary>
    public void eta(int row1, int col1, int row2, int col2)
    {
        var c = getConsole();
        if (game.damaged(C.DCOMPTR))
        {
            c.prout("COMPUTER DAMAGED, USE YOUR CELL PHONE");
            c.skip(1);
            return;
        }
        if (row1 == 0 || col1 == 0)
        {
            return;
        }
        var target = new Coord(col1, row1);
        var targetSector = new Coord(
            col2 != 0 ? col2 : (target.x < game.quadrant.y ? 1 : C.QUADSIZE),
            row2 != 0 ? row2 : (target.x < game.quadrant.x ? 1 : C.QUADSIZE));
        var tk = getToolkit();
        // Checked after zero sector coordinates have been replaced by 1 or QUADSIZE, so a target
        // given by its quadrant alone can still pass.
        if (!tk.validQuadrant(target.x, target.y) || !tk.validSector(targetSector.x, targetSector.y))
        {
            c.huh();
            return;
        }
        // Distance is measured in quadrants, with a sector counting as a tenth of one. Three
        // quadrants plus five sectors along one axis give 3.5.
        double dy = (targetSector.y - game.sector.y) * 0.1 + (target.y - game.quadrant.y);
        double dx = (targetSector.x - game.sector.x) * 0.1 + (target.x - game.quadrant.x);
        game.dist = MathF.Sqrt((float)(dy * dy + dx * dx));
        c.prout("Indicate whether you want to calculate time or arrival date. Enter \"no\" to stop.");
        c.skip(1);
        if (askWarp(out double warp, out bool given))
        {
            evaluateTrip(target, warp, given);
        }
    }

    /// <summary>Asks for a time, an arrival date or a warp factor; false when the computer stops.</summary>
    private bool askWarp(out double warp, out bool given)
    {
        var c = getConsole();
        var tk = getToolkit();
        warp = 0;
        given = false;
        while (true)
        {
            string? answer = c.readLine("Time or arrival date? ");
            if (isNoAnswer(answer) || string.Equals(answer, "no", StringComparison.OrdinalIgnoreCase))
            {
                return false;
            }
            // NaN marks text that is not a number. A number here is taken as a time or date and
            // goes to warpForTime, leaving given false so that reportTrip words the result as a
            // minimum warp.
            double t = tk.doubleFromString(answer);
            if (!double.IsNaN(t))
            {
                return warpForTime(t, out warp);
            }
            string? typed = c.readLine("Warp factor? ");
            // No answer counts as 0, which the range check refuses and which ends the dialogue;
            // only text that is not a number starts the questions again.
            double w = isNoAnswer(typed) ? 0 : tk.doubleFromString(typed);
            // NaN has to be caught before the range check, because both comparisons there are
            // false for NaN and would let it through.
            if (double.IsNaN(w))
            {
                c.prout("Captain, certainly you can give me one of these.");
                continue;
            }
            if (w < MinimumWarp || w > MaximumWarp)
            {
                c.huh();
                return false;
            }
            warp = w;
            given = true;
            return true;
        }
    }

    /// <summary>The next tenth above the exact warp that covers the distance in <paramref name="t"/>.</summary>
    private bool warpForTime(double t, out double warp)
    {
        var c = getConsole();
        warp = 0;
        // A value later than the current date is read as an arrival date and turned into a
        // duration: at date 2500, entering 2503 leaves 3. Anything up to and including the current
        // date is taken as a duration already.
        if (t > game.state.date)
        {
            t -= game.state.date;
        }
        // Refuses zero and negative durations, and keeps the division below away from zero.
        if (t < 1e-10)
        {
            c.prout("We'll never make it, sir.");
            c.chew();
            return false;
        }
        // Inverts time = 10 * dist / warp². For distance 3 and time 2 the root of 15 is about
        // 3.87, and the floor of 39.7 gives warp 3.9, arriving in about 1.97. Adding 1 before the
        // floor moves even an exact tenth up, so a root of 5 gives 5.1.
        double w = Math.Floor(MathF.Sqrt((float)(10 * game.dist / t)) * 10 + 1) / 10;
        if (w > MaximumWarp)
        {
            c.prout("We'll never make it, sir.");
            c.chew();
            return false;
        }
        // Slow trips are raised to exactly MinimumWarp, which reportTrip compares against to say
        // that any speed will do.
        warp = Math.Max(w, MinimumWarp);
        return true;
    }

    /// <summary>
    /// Each pass recomputes time and power from game.dist and the current warp. Distance 3 at warp
    /// 5 takes 30 / 25 = 1.2 and costs 3 * 125 = 375, or 750 with shields up.
    /// </summary>
    private void evaluateTrip(Coord target, double warp, bool given)
    {
        var c = getConsole();
        while (true)
        {
            double time = 10 * game.dist / (warp * warp);
            double power = game.dist * warp * warp * warp * (game.shldup ? 2 : 1);
            if (power >= game.energy)
            {
                c.prout("Insufficient energy, sir.");
                // Shields double the cost, so a trip too dear with them up may be possible with
                // them down. With energy 1000 and power 1500 the halved cost is 750, and the
                // report shows 250 remaining. Only the local figure changes; the shields stay up.
                if (game.shldup && power <= 2 * game.energy)
                {
                    c.prout("But if you lower your shields,");
                    c.proutn("remaining");
                    power /= 2;
                }
                else
                {
                    // A warp derived from a time stops here without another prompt; only a typed
                    // one can be replaced and tried again.
                    if (!given || !readWarp("New warp factor to try? ", textStopsQuietly: false, ref warp))
                    {
                        return;
                    }
                    given = true;
                    continue;
                }
            }
            else
            {
                c.proutn("Remaining");
            }
            reportTrip(target, warp, given, time, power);
            if (!readWarp("New warp factor to try?", textStopsQuietly: true, ref warp))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Finishes the line that evaluateTrip began with the word "remaining", so the caller must
    /// print that word first. It expects power to be the cost already adjusted for shields.
    /// </summary>
    private void reportTrip(Coord target, double warp, bool given, double time, double power)
    {
        var c = getConsole();
        double date = game.state.date;
        c.prout(" energy will be %.2f.", game.energy - power);
        if (given)
        {
            c.prout("And we will arrive at stardate %.2f.", date + time);
        }
        else if (warp != MinimumWarp)
        {
            c.prout("Minimum warp needed is %.2f,", warp);
            c.prout("and we will arrive at stardate %.2f.", date + time);
        }
        else
        {
            c.prout("Any warp speed is adequate.");
        }
        // Both sides are durations, not dates: the length of the trip against the time left in the
        // game.
        if (time > game.state.remtime)
        {
            c.prout("Unfortunately, the Solvarum will be destroyed by then.");
        }
        if (warp > RiskyWarp)
        {
            c.prout("You'll be taking risks at that speed, Captain");
        }
        // Each attack counts only if it is aimed at the target quadrant and its scheduled event
        // falls strictly before the arrival date, which is date + time.
        bool superCommanderFirst = game.isatb == 1 && game.state.kscmdr.equals(target)
            && game.scheduled(Event.FSCDBAS) < date + time;
        bool commanderFirst = game.scheduled(Event.FCDBAS) < date + time && game.battle.equals(target);
        if (superCommanderFirst || commanderFirst)
        {
            c.prout("The starbase there will be destroyed by then.");
        }
    }

    /// <summary>
    /// Reads a new warp factor into <paramref name="warp"/>; false when the computer stops. With
    /// <paramref name="textStopsQuietly"/> a text that is no number stops quietly and no answer reads as an
    /// unusable 0; without it no answer stops quietly and a text that is no number is not understood.
    /// </summary>
    private bool readWarp(string prompt, bool textStopsQuietly, ref double warp)
    {
        var c = getConsole();
        string? answer = c.readLine(prompt);
        if (isNoAnswer(answer) && !textStopsQuietly)
        {
            return false;
        }
        double w = isNoAnswer(answer) ? 0 : getToolkit().doubleFromString(answer);
        // Tested ahead of the range because NaN would pass both comparisons below. The caller's
        // warp is assigned only once every check has passed.
        if (double.IsNaN(w))
        {
            if (!textStopsQuietly)
            {
                c.huh();
            }
            return false;
        }
        if (w < MinimumWarp || w > MaximumWarp)
        {
            c.huh();
            return false;
        }
        warp = w;
        return true;
    }

    private static bool isNoAnswer(string? answer) => string.IsNullOrEmpty(answer);
}
