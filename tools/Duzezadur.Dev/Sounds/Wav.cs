/*
 * Writes a clip as a 16-bit PCM WAV file, a 44-byte header followed by the samples, replacing an
 * existing file.
 */
using System.Runtime.InteropServices;
using Duzezadur.Engine.Audio;

namespace Duzezadur.Dev.Sounds;

public static class Wav
{
    public static void Write(AudioClip clip, string file)
    {
        const short IntegerFormat = 1;
        var data = MemoryMarshal.AsBytes(clip.Pcm);
        // A frame is one sample for each channel: stereo takes 4 bytes, which at 44,100 frames a
        // second gives 176,400 bytes a second.
        var bytesPerFrame = clip.Channels * sizeof(short);
        using var writer = new BinaryWriter(File.Create(file));
        writer.Write("RIFF"u8);
        // This size leaves out the 8 bytes up to its own end, so 1,000 bytes of samples give
        // 1,036.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(IntegerFormat);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * bytesPerFrame);
        writer.Write((short)bytesPerFrame);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }
}
