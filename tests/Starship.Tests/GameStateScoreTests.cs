/*
 * Checks how a game record is turned into score lines, the first of them being the total of the
 * rest. The tests alter a prepared record, mostly by lowering its counts of remaining enemies with
 * Destroy, and compare the result as plain tuples. The rank set on the shared State matters as
 * much as the record: a captain gets the full list, and without a rank the short onboarding list
 * appears. The last test covers the running counts and coins, which read the display record
 * instead of an argument.
 */
using corvex;
using Starship.Tests.Support;
using starship;

namespace Starship.Tests;

public sealed class GameStateScoreTests : BridgeTestBase
{
    private readonly Game game = TestGames.Create();

    /// <summary>
    /// Reduces the lines to tuples that compare by value; the double units are left out and need a
    /// check of their own.
    /// </summary>
    private static List<(int Id, int Units, int Value)> Lines(List<ScoreItem> score) =>
        score.ConvertAll(s => (s.scId, s.units, s.value));

    /// <summary>
    /// Lowers only the remaining counts. The starting counts stay, and the score takes the
    /// difference as the number destroyed.
    /// </summary>
    private void Destroy(int ships, int commanders, int supers)
    {
        game.state.remka -= ships;
        game.state.remcom -= commanders;
        game.state.nscrem -= supers;
    }

    [Fact]
    public void A_captains_lost_game_lists_every_line_and_the_enemy_skill_bonus()
    {
        State.setPlayerRank(SC.PlayerRank.Captain);
        game.skill = 3;
        game.enemyAI = 2;
        game.casual = 4;
        game.state.basekl = 1;
        Destroy(4, 1, 0);
        // Ten stardates after the start, so five kills give a rate of 0.5, worth 250 points at 500
        // each. The total is 40 + 50 + 250 - 100 - 4 + 34 = 270.
        game.state.date = 110;

        List<ScoreItem> score = State.currentGameScore(game);

        Assert.Equal(
            [(ScoreItem.SCI_TOTAL, 0, 40 + 50 + 250 - 100 - 4 + 34), (ScoreItem.SCI_K_DESTROYED, 4, 40),
                (ScoreItem.SCI_C_DESTROYED, 1, 50), (ScoreItem.SCI_S_DESTROYED, 0, 0), (ScoreItem.SCI_K_KILL_RATE, 0, 250),
                (ScoreItem.SCI_STARBASES_DESTROYED, 1, -100), (ScoreItem.SCI_STARSHIP_CASUALTIES, 4, -4),
                (ScoreItem.SCI_ENEMY_SKILL, 1, 34)],
            Lines(score));
        Assert.True(score[0].isTotal);
        Assert.Equal("TOTAL SCORE", score[0].Label);
        Assert.Equal(0.5, score[4].unitsD);
        Assert.True(score[4].unitTypeIsDouble);
    }

    [Fact]
    public void A_won_game_has_the_larger_skill_bonus()
    {
        State.setPlayerRank(SC.PlayerRank.Captain);
        game.skill = 3;
        game.enemyAI = 2;
        game.gamewon = true;
        // Skill and enemy skill are those of the lost game, where the bonus was 34; winning makes
        // it ten times as large.
        Assert.Contains((ScoreItem.SCI_ENEMY_SKILL, 1, 340), Lines(State.currentGameScore(game)));
    }

    /// <summary>
    /// The prepared game has 13 enemies. With all of them gone the true time counts, unless it is
    /// zero: 13 kills in 2 stardates give 6.5, while 3 kills in 2 stardates are divided by 5 and
    /// give 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.0, 13, 5.0)]
    [InlineData(2.0, 13, 2.0)]
    [InlineData(2.0, 3, 5.0)]
    [InlineData(8.0, 3, 8.0)]
    public void The_kill_rate_counts_at_least_five_stardates_while_enemies_remain(double elapsed, int destroyed, double time)
    {
        State.setPlayerRank(SC.PlayerRank.Captain);
        // Spreads the number over the three kinds: 13 becomes 10, 2 and 1, and 3 becomes 3, 0 and
        // 0.
        Destroy(Math.Min(destroyed, 10), Math.Clamp(destroyed - 10, 0, 2), destroyed == 13 ? 1 : 0);
        game.state.date = game.indate + elapsed;

        ScoreItem rate = State.currentGameScore(game).Find(s => s.scId == ScoreItem.SCI_K_KILL_RATE)!;

        Assert.Equal(destroyed / time, rate.unitsD, 12);
        // Follows the score's float arithmetic, where halves go to the even number: 3 / 8 * 500 is
        // 187.5 and becomes 188.
        Assert.Equal((int)MathF.Round((float)(destroyed / time) * 500f, MidpointRounding.ToEven), rate.value);
    }

