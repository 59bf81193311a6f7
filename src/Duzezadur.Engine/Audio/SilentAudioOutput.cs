namespace Duzezadur.Engine.Audio;

/// <summary>Stands in for the device in tests and on machines without one.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAudible => false;

    public void Start(IAudioStream stream)
    {
    }
}
