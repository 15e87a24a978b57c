/*
 * Pins down the Game record: its values after construction, the deep copy made by Game.copy and
 * Snapshot.copy, its lazily made modules and its static state. The copy tests start from
 * RecordFill.FilledGame and let DeepCopyAssert compare source and target field by field, passing
 * NotCopied for the names to skip. The key lists at the top are shared with the stored-form tests.
 * Static fields of Game outlive a single test, so Dispose resets them after each one.
 */
using System.Reflection;
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Records;

public sealed class GameTests : IDisposable
{
    // The stored game's keys in order: the file format of saved games and mission snapshots, held against the
    // serializer's output by the stored-form tests.
    internal static readonly string[] StoredFieldOrder =
    [
        "idebug", "idebugImpulse", "idebugFSNOVA", "idebugFTBEAM", "idebug_FORCE_SHOVE", "idebugSCBEAM", "idebugCBEAM",
        "magic", "options", "state", "kpower", "kdist", "kavgd", "damage", "future", "passwd", "ks", "quadrant",
        "sector", "quorith", "basePos", "battle", "plnet", "probec", "rsectorShip", "rsectorQ0", "centerQ",
        "optionShipQuadrant", "optionNoviceGalaxy", "optionInstantRepairs", "tempCoord", "temp2Coord", "sPhaserCount",
        "sPhaserCounterattack", "endCode", "shipDockCount", "crystalsChance", "crystalsMined", "extraBases",
        "kaMultiplier", "enemyAI", "turnEnemyPowerResets", "gamewon", "ididit", "alive", "justin", "shldup", "shldchg",
        "comhere", "ishere", "iscate", "ientesc", "ithere", "resting", "icraft", "landed", "alldone", "neutz",
        "isarmed", "inorbit", "imine", "icrystl", "iseenit", "scannounced", "thawed", "thing", "iqhere", "iqengry",
        "condition", "iscraft", "skill", "inkarth", "inbase", "incom", "inscom", "invel", "instar", "intorps", "ship",
        "torps", "abandoned", "length", "kahere", "casual", "nhelp", "nkinks", "iplnet", "inplan", "nenhere",
        "irhere", "isatb", "tourn", "proben", "nprobes", "starshere", "holeshere", "planetshere", "c_here", "s_here",
        "b_here", "inresor", "intime", "inenrg", "inshld", "inlsr", "indate", "energy", "shield", "warpfac", "wfacsq",
        "lsupres", "dist", "direc", "optime", "docfac", "damfac", "lastchart", "cryprob", "probex", "probey",
        "probeinx", "probeiny", "height",
    ];

    /// <summary>
    /// Keys of the nested "state" object, in order. The snapshot's galaxy, chart and region are not
    /// among them, so a restored game does not get those grids from the text.
    /// </summary>
    internal static readonly string[] SnapshotStoredFieldOrder =
    [
        "snap", "crew", "remka", "remcom", "nscrem", "rembase", "starkl", "basekl", "nvelrem", "nplankl", "nworldkl",
        "planets", "date", "remres", "remtime", "baseq", "kcmdr", "kscmdr", "kcmdrSector", "kscmdrSector",
        "kcmdrPower", "kscmdrPower", "starSector", "holeSector", "planetSector", "planetIndex",
    ];

    /// <summary>
    /// Fields that Game.copy leaves to the target: two scratch coordinates and the modules. A new
    /// field that is deliberately not copied has to be named here, or the deep comparison reports
    /// it.
    /// </summary>
    private static readonly HashSet<string> NotCopied = new(StringComparer.Ordinal)
    {
        "tempCoord", "temp2Coord", "pConsole", "pAI", "pBattle", "pEnd", "pMovement", "pPlanets", "pReports", "pToolkit",
    };

    public void Dispose() => Game.ResetSharedState();

