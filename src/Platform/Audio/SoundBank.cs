namespace Platform;

/// <summary>
/// The game's sound effects by name, each made from generated samples and played one-shot. While paused,
/// plays are dropped (pausing all audio silences what follows too).
/// </summary>
public sealed class SoundBank
{
    private readonly IAudio audio;
    private readonly Dictionary<string, ISound> sounds = new(StringComparer.Ordinal);

    internal SoundBank(IAudio audio)
    {
        this.audio = audio;
    }

    /// <summary>False when the machine has no audio device (every play is then silent).</summary>
    public bool IsAvailable => audio.IsAvailable;
    public bool Paused { get; private set; }

    /// <summary>Adds (or replaces) a sound from mono samples in -1..1.</summary>
    public void Register(string name, float[] samples, int sampleRate = Waveform.SampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate must be positive.");
        }
        if (sounds.Remove(name, out var old))
        {
            old.Dispose();
        }
        sounds[name] = audio.LoadSound(name, samples, sampleRate);
    }

    public bool Has(string name) => sounds.ContainsKey(name);

    /// <exception cref="ArgumentException">No sound of that name was registered.</exception>
    public void Play(string name)
    {
        if (!sounds.TryGetValue(name, out var sound))
        {
            throw new ArgumentException($"No sound named \"{name}\" is registered.", nameof(name));
        }
        if (!Paused)
        {
            audio.Play(sound);
        }
    }

    public void PauseAll()
    {
        Paused = true;
        audio.PauseAll();
    }

    public void ResumeAll()
    {
        Paused = false;
        audio.ResumeAll();
    }
}
