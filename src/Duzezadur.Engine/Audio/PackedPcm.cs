using System.Runtime.InteropServices;

namespace Duzezadur.Engine.Audio;

/// <summary>
/// Interleaved 16-bit samples packed without loss in blocks that can be unpacked one at a time, so that a sound holds about half its
/// plain size while it is ready to play. Each channel of a block is predicted from its two previous samples, and what the prediction
/// misses is written in a Rice code whose parameter suits the block; a block starts on a byte of its own, so any block can be read alone.
/// The packed bytes lie outside the managed heap, and are freed once the sound is collected: a song's are megabytes, synthesised
/// again each time it is heard after being let go, and as arrays each would count towards a full collection of garbage, which the
/// collector then starts at once, beside the frames.
/// </summary>
public sealed unsafe class PackedPcm
{
    /// <summary>Frames in a block. A power of two, so that a frame's block is a shift away.</summary>
    public const int BlockFrames = 1 << BlockShift;

    public const int BlockShift = 10;

    private const int ParameterBits = 5;

    /// <summary>Quotients this long and longer are written as the escape and the value itself, so that a jump costs a few bytes.</summary>
    private const int Escape = 24;

    private const int RawBits = 20;

    private readonly byte* bytes;
    private readonly int length;
    private readonly int[] starts;

    private PackedPcm(byte* bytes, int length, int[] starts, int frames, int channels)
    {
        this.bytes = bytes;
        (this.length, this.starts, Frames, Channels) = (length, starts, frames, channels);
    }

    ~PackedPcm() => NativeMemory.Free(bytes);

    public int Frames { get; }
    public int Channels { get; }

    /// <summary>What it holds in memory.</summary>
    public long Bytes => length + (long)starts.Length * sizeof(int);

    public int Blocks => starts.Length;

    /// <summary>Packs interleaved samples of <paramref name="channels"/> channels.</summary>
    public static PackedPcm Pack(ReadOnlySpan<short> samples, int channels)
    {
        using var packer = new Packer(samples.Length / channels, channels);
        for (var block = 0; block < packer.Starts.Length; block++)
        {
            var first = block * BlockFrames * channels;
            packer.Add(samples[first..Math.Min(first + BlockFrames * channels, samples.Length)]);
        }

        return packer.Finish();
    }

    /// <summary>Writes the interleaved samples of one block into <paramref name="into"/>, which holds a whole block.</summary>
    /// <returns>How many frames the block has: <see cref="BlockFrames"/>, or fewer for the last.</returns>
    public int Unpack(int block, Span<short> into)
    {
        var frames = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var reader = new BitReader(new ReadOnlySpan<byte>(bytes, length), starts[block]);
        for (var channel = 0; channel < Channels; channel++)
        {
            var parameter = (int)reader.Read(ParameterBits);
            int before = 0, last = 0;
            for (var frame = 0; frame < frames; frame++)
            {
                var quotient = reader.CountOnes(Escape);
                var folded = quotient == Escape ? reader.Read(RawBits) : ((uint)quotient << parameter) | reader.Read(parameter);
                var missed = (int)(folded >> 1) ^ -(int)(folded & 1);
                var sample = missed + Prediction(frame, last, before);
                (before, last) = (last, sample);
                into[frame * Channels + channel] = (short)sample;
            }
        }

        // The bytes are freed once this is collected, which must not happen while they are read.
        GC.KeepAlive(this);
        return frames;
    }

    /// <summary>All the samples, unpacked into a new array.</summary>
    public short[] Unpack()
    {
        var samples = new short[Frames * Channels];
        for (var block = 0; block < Blocks; block++)
        {
            var first = block * BlockFrames * Channels;
            Unpack(block, samples.AsSpan(first, Math.Min(BlockFrames * Channels, samples.Length - first)));
        }

        return samples;
    }

    private static int Prediction(int frame, int last, int before) => frame switch
    {
        0 => 0,
        1 => last,
        _ => 2 * last - before,
    };

    /// <summary>Packs a sound block by block, as its samples come.</summary>
    internal sealed class Packer(int frames, int channels) : IDisposable
    {
        private readonly BitWriter writer = new(frames * channels);
        private readonly uint[] folded = new uint[BlockFrames];
        private int block;

        public int[] Starts { get; } = new int[(frames + BlockFrames - 1) / BlockFrames];

