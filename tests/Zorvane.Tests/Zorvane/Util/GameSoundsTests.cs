/*
 * Tests the generated sound clips: their registration in a loop's sound bank, the quality of their
 * samples and the refusal of unknown names. GameSounds.Make yields the samples of one clip, and
 * RegisterAll puts the whole set into the bank under the names listed here.
 */
using Platform;
using Platform.Headless;
using Zorvane.AppUtil;

namespace Zorvane.Tests.Zorvane.Util;

public sealed class GameSoundsTests
{
    /// <summary>
    /// The order counts as well, because the list is compared with GameSounds.Names element by
    /// element.
    /// </summary>
    private static readonly string[] ClipNames =
    [
        "beacon", "beep", "blackholeDeath", "deathray", "docked", "emergencyStop", "orbiting", "phaser",
        "regionBoundary", "torpedo", "tractorBeam", "victory", "defeat",
    ];

    [Fact]
    public void All_thirteen_clips_are_registered_under_their_names()
    {
        var loop = new FrameLoop(new HeadlessBackend());

        GameSounds.RegisterAll(loop.Sounds);

        Assert.Equal(ClipNames, GameSounds.Names);
        foreach (string name in ClipNames)
        {
            Assert.True(loop.Sounds.Has(name), $"the clip {name} is not in the sound bank");
        }
    }

    [Fact]
    public void Every_clip_is_audible_and_inside_the_sample_range()
    {
        foreach (string name in ClipNames)
        {
            float[] samples = GameSounds.Make(name);

            // A twentieth of the sample rate is the number of samples in 50 ms; at 44100 samples a
            // second that would be 2205.
            Assert.True(samples.Length > Waveform.SampleRate / 20, $"the clip {name} lasts under 50 ms");
            Assert.True(samples.All(s => s >= -1f && s <= 1f && float.IsFinite(s)), $"the clip {name} leaves -1..1");
            // The loudest sample is taken without its sign, so a clip that swings mainly below
            // zero counts as audible too.
            Assert.True(samples.Max(MathF.Abs) > 0.1f, $"the clip {name} is nearly silent");
        }
    }

    [Fact]
    public void Registering_again_keeps_the_clips_already_in_the_bank()
    {
        var backend = new HeadlessBackend();
        var loop = new FrameLoop(backend);
        // A clip of one sample takes the name first, so RegisterAll meets a name already in use
        // and must go on without an error.
        loop.Sounds.Register("phaser", [0.5f]);

        GameSounds.RegisterAll(loop.Sounds);
        loop.Sounds.Play("phaser");

        Assert.Equal(["phaser"], backend.Audio.Played);
    }

    [Fact]
    public void An_unknown_clip_name_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => GameSounds.Make("klaxon"));

        // The message has to contain the name asked for, so that a misspelt clip can be found from
        // the error.
        Assert.Contains("klaxon", error.Message, StringComparison.Ordinal);
    }
}