    [Fact]
    public void An_onboarding_player_gets_only_counted_lines_and_the_starbase_reward()
    {
        // No rank is set here. Two kills give 20 and the docked ship 200, and there is no line for
        // the kill rate.
        game.condition = C.Condition.docked;
        Destroy(2, 0, 0);

        Assert.Equal(
            [(ScoreItem.SCI_TOTAL, 0, 220), (ScoreItem.SCI_REACHED_STARBASE, 1, 200), (ScoreItem.SCI_K_DESTROYED, 2, 20)],
            Lines(State.currentGameScore(game)));
    }

    [Fact]
    public void A_captain_killed_in_battle_loses_both_the_captain_and_the_ship()
    {
        State.setPlayerRank(SC.PlayerRank.Captain);
        // With skill and enemy skill at 0 there is no bonus, and its line must then be missing
        // rather than show 0. That leaves -200 and -100 as the whole total.
        game.skill = 0;
        game.enemyAI = 0;
        game.alive = false;
        game.endCode = C.Fintype.FBATTLE;

        List<(int, int, int)> lines = Lines(State.currentGameScore(game));

        Assert.Equal((ScoreItem.SCI_STARSHIP_CAPTAIN, 1, -200), lines[^2]);
        Assert.Equal((ScoreItem.SCI_STARSHIP, 1, -100), lines[^1]);
        Assert.Equal(-300, lines[0].Item3);
        Assert.DoesNotContain(lines, l => l.Item1 == ScoreItem.SCI_ENEMY_SKILL);
    }

    /// <summary>
    /// The ending code decides by itself: the record is otherwise unchanged, and FDEPLETE and
    /// FLIFESUP leave the ship in existence.
    /// </summary>
    [Theory]
    [InlineData(C.Fintype.FDEPLETE, false)]
    [InlineData(C.Fintype.FNOVA, true)]
    [InlineData(C.Fintype.FHOLE, true)]
    [InlineData(C.Fintype.FCOLLISION_LRMOVE, true)]
    [InlineData(C.Fintype.FLIFESUP, false)]
    public void Only_some_endings_lose_the_ship(int endCode, bool lost)
    {
        game.endCode = endCode;
        Assert.Equal(lost, State.currentGameScore(game).Exists(s => s.scId == ScoreItem.SCI_STARSHIP));
    }

    [Fact]
    public void The_sample_score_totals_its_lines()
    {
        List<ScoreItem> sample = GameState.sampleGameScore();
        Assert.Equal(8, sample.Count);
        Assert.Equal(120 + 50 - 200 + 60 + 20 + 250 + 20, sample[0].value);
        Assert.True(sample[0].isTotal);
    }

    [Fact]
    public void A_score_line_shows_its_label_and_values()
    {
        // A label that is set replaces the one found from the id. The 1.5 goes to the double
        // units, so the whole units print as 0.
        var item = new ScoreItem(ScoreItem.SCI_K_KILL_RATE, 1.5, 750) { Label = "Rate" };
        Assert.Equal("Rate", item.Label);
        Assert.Equal("<ScoreItem 7 value: 750 units: 0 d: 1.50 label: Rate>", item.ToString());
        Assert.Equal("Enemy per stardate", new ScoreItem(ScoreItem.SCI_K_KILL_RATE, 1, 2).Label);
    }

    [Fact]
    public void Destroyed_enemies_are_never_counted_below_zero()
    {
        // The three counting methods take no game, so the record has to be installed first.
        State.setGameRecordForUI(game);
        Destroy(3, 1, 1);
        Assert.Equal(5, State.currentGameAliensDestroyed());
        Assert.Equal(8, State.currentGameAliens());
        Assert.Equal(3 * 10 + 50 + 200, State.currentGameCoins());
        // More enemies now remain than the game started with, which would give a negative count
        // without the lower limit of 0.
        game.state.remka = 20;
        Assert.Equal(0, State.currentGameAliensDestroyed());
    }
}