        /// <summary>Adds the next block's interleaved samples.</summary>
        public void Add(ReadOnlySpan<short> samples)
        {
            var count = samples.Length / channels;
            Starts[block++] = writer.AlignToByte();
            for (var channel = 0; channel < channels; channel++)
            {
                int before = 0, last = 0;
                ulong sum = 0;
                for (var frame = 0; frame < count; frame++)
                {
                    int sample = samples[frame * channels + channel];
                    var missed = sample - Prediction(frame, last, before);
                    (before, last) = (last, sample);
                    sum += folded[frame] = (uint)((missed << 1) ^ (missed >> 31));
                }

                var parameter = BestParameter(folded.AsSpan(0, count), sum);
                writer.Write((uint)parameter, ParameterBits);
                foreach (var value in folded.AsSpan(0, count))
                {
                    var quotient = value >> parameter;
                    if (quotient >= Escape)
                    {
                        writer.WriteOnes(Escape);
                        writer.Write(value, RawBits);
                    }
                    else
                    {
                        writer.WriteOnes((int)quotient);
                        writer.Write(0, 1);
                        writer.Write(value & ((1u << parameter) - 1), parameter);
                    }
                }
            }
        }

        public PackedPcm Finish()
        {
            using (writer)
                return new(writer.Take(out var length), length, Starts, frames, channels);
        }

        /// <summary>Frees what was packed so far, unless it was handed over.</summary>
        public void Dispose() => writer.Dispose();

        /// <summary>The parameter that writes the values in the fewest bits, tried around the one that their mean suggests.</summary>
        private static int BestParameter(ReadOnlySpan<uint> values, ulong sum)
        {
            var guess = values.IsEmpty ? 0 : Math.Max(0, (int)Math.Log2(sum / (double)values.Length + 1) - 1);
            var (best, fewest) = (guess, long.MaxValue);
            for (var parameter = Math.Max(0, guess - 2); parameter <= Math.Min(RawBits, guess + 2); parameter++)
            {
                long bits = 0;
                foreach (var value in values)
                    bits += value >> parameter >= Escape ? Escape + RawBits : (value >> parameter) + 1 + parameter;
                if (bits < fewest)
                    (best, fewest) = (parameter, bits);
            }

            return best;
        }
    }

    /// <summary>Writes into memory outside the managed heap, which the packed sound takes over at the end, cut to its length.</summary>
    private sealed unsafe class BitWriter(int capacity) : IDisposable
    {
        private nuint size = (nuint)Math.Max(capacity, 16);
        private byte* bytes = (byte*)NativeMemory.Alloc((nuint)Math.Max(capacity, 16));
        private long length;
        private ulong pending;
        private int pendingBits;

        /// <summary>Pads to a whole byte and tells where the next one begins.</summary>
        public int AlignToByte()
        {
            if (pendingBits % 8 != 0)
                Write(0, 8 - pendingBits % 8);
            Drain();
            return (int)length;
        }

        public void WriteOnes(int count)
        {
            for (; count > 16; count -= 16)
                Write(0xFFFF, 16);
            Write((1u << count) - 1, count);
        }

        /// <summary>Writes the lowest <paramref name="count"/> bits of a value, the highest first.</summary>
        public void Write(uint value, int count)
        {
            if (count == 0)
                return;
            pending = (pending << count) | (value & ((1ul << count) - 1));
            pendingBits += count;
            if (pendingBits >= 32)
                Drain();
        }

        /// <summary>Hands over the bytes written, which the writer no longer frees.</summary>
        public byte* Take(out int written)
        {
            AlignToByte();
            var taken = (byte*)NativeMemory.Realloc(bytes, (nuint)Math.Max(length, 1));
            bytes = null;
            written = (int)length;
            return taken;
        }

        public void Dispose()
        {
            NativeMemory.Free(bytes);
            bytes = null;
        }

        private void Drain()
        {
            while (pendingBits >= 8)
            {
                if ((nuint)length == size)
                    bytes = (byte*)NativeMemory.Realloc(bytes, size *= 2);
                pendingBits -= 8;
                bytes[length++] = (byte)(pending >> pendingBits);
            }
        }
    }

    private ref struct BitReader(ReadOnlySpan<byte> bytes, int start)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;
        private int next = start;
        private ulong buffer;
        private int bits;

        public uint Read(int count)
        {
            if (count == 0)
                return 0;
            Fill(count);
            bits -= count;
            return (uint)(buffer >> bits) & (uint)((1ul << count) - 1);
        }

        /// <summary>Reads ones up to the first zero, which is used up too, or up to <paramref name="most"/> ones.</summary>
        public int CountOnes(int most)
        {
            var count = 0;
            while (count < most)
            {
                if (Read(1) == 0)
                    return count;
                count++;
            }

            return count;
        }

        private void Fill(int count)
        {
            while (bits < count)
            {
                // Past the end only padding is read, as zeros.
                buffer = (buffer << 8) | (next < bytes.Length ? bytes[next] : 0u);
                next++;
                bits += 8;
            }
        }
    }
}
