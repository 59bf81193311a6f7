namespace Duzezadur.Engine.Audio;

/// <summary>The edge to the audio device.</summary>
public interface IAudioOutput
{
    /// <summary>False when nothing can be heard. Sounds are then neither synthesised nor mixed.</summary>
    bool IsAudible { get; }

    /// <summary>
    /// Called once. From then on the device reads <paramref name="stream"/> whenever it needs samples, from any one thread at a time.
    /// Its buffer is the whole latency, so it should hold no more than about 512 frames.
    /// </summary>
    void Start(IAudioStream stream);
}