    [Fact]
    public void A_new_record_has_the_documented_defaults_and_every_other_number_zero()
    {
        var g = new Game();
        // Exceptions to the zero default. The comparison below uses Equals on boxed values, which
        // also compares the type, so kaMultiplier must be written 1.0: a boxed int 1 does not
        // equal a boxed double 1.0.
        var expected = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["idebug"] = true, ["sPhaserCounterattack"] = 1, ["crystalsChance"] = 3, ["kaMultiplier"] = 1.0,
            ["enemyAI"] = 1,
        };
        // Reflection brings a newly added public number, bool or char field under this test by
        // itself; one with a default other than zero then needs an entry above.
        foreach (FieldInfo f in typeof(Game).GetFields(BindingFlags.Public | BindingFlags.Instance)
                     .Where(f => f.FieldType.IsPrimitive))
        {
            object value = f.GetValue(g)!;
            object want = expected.TryGetValue(f.Name, out object? v) ? v : Activator.CreateInstance(f.FieldType)!;
            Assert.True(want.Equals(value), $"{f.Name} is {value} after construction, expected {want}");
        }
        Assert.Equal("Coord[x=5,y=5]", g.centerQ.ToString());
        Assert.False(g.thing.isValid());
    }

    [Fact]
    public void A_new_record_has_its_arrays_sized_with_empty_slots_and_zero_cells()
    {
        var g = new Game();
        Assert.Equal(7, g.magic.Length);
        Assert.Equal(10, g.passwd.Length);
        Assert.All(new[] { g.kpower, g.kdist, g.kavgd }, a => Assert.Equal(121, a.Length));
        Assert.Equal(17, g.damage.Length);
        Assert.Equal(13, g.future.Length);
        Assert.All(g.future, Assert.Null);
        Assert.Equal(121, g.ks.Length);
        Assert.All(g.ks, Assert.Null);
        // The grid has 11 cells a side so that sectors 1 to 10 can be used as indexes directly.
        // The region has no such spare row and is indexed from 0.
        Assert.Equal((11, 11), (g.quad.GetLength(0), g.quad.GetLength(1)));
        Assert.Equal((80, 80), (g.region.GetLength(0), g.region.GetLength(1)));
        Assert.All(g.region.Cast<char>(), c => Assert.Equal('\0', c));
        Assert.NotSame(g.state, g.snapsht);
        Assert.NotSame(g.quadrant, g.sector);
    }

    [Fact]
    public void A_new_snapshot_has_its_arrays_sized_and_its_galaxy_cells_empty()
    {
        var s = new Snapshot();
        Assert.Equal((43, 65, 11, 11, 11), (s.planets.Length, s.baseq.Length, s.kcmdr.Length, s.kcmdrSector.Length, s.kcmdrPower.Length));
        Assert.Equal((101, 101, 43, 43), (s.starSector.Length, s.holeSector.Length, s.planetSector.Length, s.planetIndex.Length));
        // Nine cells a side let quadrants 1 to 8 serve as indexes, with index 0 as the spare.
        Assert.Equal((9, 9), (s.galaxy.GetLength(0), s.chart.GetLength(1)));
        Assert.All(s.galaxy.Cast<QuadrantData?>(), Assert.Null);
        Assert.NotSame(s.kscmdr, s.kscmdrSector);
    }

    [Fact]
    public void Copy_into_a_fresh_record_equals_the_source_and_shares_nothing()
    {
        Game source = RecordFill.FilledGame();
        var copy = new Game();

        Game.copy(source, copy);

        DeepCopyAssert.EqualAndSharesNothing(source, copy, NotCopied);
    }

    [Fact]
    public void Copy_leaves_the_target_scratch_coordinates_and_modules_its_own()
    {
        Game source = RecordFill.FilledGame();
        var copy = new Game();
        Coord scratch = copy.tempCoord;
        // Made before the copy, so that the source really has a module that a careless copy could
        // carry over.
        Battle sourceBattle = source.getBattle();

        Game.copy(source, copy);

        // The first check shows the target kept its own object, the second that no values were
        // written into it either.
        Assert.Same(scratch, copy.tempCoord);
        Assert.False(copy.tempCoord.isValid(), "the scratch coordinate must not be copied");
        Assert.NotSame(sourceBattle, copy.getBattle());
        Assert.NotSame(source.getToolkit(), copy.getToolkit());
    }

    [Fact]
    public void Changing_a_copy_leaves_the_source_unchanged()
    {
        Game source = RecordFill.FilledGame();
        var copy = new Game();
        Game.copy(source, copy);
        // A second copy, taken before the writes below, serves as the record of what the source
        // looked like.
        var before = new Game();
        Game.copy(source, before);

        // The writes reach each kind of storage: a plain nested object, objects in array slots and
        // grid cells, number arrays, char grids and the second snapshot. If the copy shared one of
        // these with the source, the write would show up there and differ from the earlier copy.
        copy.battle.x = -7;
        copy.thing.y = -7;
        copy.ks[3]!.x = -7;
        copy.future[2]!.quadrant.x = -7;
        copy.state.planets[5]!.w.x = -7;
        copy.state.galaxy[2, 3]!.karthans = -7;
        copy.state.chart[4, 4]!.stars = -7;
        copy.state.kcmdrPower[1] = -7;
        copy.state.planetIndex[1] = -7;
        copy.snapsht.kscmdr.x = -7;
        copy.region[10, 10] = '?';
        copy.state.region[0, 0] = '?';
        copy.quad[1, 1] = '?';
        copy.damage[C.DSHIELD] = -7;

        DeepCopyAssert.EqualAndSharesNothing(before, source, NotCopied);
    }

    [Fact]
    public void Copy_into_a_record_that_held_a_copy_before_allocates_nothing()
    {
        Game source = RecordFill.FilledGame();
        var target = new Game();
        // The first copy fills the target's empty slots and may allocate. The second runs the path
        // that reuses them, so one-time costs are paid before measuring starts.
        Game.copy(source, target);
        Game.copy(source, target);

        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Game.copy(source, target);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"copying into an existing record allocated {allocated} bytes");
    }

    [Fact]
    public void Copy_replaces_target_arrays_of_another_size_instead_of_losing_slots()
    {
        Game source = RecordFill.FilledGame();
        // The source arrays are longer: 13 events against 10, 121 powers against 3, 7 magic
        // characters against none. Copying just the slots both have would drop events 10 to 12, so
        // the target needs arrays of the source's size.
        var target = new Game { future = new Event?[10], kpower = new double[3], magic = [] };

        Game.copy(source, target);

        DeepCopyAssert.EqualAndSharesNothing(source, target, NotCopied);
    }

    [Fact]
    public void Copy_empties_target_slots_that_are_empty_in_the_source()
    {
        Game source = RecordFill.FilledGame();
        var target = new Game();
        // Fills the target first, so that the slots emptied in the source next still hold old
        // objects in the target. Without this the null checks would pass on a fresh record.
        Game.copy(source, target);
        source.ks[4] = null;
        source.future[Event.FSNAP] = null;
        source.state.planets[7] = null;
        source.state.galaxy[8, 8] = null;

        Game.copy(source, target);

        Assert.Null(target.ks[4]);
        Assert.Null(target.future[Event.FSNAP]);
        Assert.Null(target.state.planets[7]);
        Assert.Null(target.state.galaxy[8, 8]);
    }

    [Fact]
    public void Snapshot_copy_equals_the_source_and_shares_nothing()
    {
        Game filled = RecordFill.FilledGame();
        var copy = new Snapshot();

        Snapshot.copy(filled.state, copy);

        // The skip set is empty: unlike Game, a snapshot has no field that a copy may leave out.
        DeepCopyAssert.EqualAndSharesNothing(filled.state, copy, new HashSet<string>(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.5, true)]
    [InlineData(-10.0, true)]
    public void A_device_is_damaged_whenever_its_value_is_not_zero(double value, bool damaged)
    {
        var g = new Game();
        // The test is "not equal to zero" rather than "greater than zero", so a negative value
        // such as -10 counts as damage too.
        g.damage[C.DRADIO] = value;
        Assert.Equal(damaged, g.damaged(C.DRADIO));
    }

    [Theory]
    [InlineData('E', "Kestrava")]
    [InlineData('F', "Serethine")]
    [InlineData('B', "Ship???")]
    [InlineData('\0', "Ship???")]
    public void The_ship_name_follows_the_ship_letter(char letter, string name)
    {
        // Letters other than the known ones, including the zero character of a new record, fall
        // back to a placeholder name instead of failing.
        Assert.Equal(name, new Game { ship = letter }.shipName());
    }

    [Fact]
    public void Setup_repairs_every_device()
    {
        var g = new Game();
        // A new record is already undamaged, so the devices are broken first to show that setup
        // clears them.
        Array.Fill(g.damage, 3.0);
        g.setup();
        Assert.All(g.damage, d => Assert.Equal(0.0, d));
    }

    [Fact]
    public void Modules_console_and_toolkit_are_made_once_on_first_use()
    {
        var g = new Game();
        Assert.Same(g.getAI(), g.getAI());
        Assert.Same(g.getBattle(), g.getBattle());
        Assert.Same(g.getEnd(), g.getEnd());
        Assert.Same(g.getMovement(), g.getMovement());
        Assert.Same(g.getPlanets(), g.getPlanets());
        Assert.Same(g.getReports(), g.getReports());
        Assert.Same(g.getToolkit(), g.getToolkit());
        Assert.Same(g.getConsole(), g.getConsole());
        var toolkit = new Toolkit();
        // The getter made its own toolkit above; a later set must still replace it.
        g.setToolkit(toolkit);
        Assert.Same(toolkit, g.getToolkit());
    }

    [Fact]
    public void The_enemy_power_table_is_shared_by_every_record_and_the_reset_clears_it()
    {
        // These four are static, so the values are seen through every Game instance until the
        // reset runs.
        Game.RegionKpowerLevel[4, 7] = 312.5;
        Game.tempCounter = 2;
        Game.kelvoUseOriginalRemtime = true;
        Game.ZeroSector.x = 3;

        var copy = new Game();
        // Copying a whole record must leave the static table alone, since it belongs to no single
        // game.
        Game.copy(RecordFill.FilledGame(), copy);
        Assert.Equal(312.5, Game.RegionKpowerLevel[4, 7]);

        Game.ResetSharedState();

        Assert.All(Game.RegionKpowerLevel.Cast<double>(), p => Assert.Equal(0.0, p));
        Assert.Equal(0, Game.tempCounter);
        Assert.False(Game.kelvoUseOriginalRemtime);
        Assert.False(Game.ZeroSector.isValid());
    }
}
