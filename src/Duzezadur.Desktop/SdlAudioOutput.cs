/*
 * Plays the game's sound by letting SDL pull samples whenever its stream runs short. The
 * constructor opens the device paused, Start sets the source and resumes it, and from then on SDL
 * calls Feed, which copies from the source to the stream through one reused buffer. If no device
 * opens, Start only stores the source and nothing is read from it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Duzezadur.Engine.Audio;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Duzezadur.Desktop;

/// <summary>The default audio device, which SDL follows as devices come and go. Without one the game plays silently.</summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private const int BufferFrames = 512;

    private readonly SDL_AudioStream* device;
    private readonly float[] buffer = new float[BufferFrames * IAudioStream.Channels];
    /// <summary>
    /// Lets the native callback find this object, and keeps it from being collected until Dispose
    /// frees the handle.
    /// </summary>
    private GCHandle self;
    private IAudioStream? source;

    public SdlAudioOutput(ILogger logger)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferFrames}");

        // Without a sound card ALSA fills the console with complaints, so only the sound servers are tried.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = IAudioStream.Channels, freq = IAudioStream.SampleRate };
        // Both hints must be set before this, as SDL reads them when it starts audio and opens the
        // device.
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            device = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(self));
        if (device is null)
            logger.LogInformation("Playing silently: {Reason}", SDL_GetError());
    }

    public bool IsAudible => device is not null;

    public void Start(IAudioStream stream)
    {
        // Set before the device resumes, because Feed reads it without a null check.
        source = stream;
        if (IsAudible)
            SDL_ResumeAudioStreamDevice(device);
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed, Feed can no longer be called with the freed
        // handle.
        SDL_DestroyAudioStream(device);
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint owner, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var output = (SdlAudioOutput)GCHandle.FromIntPtr(owner).Target!;
        // A request larger than the buffer is met in pieces: 1200 frames go as 512, 512 and 176.
        for (var frames = wantedBytes / sizeof(float) / IAudioStream.Channels; frames > 0; frames -= BufferFrames)
        {
            var samples = output.buffer.AsSpan(0, Math.Min(frames, BufferFrames) * IAudioStream.Channels);
            output.source!.Read(samples);
            // SDL copies the samples, so the buffer is pinned only for this call and can be
            // refilled at once.
            fixed (float* first = samples)
                SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
        }
    }
}
