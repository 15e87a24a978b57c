/*
 * Checks the Response record: how its constructors and fluent setters fill it, how it is copied,
 * and which numbers its codes have. Several tests follow the game copy in newState, which
 * withStateChange attaches, releaseStateCopies on the console takes back, and a later
 * withStateChange may refill. For that cycle the game must be tied to the same console that gets
 * the release, which FilledGameOfTheConsole sees to. Whether objects are shared or separate
 * matters throughout, so many checks compare references as well as values.
 */
using System.Reflection;
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Protocol;

public sealed class ResponseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so state shared
    /// through Game does not carry over into the next case.
    /// </summary>
    public void Dispose() => Game.ResetSharedState();

    private static Coord[] Points(Response r) => [r.point1, r.point2, r.qpoint1, r.qpoint2, r.rpoint1, r.rpoint2];

    [Fact]
    public void A_new_response_has_type_zero_and_six_distinct_zero_coordinates()
    {
        var r = new Response();
        Coord[] points = Points(r);
        Assert.Equal(Response.RT_unknown, r.getResponseType());
        Assert.All(points, p => Assert.False(p.isValid()));
        // Counting by reference shows six separate objects; if two points shared one, writing to
        // the first would also move the second.
        Assert.Equal(6, points.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Equal('\0', r.feature);
        Assert.Null(r.message);
        Assert.Null(r.impactData);
        Assert.Null(r.newState);
    }

    [Fact]
    public void The_three_argument_constructor_keeps_the_callers_coordinates()
    {
        var start = new Coord(1, 2);
        var end = new Coord(3, 4);
        var r = new Response(Response.RT_movement, start, end);
        // Changing the caller's object after construction shows that the response holds that
        // object itself, unlike the copying setters tested further down.
        start.x = 9;
        Assert.Same(start, r.point1);
        Assert.Same(end, r.point2);
        Assert.Equal(9, r.point1.x);
    }

    [Fact]
    public void Constructors_and_factories_fill_their_fields()
    {
        Assert.Equal("boom", new Response(Response.RT_code_exception, "boom").message);
        Assert.Equal(2.5, new Response(Response.RT_movement, 2.5).dval1);

        Response crew = Response.newCrewMessage(C.OfficerType.ChiefEngineer, Response.RM_docked_and_ready);
        Assert.Equal((Response.RT_crew_message, 8, 48), (crew.responseType, crew.officer, crew.messageId));

        Response fromOfficer = Response.newResponseFromOfficer(Response.RT_weapons_locked_on_target, 6, 12.5);
        Assert.Equal((19, 6, 12.5), (fromOfficer.responseType, fromOfficer.officer, fromOfficer.dval1));

        Assert.Equal(7.0, Response.withValue(Response.RT_scan_update, 7).dval1);
        Response failure = Response.newCodeExceptionResponse("bad");
        Assert.Equal((199, "bad"), (failure.responseType, failure.message));
    }

    [Fact]
    public void Fluent_setters_return_the_same_response_and_fill_their_fields()
    {
        var r = new Response(Response.RT_torpedo_hit);
        var impact = new WeaponImpactData(1, 2, 3);
        Response same = r.fromOfficer(6, Response.RM_torpedo_missed).withMessage("m").withFeature('K')
            .withIValues(1, 2, 3).withDValue(4.5).withDValue2(5.5).withImpact(impact);
        Assert.Same(r, same);
        Assert.Equal((6, 91, "m", 'K'), (r.officer, r.messageId, r.message, r.feature));
        Assert.Equal((1, 2, 3, 4.5, 5.5), (r.ival1, r.ival2, r.ival3, r.dval1, r.dval2));
        Assert.Same(impact, r.impactData);
    }

    [Fact]
    public void Region_points_are_copied_and_set_the_region_kind_while_sector_copies_leave_it()
    {
        var r = new Response();
        var c = new Coord(5, 6);
        // Kept so that the test can tell writing into the existing region point from replacing it
        // with a new one.
        Coord ownR1 = r.rpoint1;

        r.withCoordCopy(c).withCoordCopy2(c);
        Assert.Equal(C.Loctype.neither, r.ctype);
        Assert.NotSame(c, r.point1);

        r.withR1Coord(c).withR2Coord(new Coord(7, 8));
        // Clearing the source after the calls proves the copies: both points must still read 5,6
        // at the end.
        c.x = 0;
        Assert.Equal(C.Loctype.rsector, r.ctype);
        Assert.Same(ownR1, r.rpoint1);
        Assert.Equal("Coord[x=5,y=6]", r.rpoint1.ToString());
        Assert.Equal("Coord[x=5,y=6]", r.point1.ToString());
    }

    [Fact]
    public void A_state_flag_carries_no_copy_and_a_given_game_is_copied_whatever_the_flag()
    {
        Game game = RecordFill.FilledGame();
        // The flag and the copy are independent: true without a game attaches nothing, and below,
        // false with a game still attaches a copy.
        Assert.Null(new Response().withStateChange(true).newState);
        Assert.Null(new Response().withStateChange(true, null).newState);

        Response r = new Response().withStateChange(false, game);

        Assert.False(r.stateChange);
        Assert.NotNull(r.newState);
        // The named fields of Game are left out of the comparison; everything else must be equal
        // and share no object with the live game.
        DeepCopyAssert.EqualAndSharesNothing(game, r.newState!, new HashSet<string>(StringComparer.Ordinal)
        {
            "tempCoord", "temp2Coord", "pConsole", "pAI", "pBattle", "pEnd", "pMovement", "pPlanets", "pReports",
            "pToolkit",
        });
        // Setting the flag without a game also drops the copy attached earlier, so a reused
        // response cannot keep an old state.
        Assert.Null(r.withStateChange(true).newState);
    }

    private static readonly HashSet<string> NotCopied = new(StringComparer.Ordinal)
    {
        "tempCoord", "temp2Coord", "pConsole", "pAI", "pBattle", "pEnd", "pMovement", "pPlanets", "pReports", "pToolkit",
    };

    private readonly corvex.Console copies = new();

    private Game FilledGameOfTheConsole()
    {
        Game game = RecordFill.FilledGame();
        // Ties the game to the console whose releaseStateCopies the tests call, so copies are
        // taken and given back through the same place.
        game.setConsole(copies);
        return game;
    }

    private static Response Update(Game game) => new Response(Response.RT_scan_update).withStateChange(true, game);

    [Fact]
    public void A_released_copy_is_refilled_whole_and_every_response_keeps_a_copy_of_its_own()
    {
        Game game = FilledGameOfTheConsole();
        Response played = Update(game);
        // The reference is saved now because the release sets played.newState to null.
        Game released = played.newState!;
        // The live record moves on, with slots and objects that the released copy still holds now empty.
        game.energy = -7;
        game.region[3, 4] = 'X';
        game.ks[2] = null;
        game.future[Event.FSNOVA] = null;
        game.state.planets[1] = null;
        game.state.galaxy[2, 3] = null;
        game.state.kcmdr[1] = null;

        copies.releaseStateCopies([played]);
        Response first = Update(game);
        // Two copies are taken after one release, so one may reuse the released record while the
        // other has to be a different object. The test accepts either as the refilled one.
        Response second = new Response(Response.RT_movement).withStateChange(true, game);

        Assert.Null(played.newState);
        Assert.NotSame(first.newState, second.newState);
        Assert.True(ReferenceEquals(released, first.newState) || ReferenceEquals(released, second.newState),
            "the released record was not refilled");
        DeepCopyAssert.EqualAndSharesNothing(game, first.newState!, NotCopied);
        DeepCopyAssert.EqualAndSharesNothing(game, second.newState!, NotCopied);

        // Writes into one copy, at the top level and in nested objects, must show neither in the
        // other copy nor in the live game: energy becomes 99 here and stays -7 in both of those.
        Game changed = first.newState!;
        changed.energy = 99;
        changed.region[3, 4] = 'Y';
        changed.ks[5]!.x = 77;
        changed.state.planets[2]!.crystals = 5;
        Assert.Equal(-7, second.newState!.energy);
        Assert.Equal('X', second.newState.region[3, 4]);
        DeepCopyAssert.EqualAndSharesNothing(game, second.newState, NotCopied);
        Assert.Equal(-7, game.energy);
        Assert.NotEqual(77, game.ks[5]!.x);
    }

    [Fact]
    public void Two_responses_sharing_one_copy_give_it_back_once()
    {
        Game game = FilledGameOfTheConsole();
        Response original = Update(game);
        var duplicate = new Response();
        // Response.copy shares newState, so the release below meets the same Game twice. If it
        // were taken back twice, the next two updates could both receive it and overwrite each
        // other's state.
        Response.copy(original, duplicate);

        copies.releaseStateCopies([original, duplicate]);
        Response first = Update(game);
        Response second = Update(game);

        Assert.Null(duplicate.newState);
        Assert.NotSame(first.newState, second.newState);
    }

    /// <summary>
    /// The second number is how many released records come back into use. A batch of MaxKept + 40
    /// gets MaxKept of them back, and the 40 beyond the bound are replaced by other objects.
    /// </summary>
    [Theory]
    [InlineData(80, 80)]
    [InlineData(StateCopies.MinKept, StateCopies.MinKept)]
    [InlineData(StateCopies.MaxKept + 40, StateCopies.MaxKept)]
    public void A_released_batch_is_refilled_whole_up_to_the_pools_bound(int batch, int refilled)
    {
        Game game = FilledGameOfTheConsole();
        // The spread runs every update before the release, so the whole batch holds its copies at
        // the same time and none can be a reuse of another.
        Response[] first = [.. Enumerable.Range(0, batch).Select(_ => Update(game))];
        // Collected before the release, which clears newState, and compared by reference because
        // the copies all have the same content.
        var released = new HashSet<Game>(first.Select(r => r.newState!), ReferenceEqualityComparer.Instance);

        copies.releaseStateCopies(first);
        Response[] second = [.. Enumerable.Range(0, batch).Select(_ => Update(game))];

        Assert.Equal(refilled, second.Count(r => released.Contains(r.newState!)));
    }

    [Fact]
    public void Copy_gives_the_target_its_own_coordinates_and_impact_but_shares_the_state_copy()
    {
        // Gives the fields values other than their defaults, so a field that the copy forgets
        // shows up as a difference.
        var source = new Response(Response.RT_phaser_fire_on_us, new Coord(1, 1), new Coord(2, 2))
            .withR1Coord(new Coord(11, 12)).withImpact(new WeaponImpactData(1, 2, 3))
            .withStateChange(true, new Game()).withMessage("x").withIValues(4, 5, 6).withFeature('C')
            .fromOfficer(6, 20).withDValue(1.5).withDValue2(2.5);
        source.qpoint1 = new Coord(3, 3);
        source.responseHandled = true;
        var target = new Response();

        Response.copy(source, target);

        // The first set, of fields to skip, is empty; the second names newState as the one object
        // that source and target may share.
        DeepCopyAssert.EqualAndSharesNothing(source, target, new HashSet<string>(StringComparer.Ordinal),
            new HashSet<string>(StringComparer.Ordinal) { "newState" });
    }

    [Fact]
    public void Copy_of_a_response_without_impact_clears_the_targets_impact()
    {
        // The target starts with an impact, so the copy has to write the null over it rather than
        // skip a missing value.
        var target = new Response().withImpact(new WeaponImpactData());
        Response.copy(new Response(), target);
        Assert.Null(target.impactData);
    }

    /// <summary>
    /// Pins sample codes to fixed numbers, so inserting or reordering constants fails here instead
    /// of silently changing what a number means. The nameof expressions tie each row to a member
    /// that exists, and the value is read by reflection.
    /// </summary>
    [Theory]
    [InlineData(nameof(Response.RT_crew_message), 1)]
    [InlineData(nameof(Response.RT_enemy_moves_before_attack), 41)]
    [InlineData(nameof(Response.RT_command_complete), 60)]
    [InlineData(nameof(Response.RT_scan_update), 61)]
    [InlineData(nameof(Response.RT_game_over_with_reason), 71)]
    [InlineData(nameof(Response.RT_code_exception), 199)]
    [InlineData(nameof(Response.RM_inside_blackhole), 4)]
    [InlineData(nameof(Response.RM_docked_and_ready), 48)]
    [InlineData(nameof(Response.RM_not_enough_energy_to_warp2s), 118)]
    [InlineData(nameof(Response.RM_permission_required_to_leave_region), 191)]
    [InlineData(nameof(Response.RM_code_warning), 198)]
    public void Protocol_codes_keep_their_numbers(string name, int value)
    {
        Assert.Equal(value, (int)typeof(Response).GetField(name)!.GetValue(null)!);
    }

    [Fact]
    public void Codes_within_each_catalogue_are_distinct_and_within_bounds()
    {
        foreach (string prefix in new[] { "RT_", "RM_" })
        {
            // The _MAX_ constants are bounds rather than codes, so they are left out and may equal
            // the highest code.
            int[] values = typeof(Response).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.Name.StartsWith(prefix, StringComparison.Ordinal) && !f.Name.Contains("_MAX_", StringComparison.Ordinal))
                .Select(f => (int)f.GetValue(null)!)
                .ToArray();
            // Distinctness is checked for each prefix on its own, so an RT_ and an RM_ code may
            // have the same number. Both catalogues share the upper bound RT_MAX_TYPE.
            Assert.True(values.Distinct().Count() == values.Length, $"two {prefix} codes share a number");
            Assert.All(values, v => Assert.InRange(v, 0, Response.RT_MAX_TYPE));
        }
    }
}
