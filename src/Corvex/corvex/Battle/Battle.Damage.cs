namespace corvex;

public partial class Battle
{
    private static readonly int[] DeviceWeights =
        [100, 100, 130, 135, 25, 65, 70, 145, 25, 5, 15, 20, 75, 20, 1, 5, 54];

    /// <summary>
    /// Critical-hit test and device damage for a hit that reached the ship; marks the damaged devices in
    /// the caller's 17-slot array with 1. True when a critical hit happened.
    /// </summary>
    public bool fryDevices(double hit, int[] damaged)
    {
        List<int>? picks = criticalHitPicks(hit, damaged);
        if (picks is null)
        {
            return false;
        }
        foreach (int device in picks)
        {
            damaged[device] = 1;
        }
        return true;
    }

    /// <summary>The same critical hit with its own crew messages and a state update.</summary>
    public void fry(double hit)
    {
        bool shieldsWereUp = game.shldup;
        List<int>? picks = criticalHitPicks(hit, null);
        if (picks is null)
        {
            return;
        }
        string names = string.Join(", ", picks.Distinct().Select(d => C.DEVICE_NAMES[d]));
        con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_critical_hit_on_devices)
            .withMessage(names));
        if (shieldsWereUp && !game.shldup)
        {
            con.addResponse(Response.newCrewMessage(C.OfficerType.WeaponsOfficer, Response.RM_shields_knocked_down)
                .withMessage(names));
        }
        con.addUpdateResponse(game);
    }

    public bool criticalHit(double hit) => hit >= criticalThreshold();

    /// <summary>1..4 by the hit truncated to a whole number (the enemy's turn computes its own levels).</summary>
    public int hitLevel(double hit)
    {
        int h = (int)hit;
        return h > 240 ? 4 : h > 120 ? 3 : h <= 20 ? 1 : 2;
    }

    /// <summary>A device index drawn by weight; the weights add up to 990, so draws from 990 up give the last.</summary>
    public int randdevice()
    {
        int v = round(tk.rand() * 1000);
        int sum = 0;
        for (int i = 0; i < DeviceWeights.Length; i++)
        {
            sum += DeviceWeights[i];
            if (sum > v)
            {
                return i;
            }
        }
        return C.DCAVD;
    }

    public void boom(Coord w) => con.prouts("-- boom not implemented --");

    private double criticalThreshold() => (275 - 25 * game.skill) * (1 + 0.5 * tk.rand());

    /// <summary>
    /// The critical hit itself: damages ncrit drawn devices and writes their names; none when the hit stays
    /// below the threshold. Returns the picks in order (repeats included).
    /// </summary>
    private List<int>? criticalHitPicks(double hit, int[]? damaged)
    {
        if (hit < criticalThreshold())
        {
            return null;
        }
        double ncrit = 1 + hit / (500 + 100 * tk.rand());
        con.proutn("***CRITICAL HIT--");
        if (damaged is not null)
        {
            for (int i = 0; i < damaged.Length; i++)
            {
                damaged[i] = Math.Max(damaged[i], 0);
            }
        }
        var picks = new List<int>();
        int named = 0;
        for (int k = 0; k < ncrit && anyDeviceCanTakeDamage(); k++)
        {
            int device = drawDamageableDevice();
            double extradm = game.damfac * hit / (ncrit * (75 + 25 * tk.rand()));
            game.damage[device] += extradm;
            if (!picks.Contains(device))
            {
                named++;
                if (named > 1)
                {
                    if (named == 3)
                    {
                        con.skip(1);
                    }
                    con.proutn(" and ");
                }
                con.proutn(C.DEVICE_NAMES[device]);
            }
            picks.Add(device);
        }
        con.prout(" damaged.");
        if (game.damaged(C.DSHIELD) && game.shldup)
        {
            con.prout("***Shields knocked down.");
            game.shldup = false;
        }
        return picks;
    }

    private bool canTakeDamage(int device) =>
        game.damage[device] >= 0 && !(device == C.DSHUTTL && game.iscraft != 0);

    // Every device lost for good would make the draw below endless.
    private bool anyDeviceCanTakeDamage()
    {
        for (int d = 0; d < C.NDEVICES; d++)
        {
            if (canTakeDamage(d))
            {
                return true;
            }
        }
        return false;
    }

    private int drawDamageableDevice()
    {
        int device;
        do
        {
            device = randdevice();
        }
        while (!canTakeDamage(device));
        return device;
    }
}
