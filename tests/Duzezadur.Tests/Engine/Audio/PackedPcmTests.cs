/*
 * Checks that 16-bit samples come back from packing bit for bit, whether unpacked whole or one
 * block at a time, and that packed music stays small and off the managed heap. The first test uses
 * made-up signals picked for their edge cases; the second packs real songs from the content folder
 * and measures their size as well.
 */
using Duzezadur.Engine.Audio;
using Duzezadur.Engine.Storage;

namespace Duzezadur.Tests.Engine.Audio;

public class PackedPcmTests
{
    /// <summary>
    /// Each row holds a name used in failure messages, the channel count and the interleaved
    /// samples, so the array's length has to be a multiple of the channel count.
    /// </summary>
    public static TheoryData<string, int, short[]> Signals => new()
    {
        { "silence, a block and a bit", 2, new short[(PackedPcm.BlockFrames + 3) * 2] },
        { "one frame", 1, [-7] },
        { "a sine, not a whole number of blocks", 2, [.. Enumerable.Range(0, 5000).Select(i => (short)(20000 * MathF.Sin(i * 0.03f + i % 2)))] },
        // The largest misses of the prediction there can be, each written past the escape.
        { "the extremes in turn", 1, [.. Enumerable.Range(0, 3000).Select(i => i % 2 == 0 ? short.MaxValue : short.MinValue)] },
        { "noise", 2, [.. Enumerable.Range(0, 9000).Select(i => (short)new Random(i).Next(short.MinValue, short.MaxValue + 1))] },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void EverySampleComesBackAsItWasWholeAndBlockByBlock(string signal, int channels, short[] samples)
    {
        var packed = PackedPcm.Pack(samples, channels);
        Assert.True(samples.AsSpan().SequenceEqual(packed.Unpack()), signal);

        var block = new short[PackedPcm.BlockFrames * channels];
        // Going backwards starts with the block that may be short and shows that a block unpacks
        // without the ones before it. The buffer is reused, so only the returned frames are
        // compared.
        for (var number = packed.Blocks - 1; number >= 0; number--)
        {
            var frames = packed.Unpack(number, block);
            var first = number * PackedPcm.BlockFrames * channels;
            Assert.True(samples.AsSpan(first, frames * channels).SequenceEqual(block.AsSpan(0, frames * channels)), $"{signal}, block {number}");
        }
    }

    [Fact]
    public void TheSongsAreHeldInLittleMoreThanHalfTheirPlainSizeOrLessOutsideTheManagedHeap()
    {
        var sounds = new SoundManager(ContentFolder.Locate(), new SilentAudioOutput());
        foreach (var name in (string[])["Menu", "Gameplay", "Map", "Rhythm"])
        {
            var clip = sounds.GetClip(new SoundRef("Music", name))!;
            var plain = clip.Pcm.ToArray();
            // The plain copy is made before the first reading, so its array is not counted.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var packed = PackedPcm.Pack(plain, clip.Channels);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // At two bytes a sample, 0.55 allows 1.1 bytes a sample on average.
            Assert.True(packed.Bytes < plain.Length * sizeof(short) * 0.55, $"{name}: {packed.Bytes} bytes of {plain.Length * sizeof(short)}");
            Assert.True(allocated < packed.Bytes / 10, $"{name}: {allocated} bytes on the managed heap for {packed.Bytes} packed");
            Assert.True(plain.AsSpan().SequenceEqual(packed.Unpack()), name);
        }
    }
}
