/*
 * Pins the values of the constants in C, so that a renumbered option bit, a reordered name table
 * or a changed magic text fails a test. The tests only read constants and static tables, apart
 * from one that calls Cvx.standardKelvoOptions. They need no game and share nothing but the
 * SingleOptionBits list, so their order does not matter.
 */
using corvex;

namespace Corvex.Tests.Constants;

public class CTests
{
    /// <summary>
    /// Position carries meaning here: entry i must be the constant equal to 1 &lt;&lt; i, so a new
    /// option goes at the end with the next free bit.
    /// </summary>
    private static readonly int[] SingleOptionBits =
    [
        C.OPTION_TTY, C.OPTION_CURSES, C.OPTION_PLANETS, C.OPTION_QUORITH, C.OPTION_THINGY, C.OPTION_PROBE,
        C.OPTION_SHOWME, C.OPTION_RAMMING, C.OPTION_MVBADDY, C.OPTION_BLKHOLE, C.OPTION_BASE, C.OPTION_WORLDS,
        C.OPTION_EMERGENCY_STOP_AT_BLACKHOLE, C.OPTION_NONRANDOM_QUADRANTS, C.OPTION_SHIP_QUADRANT,
        C.OPTION_NO_VELUSIANS, C.OPTION_NOVICE_GALAXY, C.OPTION_KELVO, C.OPTION_INSTANT_REPAIRS,
        C.OPTION_MINING_EQUIPMENT, C.OPTION_SMALL_VARIANCE_IN_K, C.OPTION_ENEMY_BUILD_SHIPS, C.OPTION_KELVO_EASY,
        C.OPTION_PLANETS_ABSORB_PHOTONS, C.OPTION_PLAIN, C.OPTION_BREVIK,
    ];

    [Fact]
    public void The_option_bits_are_the_26_distinct_low_bits_and_OPTION_ALL_is_their_union()
    {
        int union = 0;
        for (int i = 0; i < SingleOptionBits.Length; i++)
        {
            // Matching each value to its position also proves the bits distinct, for example entry
            // 2 must be 0x4.
            Assert.True(SingleOptionBits[i] == 1 << i, $"option bit {i} is 0x{SingleOptionBits[i]:x}, expected 0x{1 << i:x}");
            union |= SingleOptionBits[i];
        }
        Assert.Equal(C.OPTION_ALL, union);
        Assert.Equal(C.OPTION_TTY | C.OPTION_CURSES, C.OPTION_IOMODES);
    }

    [Fact]
    public void The_apps_standard_option_word_is_its_eight_bits()
    {
        // 0x93e001 has bits 0, 13 to 17, 20 and 23 set; by the list above, bit 0 is OPTION_TTY and
        // bit 23 is OPTION_PLANETS_ABSORB_PHOTONS.
        Assert.Equal(0x93e001, Cvx.standardKelvoOptions());
    }

    [Theory]
    [InlineData(C.DSRSENS, "Short-range Sensors")]
    [InlineData(C.DLIFSUP, "Life Support")]
    [InlineData(C.DRADIO, "Subspace Radio")]
    [InlineData(C.DDRAY, "Death Ray")]
    [InlineData(C.DCAVD, "Collision Avoidance Device")]
    public void Device_names_are_indexed_by_device_from_zero(int device, string name)
    {
        Assert.Equal(C.NDEVICES, C.DEVICE_NAMES.Length);
        Assert.Equal(name, C.DEVICE_NAMES[device]);
    }

    [Theory]
    [InlineData(C.OfficerType.UnknownOfficer, "Unknown", "Unknown")]
    [InlineData(C.OfficerType.Captain, "Dorran", "Captain")]
    [InlineData(C.OfficerType.FirstOfficer, "Velth", "First Officer")]
    [InlineData(C.OfficerType.ScienceOfficer, "Velth", "Science Officer")]
    [InlineData(C.OfficerType.ChiefEngineer, "Maccor", "Chief Engineer")]
    [InlineData(C.OfficerType.AlienCommander, "Alien Commander", "Alien Commander")]
    public void Officer_names_and_titles_are_indexed_by_officer_type(int officer, string name, string title)
    {
        // One officer type indexes both tables, so they must grow together; names may repeat, as
        // "Velth" does.
        Assert.Equal(C.OFFICER_NAMES.Length, C.OFFICER_TITLES.Length);
        Assert.Equal(name, C.OFFICER_NAMES[officer]);
        Assert.Equal(title, C.OFFICER_TITLES[officer]);
    }

    [Fact]
    public void The_system_names_are_distinct_and_none_is_blank()
    {
        Assert.Equal(C.SYSTEM_NAMES.Length, C.SYSTEM_NAMES.Distinct(StringComparer.Ordinal).Count());
        Assert.DoesNotContain(C.SYSTEM_NAMES, string.IsNullOrWhiteSpace);
    }

    [Fact]
    public void The_magic_text_is_seven_characters_ending_in_a_line_feed()
    {
        Assert.Equal("CVX2.0\n", C.CVXMAGIC);
    }
}
