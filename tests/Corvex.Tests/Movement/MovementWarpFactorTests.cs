/*
 * Checks how setwarp accepts or refuses a new warp factor, and how rest handles its time argument.
 * The accepting cases expect warpfac and its square wfacsq to change together, while the refusing
 * ones expect the scene's pair of 5 and 25 to stay. The answer depends on the old factor, the new
 * one and the damage to the warp engines, so tests set these in the game before the call. Missing
 * numbers arrive as NaN and produce a text line only.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public sealed class MovementWarpFactorTests : EngineTestBase
{
    private readonly Game game = MoveScene.Create();

    /// <summary>
    /// The helm answers when the new factor is at most 6 or lower than the old one, as in 10 to
    /// 9.5. Raising it beyond 6 brings in the engineer, with one answer for 7 and 9, another for
    /// 9.5 and a third for 10. For 2.25 the text shows 2.2, while the response and the game keep
    /// the full value.
    /// </summary>
    [Theory]
    [InlineData(8.0, 6.0, C.OfficerType.HelmOfficer, Response.RM_warp_factor_set, "[Tamari] Warp factor 6.0, Captain.")]
    [InlineData(5.0, 6.0, C.OfficerType.HelmOfficer, Response.RM_warp_factor_set, "[Tamari] Warp factor 6.0, Captain.")]
    [InlineData(10.0, 9.5, C.OfficerType.HelmOfficer, Response.RM_warp_factor_set, "[Tamari] Warp factor 9.5, Captain.")]
    [InlineData(5.0, 2.25, C.OfficerType.HelmOfficer, Response.RM_warp_factor_set, "[Tamari] Warp factor 2.2, Captain.")]
    [InlineData(5.0, 7.0, C.OfficerType.ChiefEngineer, Response.RM_warp_ok_but_max_is_6, "[Maccor] Aye, but our maximum safe speed is warp 6.")]
    [InlineData(5.0, 9.0, C.OfficerType.ChiefEngineer, Response.RM_warp_ok_but_max_is_6, "[Maccor] Aye, but our maximum safe speed is warp 6.")]
    [InlineData(5.0, 9.5, C.OfficerType.ChiefEngineer, Response.RM_warp_but_not_sure, "[Maccor] Aye, Captain, but our engines may not take it.")]
    [InlineData(5.0, 10.0, C.OfficerType.ChiefEngineer, Response.RM_warp_10_as_ordered, "[Maccor] Aye, Captain, we'll try it.")]
    public void An_accepted_warp_factor_is_set_with_its_square_and_answered_by_the_officer(double old, double factor,
        int officer, int messageId, string line)
    {
        game.warpfac = old;

        new Movement(game).setwarp(factor);

        Assert.Equal([line], Console.Transcript);
        Response answer = Assert.Single(Console.Responses);
        Assert.Equal((officer, messageId), (answer.officer, answer.messageId));
        // The warp 10 answer carries no factor, so its dval1 stays 0.
        Assert.Equal(messageId == Response.RM_warp_10_as_ordered ? 0 : factor, answer.dval1);
        Assert.Equal((factor, factor * factor), (game.warpfac, game.wfacsq));
        Assert.True(game.ididit, "setting the factor is an action");
        Assert.Equal(0, game.optime);
    }

    /// <summary>
    /// The first two rows break the range of 1 to 10 with sound engines. In the others the damage
    /// decides: 11 refuses even warp 3, while 5 still allows up to warp 4 and so refuses 4.5.
    /// </summary>
    [Theory]
    [InlineData(10.5, 0.0, "[Tamari] Our top speed is warp 10, Captain.", C.OfficerType.HelmOfficer, Response.RM_warp_tops_at_10)]
    [InlineData(0.5, 0.0, "[Tamari] We can't go below warp 1, Captain.", C.OfficerType.HelmOfficer, Response.RM_warp_not_below_1)]
    [InlineData(3.0, 11.0, "Warp engines inoperative.", C.OfficerType.ChiefEngineer, Response.RM_warp_engines_inoperative)]
    [InlineData(4.5, 5.0, "Engineer Maccor- \"I'm doing my best, Captain,", C.OfficerType.ChiefEngineer, Response.RM_warp_only_up_to_4)]
    public void A_refused_warp_factor_leaves_the_old_one(double factor, double warpDamage, string firstLine, int officer,
        int messageId)
    {
        game.damage[C.DWARPEN] = warpDamage;

        new Movement(game).setwarp(factor);

        Assert.Equal(firstLine, Console.Transcript[0]);
        Response refused = Assert.Single(Console.Responses);
        Assert.Equal((officer, messageId), (refused.officer, refused.messageId));
        // The square is checked as well, since a refusal that changed only one of the two would
        // leave speed and energy cost out of step.
        Assert.Equal((5.0, 25.0), (game.warpfac, game.wfacsq));
        Assert.False(game.ididit, "a refusal is no action");
    }

    [Fact]
    public void Damaged_warp_engines_still_accept_warp_four()
    {
        game.damage[C.DWARPEN] = 5;

        new Movement(game).setwarp(4);

        Assert.Equal(4, game.warpfac);
        // The limit is inclusive: 4 was accepted above, and 4.5 is now refused under the same
        // damage.
        Assert.Equal(["Engineer Maccor- \"I'm doing my best, Captain,", "  but right now we can only go warp 4.\""],
            refusalLines(4.5));
    }

    [Fact]
    public void A_missing_warp_factor_changes_nothing()
    {
        new Movement(game).setwarp(double.NaN);

        Assert.Equal(["Missing warp factor value"], Console.Transcript);
        Assert.Empty(Console.Responses);
        Assert.Equal(5, game.warpfac);
    }

    [Fact]
    public void Rest_without_a_time_asks_for_one()
    {
        new Movement(game).rest(double.NaN);

        Assert.Equal(["For rest, enter \"rest time\""], Console.Transcript);
        Assert.Equal(100, game.state.date);
    }

    /// <summary>
    /// Unlike setwarp, which leaves the clock alone, rest moves the date itself: 100 + 0.5 is
    /// already in place when it returns.
    /// </summary>
    [Fact]
    public void Rest_passes_the_time_through_the_event_clock()
    {
        new Movement(game).rest(0.5);

        Assert.Equal(100.5, game.state.date, 6);
        Assert.True(game.ididit, "resting is an action");
    }

    /// <summary>
    /// Clears the lines first, so that the acceptance text of an earlier setwarp on the same
    /// console does not mix with the refusal. The responses are not cleared.
    /// </summary>
    private List<string> refusalLines(double factor)
    {
        Console.Lines.Clear();
        new Movement(game).setwarp(factor);
        return Console.Lines;
    }
}
