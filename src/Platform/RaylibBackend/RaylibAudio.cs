/*
 * Turns float samples into 16-bit mono Raylib sounds and plays them unless paused. LoadSound
 * records each sound in a list that PauseAll, ResumeAll and Dispose walk. A sound's own Dispose
 * unloads it and takes it off that list, so later walks do not touch its handle.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.RaylibBackend;

/// <summary>Sounds loaded from generated samples. While paused, playing sounds hold and new plays are dropped.</summary>
internal sealed unsafe class RaylibAudio : IAudio, IDisposable
{
    private readonly List<RaylibSound> sounds = [];
    private bool paused;

    public bool IsAvailable => true;

    public ISound LoadSound(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        var pcm = (short*)NativeMemory.Alloc((nuint)Math.Max(1, samples.Length), sizeof(short));
        try
        {
            for (int i = 0; i < samples.Length; i++)
            {
                // Clamping keeps the scaled value within a short: 1 gives 32767, 0.5 gives 16383
                // (the fraction is cut) and -3 gives -32767.
                pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            }
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pcm,
            };
            var sound = new RaylibSound(name, LoadSoundFromWave(wave), this);
            sounds.Add(sound);
            return sound;
        }
        finally
        {
            // Raylib copies the samples into its own buffer, so the native block can go, also when
            // loading throws.
            NativeMemory.Free(pcm);
        }
    }

    public void Play(ISound sound)
    {
        // A released sound or one of another ISound type is ignored without an error.
        if (!paused && sound is RaylibSound { Released: false } loaded)
        {
            PlaySound(loaded.Handle);
        }
    }

    public void PauseAll()
    {
        paused = true;
        foreach (var sound in sounds)
        {
            PauseSound(sound.Handle);
        }
    }

    public void ResumeAll()
    {
        paused = false;
        foreach (var sound in sounds)
        {
            ResumeSound(sound.Handle);
        }
    }

    public void Dispose()
    {
        // Walks a copy, because each Dispose removes its sound from the list.
        foreach (var sound in sounds.ToArray())
        {
            sound.Dispose();
        }
    }

    internal void Forget(RaylibSound sound) => sounds.Remove(sound);
}

internal sealed class RaylibSound(string name, Sound handle, RaylibAudio owner) : ISound
{
    public string Name { get; } = name;
    public Sound Handle { get; } = handle;
    public bool Released { get; private set; }

    public void Dispose()
    {
        if (Released)
        {
            return;
        }
        // Set before unloading, so a second Dispose returns early.
        Released = true;
        UnloadSound(Handle);
        owner.Forget(this);
    }
}
