/*
 * Pins the exact wording that CvxMessageMap gives for crew messages, response types, end-of-game
 * codes, officers and coordinates. Most tests build a Response through the Crew helper, set the
 * fields the text draws on, and compare the filled string as a whole. The tables behind these
 * lookups are plain arrays indexed by code, so many cases probe a code just outside the array or
 * one whose entry is null. Clock and random source are reached through static members, so the
 * constructor fixes the one and Dispose puts both back for the tests that follow.
 */
using corvex;
using Platform.Core;
using starship.game;

namespace Starship.Tests.game;

public sealed class CvxMessageMapTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each one starts with a map whose tables have
    /// not been asked for yet.
    /// </summary>
    private readonly CvxMessageMap map = new();

    public CvxMessageMapTests()
    {
        AppClock.Fix(3);
    }

    public void Dispose()
    {
        // Dispose also runs after a failed assertion, so the script set by the supercommander test
        // cannot supply draws to a later test.
        GlobalRandom.Script(null);
        GlobalRandom.Reset();
        AppClock.Reset();
    }

    /// <summary>
    /// The id goes in through newCrewMessage, and fill then sets the arguments on the same object.
    /// Without fill the argument fields stay as newCrewMessage left them, which is enough for texts
    /// that take none and for the fallback cases.
    /// </summary>
    private static Response Crew(int id, Action<Response>? fill = null)
    {
        Response r = Response.newCrewMessage(C.OfficerType.ScienceOfficer, id);
        fill?.Invoke(r);
        return r;
    }

    /// <summary>
    /// The same point1 comes out as 23-45, as "Quadrant 3 - 4" or as "Sector 2 - 9". The message id
    /// decides which, so a new location text needs its form chosen in the map as well as a
    /// placeholder in the table.
    /// </summary>
    [Theory]
    [InlineData(Response.RM_inside_blackhole, 23, 45, "Red Alert! We have been pulled into a blackhole at 23-45.")]
    [InlineData(Response.RM_entered_quadrant, 3, 4, "Entering quadrant Quadrant 3 - 4.")]
    [InlineData(Response.RM_enemy_destroyed, 2, 9, "Enemy at Sector 2 - 9 destroyed.")]
    [InlineData(Response.RM_star_novas, 10, 1, "The star at 10-1 went nova.")]
    public void A_crew_text_takes_point1_in_the_form_its_text_asks_for(int id, int x, int y, string expected)
    {
        Response r = Crew(id, r => r.point1 = new Coord(x, y));
        Assert.Equal(expected, map.messageIdText(id, r));
    }

    /// <summary>
    /// Four different numbers are used so that swapping the two points, or x and y within one,
    /// would change the text.
    /// </summary>
    [Fact]
    public void A_tractor_beam_names_the_quadrant_then_the_sector()
    {
        Response r = Crew(Response.RM_tractor_beam, r =>
        {
            r.point1 = new Coord(2, 3);
            r.point2 = new Coord(5, 6);
        });
        Assert.Equal("Our ship has been caught in a long range tractor beam. We have been displaced to Quadrant 2 - 3, Sector 5 - 6.",
            map.messageIdText(Response.RM_tractor_beam, r));
    }

    [Theory]
    [InlineData(Response.RM_misc_message, "Message: bad index")]
    [InlineData(Response.RM_code_warning, "WARNING - computer malfunction: bad index")]
    [InlineData(Response.RM_code_exception, "ERROR - computer malfunction: bad index")]
    public void Message_texts_carry_the_responses_own_text(int id, string expected)
    {
        Assert.Equal(expected, map.messageIdText(id, Crew(id, r => r.message = "bad index")));
    }

    /// <summary>
    /// 6.25 and 4.125 are exact in binary and so are true ties. Rounding half to even would give
    /// 6.2 and 4.12, while the expected texts have 6.3 and 4.13. The number of decimals belongs to
    /// the text: one for the warp factor, two for the stardates.
    /// </summary>
    [Theory]
    [InlineData(Response.RM_warp_factor_set, 6.25, "Warp factor 6.3, Captain.")]
    [InlineData(Response.RM_stardates_remaining, 4.125, "4.13 stardates remaining.")]
    [InlineData(Response.RM_trip_takes_long_time, 33.333, "I compute that such a trip would require approximately 33.3 percent of our remaining time. That might not be wise.")]
    public void Decimal_placeholders_round_half_away_from_zero(int id, double dval1, string expected)
    {
        Assert.Equal(expected, map.messageIdText(id, Crew(id, r => r.dval1 = dval1)));
    }

    /// <summary>
    /// A transfer to the ship arrives as a negative dval1. The message id already tells the
    /// direction, so the sign is dropped: -2450.5 is shown as 2450.50, with two decimals and no
    /// thousands separator.
    /// </summary>
    [Theory]
    [InlineData(Response.RM_shield_transfer_to_energy, -200.0, "Shield power transferred to ship: 200.00")]
    [InlineData(Response.RM_shield_transfer_to_energy, -2450.5, "Shield power transferred to ship: 2450.50")]
    [InlineData(Response.RM_shield_transfer_from_energy, 500.0, "Ship power transferred to shields: 500.00")]
    public void A_shield_transfer_shows_the_amount_that_moved_without_its_sign(int id, double dval1, string expected)
    {
        Assert.Equal(expected, map.messageIdText(id, Crew(id, r => r.dval1 = dval1)));
    }

    /// <summary>
    /// Placeholder 0 is filled from ival1 and placeholder 1 from point1, written as a sector.
    /// </summary>
    [Fact]
    public void Whole_number_and_location_fill_two_placeholders_in_order()
    {
        Response r = Crew(Response.RM_phaser_fire_on_us, r =>
        {
            r.ival1 = 245;
            r.point1 = new Coord(7, 8);
        });
        Assert.Equal("245 unit phaser hit on our ship by enemy ship at Sector 7 - 8",
            map.messageIdText(Response.RM_phaser_fire_on_us, r));
    }

    /// <summary>
    /// The date arrives in ival1, yet the text shows it with two decimals. The map therefore has to
    /// format a whole number as a decimal one, 3104 becoming 3104.00.
    /// </summary>
    [Fact]
    public void A_starbase_attack_report_gives_quadrant_and_the_date_the_engine_sends_as_a_whole_number()
    {
        Response r = Crew(Response.RM_report_starbase_attack, r =>
        {
            r.point1 = new Coord(6, 2);
            r.ival1 = 3104;
        });
        Assert.Equal("Captain, the starbase in quadrant 6-2 reports that is under attack by the enemy Supercommander. It can survive until stardate 3104.00.",
            map.messageIdText(Response.RM_report_starbase_attack, r));
    }

    /// <summary>
    /// Two fallbacks are told apart by their wording. 200 and -1 lie outside the 200 entries, whose
    /// indexes run from 0 to 199, while 6 and 7 lie inside but have a null entry.
    /// </summary>
    [Theory]
    [InlineData(200, "Unknown message. id : 200")]
    [InlineData(-1, "Unknown message. id : -1")]
    [InlineData(6, "Unknown message for message: 6")]
    [InlineData(7, "Unknown message for message: 7")]
    public void A_crew_id_without_a_text_gets_a_fallback_text(int id, string expected)
    {
        Assert.Equal(expected, map.messageIdText(id, Crew(id)));
    }

    /// <summary>
    /// This overload takes no response and returns the table text as it stands. Its out-of-range
    /// wording, "Unknown message: 200", differs from that of the overload with a response, but a
    /// null entry reads the same in both.
    /// </summary>
    [Theory]
    [InlineData(200, "Unknown message: 200")]
    [InlineData(0, "Unknown message for message: 0")]
    [InlineData(Response.RM_shields_raised, "Shields raised.")]
    public void The_raw_crew_text_is_unfilled(int id, string expected)
    {
        Assert.Equal(expected, map.messageIdText(id));
    }

    /// <summary>
    /// The map passes no arguments for these ids, so the table text is returned without formatting
    /// and {0:d} stays visible. The sweep over all ids exempts the casualties id for that reason.
    /// </summary>
    [Fact]
    public void Texts_that_take_no_arguments_come_back_unchanged_even_with_placeholders()
    {
        Assert.Equal("We suffered {0:d} casualties in the last attack.",
            map.messageIdText(Response.RM_casualties_from_last_attack, Crew(Response.RM_casualties_from_last_attack)));
        Assert.Equal("Shields raised.\nWith shields up, movement consumes twice the energy.",
            map.messageIdText(Response.RM_shields_raised_thus_more_energy, Crew(Response.RM_shields_raised_thus_more_energy)));
    }

    [Fact]
    public void Every_crew_text_fills_from_a_response_of_its_own_id()
    {
        // The bound matches the table length of 200. Ids without a text are also looked up, so an
        // exception for one of them would fail the test too.
        for (int id = 0; id < 200; id++)
        {
            int messageId = id;
            Response r = Crew(messageId, r =>
            {
                // Each argument field gets a value, so whichever ones a text asks for are present.
                r.point1 = new Coord(1, 2);
                r.point2 = new Coord(3, 4);
                r.ival1 = 5;
                r.dval1 = 6.5;
                r.message = "m";
            });
            string text = map.messageIdText(messageId, r);
            // Null entries yield a fallback text and are not checked for placeholders. The two
            // named ids are exempt from the check but are still formatted by the call above.
            if (map.getMessageMap()[messageId] is not null && messageId != Response.RM_casualties_from_last_attack
                && messageId != Response.RM_torpedo_destroys_our_base)
            {
                Assert.False(text.Contains('{', StringComparison.Ordinal), $"crew text {messageId} kept a placeholder: {text}");
            }
        }
    }

    /// <summary>
    /// The response's own id selects the arguments, here a single quadrant, while the requested
    /// text wants a number and a location. The map then returns the raw template, so a mismatch
    /// shows braces on screen and does not throw.
    /// </summary>
    [Fact]
    public void A_text_asked_for_with_another_ids_arguments_is_shown_unfilled_instead_of_failing()
    {
        Response r = Crew(Response.RM_entered_quadrant, r => r.point1 = new Coord(1, 1));
        Assert.Equal("{0:d} unit phaser hit on our ship by enemy ship at {1}", map.messageIdText(Response.RM_phaser_fire_on_us, r));
    }

    /// <summary>
    /// The draw is scaled to a whole number from one to five. 0.0 gives 1 and the usual text; 0.3
    /// gives 0.3 x 5 = 1.5, cut to 1, plus 1 = 2, which selects the variant. Only the beginning is
    /// compared, so the rest of the report is left open.
    /// </summary>
    [Theory]
    [InlineData(0.0f, "Navorum Command intelligence indicates that the enemy Supercommander is in quadrant 4-6.")]
    [InlineData(0.3f, "Navorum report coming in. The alien Supercommander is in quadrant 4-6.")]
    public void The_supercommander_report_varies_when_the_draw_of_one_to_five_gives_two(float draw, string beginning)
    {
        GlobalRandom.Script(new ScriptedRandom(draw));
        Response r = Crew(Response.RM_report_supercommander, r => r.point1 = new Coord(4, 6));
        Assert.StartsWith(beginning, map.messageIdText(Response.RM_report_supercommander, r), StringComparison.Ordinal);
    }

    /// <summary>
    /// The energy is truncated, unlike the decimal placeholders of the crew texts: rounding would
    /// give 124 and 51 where 123 and 50 are expected.
    /// </summary>
    [Theory]
    [InlineData(Response.RT_emergency_stop, 123.9, "Emergency stop required. Our course is blocked by an object (star, base, etc.). 123 units of energy expended. Set a new course and move around it.")]
    [InlineData(Response.RT_emergency_stop_blackhole, 50.99, "Emergency stop required because of blackhole. 50 units of energy expended.")]
    public void An_emergency_stop_cuts_the_energy_to_whole_units(int type, double energy, string expected)
    {
        Assert.Equal(expected, map.messageText(new Response(type) { dval1 = energy }));
    }

    /// <summary>
    /// The rows differ only in the letter, so the longer text can come only from the map comparing
    /// ival1 with the IHK code.
    /// </summary>
    [Theory]
    [InlineData(C.Feature.IHK, "The enemy at Sector 3 - 4 lost its phaser firepower. That ship could regain power if it retreats beyond the range of our weapons ... if a Commander ship is nearby.")]
    [InlineData(C.Feature.IHC, "The enemy at Sector 3 - 4 lost its phaser firepower.")]
    public void Only_an_ordinary_enemy_gets_the_long_firepower_loss_text(char enemy, string expected)
    {
        // The engine sends the enemy's map letter in ival1; feature stays unset.
        var r = new Response(Response.RT_enemy_lost_firepower) { ival1 = enemy, point1 = new Coord(3, 4) };
        Assert.Equal(expected, map.messageText(r));
    }

    /// <summary>
    /// All rows carry the same ival1 and message, which shows that a text uses only the field it
    /// needs. Type 3 is inside the table but has no text, and 250 is beyond it; the fallbacks say
    /// "type" and "rtype" respectively.
    /// </summary>
    [Theory]
    [InlineData(Response.RT_game_over_with_reason, "The game is over. Finish code: 7")]
    [InlineData(Response.RT_code_exception, "The game ended unexpectedly. Computer malfunction: boom")]
    [InlineData(Response.RT_game_over, "The game is over.")]
    [InlineData(Response.RT_movement_to_quad, "Unknown message for type: 3")]
    [InlineData(250, "Unknown message for rtype: 250")]
    public void Response_type_texts_fill_their_own_fields(int type, string expected)
    {
        Assert.Equal(expected, map.messageText(new Response(type) { ival1 = 7, message = "boom" }));
    }

    [Fact]
    public void No_response_has_its_own_text()
    {
        Assert.Equal("Null Response. ???", map.messageText((Response?)null));
    }

    /// <summary>
    /// FMURRIK is 19, a valid index with a null entry; 23 is one past the last index and -1 lies
    /// below the first. All three share one fallback that shows the code.
    /// </summary>
    [Theory]
    [InlineData(C.Fintype.FWON, "Victory! You have smashed the enemy invasion fleet and saved this region of space.")]
    [InlineData(C.Fintype.FCOLLISION_LRMOVE, "We landed on a star or blackhole as we warped into a quadrant. Our ship was annihilated.")]
    [InlineData(C.Fintype.FMURRIK, "We have lost. Reason: 19")]
    [InlineData(23, "We have lost. Reason: 23")]
    [InlineData(-1, "We have lost. Reason: -1")]
    public void End_of_game_texts_have_a_fallback_for_reasons_without_one(int code, string expected)
    {
        Assert.Equal(expected, map.finishMessageText(code));
    }

    /// <summary>
    /// The officer table holds indexes 0 to 12. Outside it the title names the number, but the
    /// portrait key is the fixed word "unknown", so that key does not vary with the bad code.
    /// </summary>
    [Theory]
    [InlineData(C.OfficerType.UnknownOfficer, "Unknown Officer", "Unknown Officer")]
    [InlineData(C.OfficerType.NavorumOfficer, "Navorum Command", "Navorum Command")]
    [InlineData(C.OfficerType.AlienCommander, "Alien Commander", "Alien Commander")]
    [InlineData(13, "Unknown officer: 13", "unknown")]
    [InlineData(-1, "Unknown officer: -1", "unknown")]
    public void Officer_titles_and_portrait_keys(int officer, string title, string picture)
    {
        Assert.Equal(title, map.officerName(officer));
        Assert.Equal(picture, map.officerPictureId(officer));
    }

    /// <summary>
    /// Getting the same array twice shows that it is not rebuilt on each call, so callers share one
    /// instance. The lengths are the bounds on which the out-of-range cases of the other tests
    /// rest.
    /// </summary>
    [Fact]
    public void The_tables_are_built_once_and_kept()
    {
        string?[] first = map.getMessageMap();
        Assert.Same(first, map.getMessageMap());
        Assert.Equal(200, first.Length);
        Assert.Equal(200, map.getRtypeMessageMap().Length);
        Assert.Equal(23, map.getFinishMessageMap().Length);
        Assert.Equal(13, map.getOfficerNameMap().Length);
    }

    [Fact]
    public void A_coordinate_is_written_short_with_a_hyphen()
    {
        Assert.Equal("3-7", map.coordString(new Coord(3, 7)));
        Assert.Equal("0-0", map.coordString(new Coord()));
    }
}
