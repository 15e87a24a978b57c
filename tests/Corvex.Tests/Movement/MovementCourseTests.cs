/*
 * Checks how Movement turns a target sector into a course, estimates an affordable warp factor,
 * previews a course for obstacles and refuses warp on damaged engines. The tests set fields on the
 * Game, call a Movement method, then read the return value, the Game or the recording Console of
 * the base class. A laid course is kept in game.dist, in quadrants of ten sectors, and in
 * game.direc, a clock direction where 0 is up and 3 is right.
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public sealed class MovementCourseTests : EngineTestBase
{
    private readonly Game game = MoveScene.Create();

    /// <summary>
    /// A new Movement is built at each access, so what one call leaves for the next has to be held
    /// in the Game.
    /// </summary>
    private Movement movement => new(game);

    /// <summary>
    /// The ship starts at row 14, column 25. Row 17, column 29 is 3 down and 4 right, so 5 sectors
    /// or 0.5 quadrants; the angle below 3 o'clock is 36.87 degrees, or 1.2292 hours, which gives
    /// 4.2292.
    /// </summary>
    [Theory]
    [InlineData(14, 35, 1.0, 3.0)]
    [InlineData(4, 25, 1.0, 0.0)]
    [InlineData(24, 25, 1.0, 6.0)]
    [InlineData(14, 15, 1.0, 9.0)]
    [InlineData(17, 29, 0.5, 4.2292)]
    [InlineData(4, 15, 1.4142, 10.5)]
    public void A_course_is_a_length_in_quadrants_and_a_clock_direction(int row, int column, double dist, double direc)
    {
        bool laid = movement.rsectorCourseDist(game.rsectorShip, new Coord(row, column));

        Assert.True(laid, "a course to another sector is laid in");
        Assert.Equal(dist, game.dist, 4);
        Assert.Equal(direc, game.direc, 3);
    }

    [Fact]
    public void A_course_to_the_ships_own_sector_is_none_and_keeps_the_old_length()
    {
        // The old values tell the two fields apart: direc is overwritten with -1 for no course,
        // while dist keeps 0.7 and means nothing until direc is checked.
        game.dist = 0.7;
        game.direc = 4;

        bool laid = movement.rsectorCourseDist(game.rsectorShip, new Coord(MoveScene.ShipRow, MoveScene.ShipColumn));

        Assert.False(laid, "the same sector gives no course");
        Assert.Equal(-1, game.direc);
        Assert.Equal(0.7, game.dist);
    }

    /// <summary>
    /// Energy 200 over length 2 is 100, whose cube root 4.64 is cut to 4. Raised shields halve that
    /// to 50, and 3.68 becomes 3. A root below 1 gives -1, not 0.
    /// </summary>
    [Theory]
    [InlineData(2.0, 200.0, false, 4)]
    [InlineData(2.0, 200.0, true, 3)]
    [InlineData(2.0, 3.0, true, -1)]
    [InlineData(2.0, 3.0, false, 1)]
    [InlineData(2.0, 31.0, false, 2)]
    [InlineData(1.0, 0.5, false, -1)]
    public void The_warp_estimate_is_the_cube_root_of_the_energy_per_length_cut_to_a_whole_factor(
        double dist, double energy, bool shieldsUp, int expected)
    {
        Assert.Equal(expected, movement.estimatedWarpSpeed(dist, energy, shieldsUp));
    }

    /// <summary>
    /// The 'B' in column 36 lies one sector past the target and the star in row 15 lies beside the
    /// course, so both cases give '.', the answer for a clear course.
    /// </summary>
    [Theory]
    [InlineData(14, 35, '*', 14, 28, '*')]
    [InlineData(14, 35, ' ', 14, 30, ' ')]
    [InlineData(14, 35, 'K', 14, 26, 'K')]
    [InlineData(14, 35, 'B', 14, 36, '.')]
    [InlineData(14, 35, '*', 15, 28, '.')]
    [InlineData(4, 15, 'q', 9, 20, 'q')]
    public void The_course_preview_names_the_first_letter_on_the_course(
        int row, int column, char letter, int letterRow, int letterColumn, char expected)
    {
        MoveScene.put(game, letterRow, letterColumn, letter);

        char found = movement.checkCourseForProblems(new Coord(row, column));

        Assert.Equal(expected, found);
        Assert.Empty(Console.Responses);
        Assert.Empty(Console.Transcript);
        Assert.Equal(0, game.optime);
    }

    [Fact]
    public void The_course_preview_leaves_the_course_it_laid_in_the_record()
    {
        movement.checkCourseForProblems(new Coord(14, 35));

        Assert.Equal(1.0, game.dist, 6);
        Assert.Equal(3.0, game.direc, 4);
    }

    [Fact]
    public void The_course_preview_ignores_what_lies_beyond_the_regions_edge_and_tractor_beams()
    {
        MoveScene.moveShipTo(game, 14, 78);
        game.energy = 10;
        game.comhere = true;
        game.future[Event.FTBEAM]!.date = game.state.date;

        Assert.Equal('.', movement.checkCourseForProblems(new Coord(14, 90)));
        Assert.Equal('.', movement.checkCourseForProblems(new Coord(14, 78)));
    }

    [Fact]
    public void The_course_preview_outside_the_ship_centred_mode_finds_nothing()
    {
        // The star stands right next to the ship on the course, so '.' can only come from the
        // switched-off mode.
        MoveScene.put(game, 14, 26, '*');
        game.optionShipQuadrant = false;

        Assert.Equal('.', movement.checkCourseForProblems(new Coord(14, 35)));
    }

    [Theory]
    [InlineData(11.0, 3.0, "[Maccor] Both warp and impulse engines are damaged, Captain.", Response.RM_warp_and_impulse_damage)]
    [InlineData(11.0, 0.0, "[Maccor] The warp engines are damaged, Sir.", Response.RM_warp_damage)]
    public void Warp_engines_damaged_beyond_ten_refuse_every_warp(double warpDamage, double impulseDamage,
        string line, int messageId)
    {
        game.damage[C.DWARPEN] = warpDamage;
        game.damage[C.DIMPULS] = impulseDamage;

        Assert.False(movement.checkWarpEngine(), "the engines refuse");

        Assert.Equal(["", line], Console.Transcript);
        Response message = Assert.Single(Console.Responses);
        Assert.Equal((C.OfficerType.ChiefEngineer, messageId), (message.officer, message.messageId));
    }

    /// <summary>
    /// The limit is inclusive: with the same damage of 5, warp 4 passes silently and warp 5 is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(5.0, false)]
    [InlineData(4.0, true)]
    public void Damaged_warp_engines_allow_warp_four_at_most(double warpFactor, bool allowed)
    {
        game.damage[C.DWARPEN] = 5;
        game.warpfac = warpFactor;

        Assert.Equal(allowed, movement.checkWarpEngine());

        if (!allowed)
        {
            Assert.Equal(["", "[Maccor] Sorry, Captain. Until this damage", "  is repaired, I can only give you warp 4."],
                Console.Transcript);
            Assert.Equal([Response.RM_warp_damage_only_4], Console.CrewMessages());
        }
    }
}
