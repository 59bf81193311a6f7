namespace Duzezadur.Engine.Audio;

/// <summary>
/// The device's side of a <see cref="SoundHandle"/>. The game thread only writes single words that are read here once a buffer;
/// every change of volume is ramped, so that nothing clicks.
/// </summary>
internal sealed class Voice(SoundHandle handle, AudioClip clip, float speed, float level)
{
    private const float RampPerFrame = 1f / 400;
    private const int NoSeek = -1;

    private volatile bool stopped;
    private volatile bool released;
    private int seekFrame = NoSeek;
    private bool started;
    private double cursor;
    private float left;
    private float right;

    // The two blocks of the clip's packed samples unpacked last: the one the cursor is in and, near its end, the next one.
    private readonly short[][] blocks = [new short[PackedPcm.BlockFrames * 2], new short[PackedPcm.BlockFrames * 2]];
    private readonly int[] blockNumbers = [-1, -1];
    private PackedPcm? unpackedFrom;
    private int newer;

    /// <summary>The device has let go of it, so the game thread may start it again.</summary>
    public bool IsReleased => released;

    public void Release() => released = true;

    public Voice Restart(AudioClip newClip, float newSpeed, float newLevel)
    {
        (clip, speed, level, cursor, started, stopped, released) = (newClip, newSpeed, newLevel, 0, false, false, false);
        return this;
    }

    public void Stop() => stopped = true;

    public void Seek(double seconds) => Volatile.Write(ref seekFrame, (int)(seconds * clip.SampleRate));

    /// <summary>Adds the voice to a stereo buffer. False once it has no more to add.</summary>
    public bool MixInto(Span<float> buffer, bool allPaused)
    {
        if (clip.Loaded is not { } samples)
            return !handle.IsFinished;
        if (Interlocked.Exchange(ref seekFrame, NoSeek) is var frame and not NoSeek)
            (cursor, left, right, started) = (frame, 0, 0, frame > 0);

        var halted = stopped || allPaused || handle.IsPaused;
        var gain = halted ? 0 : level * handle.Volume * handle.Group.Gain;
        var (targetLeft, targetRight) = Panning.Gains(handle.Pan, gain);
        // A sound from its very start needs no ramp, and one would blunt its attack.
        if (!started && !halted)
            (left, right, started) = (targetLeft, targetRight, true);

        if (unpackedFrom != samples)
            (unpackedFrom, blockNumbers[0], blockNumbers[1]) = (samples, -1, -1);
        var (frames, channels, loop, step) = (clip.Frames, clip.Channels, handle.Loop, speed * handle.Pitch);
        for (var i = 0; i < buffer.Length; i += 2)
        {
            if (halted && left == 0 && right == 0)
                return !stopped;
            if (cursor >= frames)
            {
                if (!loop)
                    return false;
                cursor %= frames;
            }

            left += Math.Clamp(targetLeft - left, -RampPerFrame, RampPerFrame);
            right += Math.Clamp(targetRight - right, -RampPerFrame, RampPerFrame);
            var whole = (int)cursor;
            var blend = (float)(cursor - whole);
            var next = (whole + 1) % frames;
            var (here, there) = (Block(samples, whole), Block(samples, next));
            var (at, after) = ((whole & (PackedPcm.BlockFrames - 1)) * channels, (next & (PackedPcm.BlockFrames - 1)) * channels);
            buffer[i] += left * float.Lerp(here[at], there[after], blend) / short.MaxValue;
            buffer[i + 1] += right * float.Lerp(here[at + channels - 1], there[after + channels - 1], blend) / short.MaxValue;
            cursor += step;
        }

        return true;
    }

    /// <summary>The unpacked block that holds a frame, unpacked now in place of the older of the two if it is neither.</summary>
    private short[] Block(PackedPcm samples, int frame)
    {
        var number = frame >> PackedPcm.BlockShift;
        if (blockNumbers[newer] == number)
            return blocks[newer];
        if (blockNumbers[1 - newer] == number)
            return blocks[1 - newer];
        newer = 1 - newer;
        samples.Unpack(number, blocks[newer]);
        blockNumbers[newer] = number;
        return blocks[newer];
    }
}
