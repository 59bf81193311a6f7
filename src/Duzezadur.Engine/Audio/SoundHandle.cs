namespace Duzezadur.Engine.Audio;

/// <summary>
/// One playing of a sound. Its state follows <see cref="SoundManager.Advance"/>, never the device, so it is the same in every run.
/// A handle stays safe to use after its sound has ended.
/// </summary>
public sealed class SoundHandle
{
    private double position;

    internal SoundHandle(SoundRef sound, AudioMixerGroup group, AudioClip? clip = null)
    {
        Sound = sound;
        Group = group;
        Restart(clip);
    }

    public SoundRef Sound { get; }
    public AudioMixerGroup Group { get; set; }

    /// <summary>An amplitude factor; 1 is the sound's own level.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>A factor of speed and pitch, from 0.1 to 4.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, 0.1f, 4); } = 1;

    /// <summary>Where the sound stands, from -1 (left) to 1 (right).</summary>
    public float Pan { get; set => field = Math.Clamp(value, -1, 1); }

    public bool Loop { get; set; }
    public bool IsPaused { get; private set; }

    /// <summary>Whether the sound has run to its end or been stopped.</summary>
    public bool IsFinished { get; private set; }

    public bool IsPlaying => !IsFinished && !IsPaused;

    /// <summary>Seconds.</summary>
    public float Length => Clip?.Length ?? 0;

    /// <summary>Seconds from the start of the sound.</summary>
    public float Position
    {
        get => (float)position;
        set
        {
            position = Math.Clamp(value, 0, Length);
            Voice?.Seek(position);
        }
    }

    internal AudioClip? Clip { get; private set; }
    internal Voice? Voice { get; set; }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        IsFinished = true;
        Voice?.Stop();
    }

    internal void Restart(AudioClip? clip) => (Clip, Loop, IsFinished, position) = (clip, clip?.Loops ?? false, clip is null, 0);

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        position += seconds * Pitch;
        if (Loop)
        {
            position %= Length;
        }
        else if (position >= Length)
        {
            position = Length;
            IsFinished = true;
        }
    }
}
