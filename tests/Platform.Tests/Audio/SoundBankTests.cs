/*
 * Checks that SoundBank plays registered sounds by name, and that Waveform generates usable
 * samples. Played sounds are read from the list kept by the fixture's audio backend.
 */
namespace Platform.Tests.Audio;

public class SoundBankTests : LoopFixture
{
    [Fact]
    public void Sounds_play_by_name_and_not_while_all_audio_is_paused()
    {
        Loop.Sounds.Register("phaser", Waveform.Sweep(1200, 300, 0.3f, WaveShape.Sawtooth));
        Loop.Sounds.Play("phaser");
        Loop.Sounds.PauseAll();
        Loop.Sounds.Play("phaser");
        Loop.Sounds.ResumeAll();
        Loop.Sounds.Play("phaser");
        // The call made during the pause is dropped, not queued; otherwise there would be three
        // entries.
        Assert.Equal(["phaser", "phaser"], Backend.Audio.Played);
    }

    [Fact]
    public void An_unknown_sound_is_a_clear_error()
    {
        var error = Assert.Throws<ArgumentException>(() => Loop.Sounds.Play("nothing"));
        Assert.Contains("nothing", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Generated_waves_have_their_length_stay_in_range_and_fade_at_both_ends()
    {
        var tone = Waveform.Tone(440, 0.5f, WaveShape.Square, 0.8f);
        Assert.Equal(Waveform.SampleRate / 2, tone.Length);
        Assert.All(tone, s => Assert.InRange(s, -0.8f, 0.8f));
        // A square wave would otherwise start at full level and click, so the fade must bring both
        // end samples to zero.
        Assert.Equal(0f, tone[0]);
        Assert.Equal(0f, tone[^1]);
        var mixed = Waveform.Mix(tone, Waveform.Noise(1f, 0.9f));
        Assert.Equal(Waveform.SampleRate, mixed.Length);
        // The mix takes the longer length, and peaks that could add up to 0.8 + 0.9 = 1.7 must
        // stay within 1.
        Assert.All(mixed, s => Assert.InRange(s, -1f, 1f));
    }
}
