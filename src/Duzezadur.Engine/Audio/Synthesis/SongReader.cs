/*
 * Walks the section names in the song's order, keeping a running count of bars so that each
 * section starts where the last one ended. A section's chords set its length in bars, and each of
 * its track patterns is filled to that length, resolved against the chords and passed to the
 * callback as notes. A missing name or missing chords throws a FormatException.
 */
namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>Turns a song's patterns into notes.</summary>
internal sealed class SongReader(Song song)
{
    private const int BeatsPerBar = 4;
    private const string ChordsKey = "chords";
    private const string LikeKey = "like";

    /// <summary>Hands every note, with the name of its instrument, to <paramref name="play"/>. Returns the song's seconds.</summary>
    public double Perform(Action<string, Note> play)
    {
        var bar = 0;
        foreach (var name in Pattern.Tokens(song.Order))
        {
            var section = Section(name, song.Sections.Count);
            var chords = new Pattern(section.Remove(ChordsKey, out var text) ? text : throw new FormatException($"{name} has no chords"));
            foreach (var (track, pattern) in section)
                PerformTrack(Find(song.Tracks, track), new Pattern(pattern), chords, bar, play);
            bar += chords.Bars;
        }

        return Seconds(bar);
    }

    private static T Find<T>(Dictionary<string, T> table, string name) =>
        table.TryGetValue(name, out var value) ? value : throw new FormatException($"the song has no \"{name}\"");

    private Dictionary<string, string> Section(string name, int depthLeft)
    {
        // A copy, because keys are removed here and in Perform, and the song must stay intact for
        // the next time the section is played.
        var section = new Dictionary<string, string>(Find(song.Sections, name));
        if (!section.Remove(LikeKey, out var model))
            return section;
        // The model only fills keys that the section lacks. The depth starts at the number of
        // sections, which a chain without a circle can't use up.
        foreach (var (key, value) in depthLeft > 0 ? Section(model, depthLeft - 1) : throw new FormatException($"{name} is like itself"))
            section.TryAdd(key, value);
        return section;
    }

    private void PerformTrack(Track track, Pattern pattern, Pattern chords, int firstBar, Action<string, Note> play)
    {
        var lowest = Pitches.Parse(track.From);
        foreach (var step in pattern.Fill(chords.Bars))
        {
            var chord = chords.Steps.LastOrDefault(change => change.Start <= step.Start).Token is { } name ? Chord.Parse(name) : null;
            var start = Seconds(firstBar + step.Start);
            // Rounding to milliseconds keeps floating-point error in the start from making equal
            // holds differ.
            var hold = (float)Math.Round((Seconds(firstBar + step.Start + step.Length) - start) * track.Hold, 3);
            var gain = Decibels.ToGain(track.Volume) * step.Gain * Accent(step.Start);
            foreach (var pitch in step.Resolve(chord, lowest))
                play(track.Use, new Note(start, Pitches.Hertz(pitch), hold, gain, 1, track.Pan, track.Reverb));
        }
    }

    /// <summary>Leans on the beat, as a player would.</summary>
    private static float Accent(double bars) => bars * BeatsPerBar % 1 == 0 ? 1 : 0.85f;

    private double Seconds(double bars)
    {
        // The delay is greatest halfway through a beat and zero on it. At tempo 120 and swing 0.2,
        // beat 0.5 becomes 0.6, so it falls at 0.3 seconds instead of 0.25.
        var beats = bars * BeatsPerBar;
        var delay = song.Swing * (0.5 - Math.Abs(beats % 1 - 0.5));
        return (beats + delay) * 60 / song.Tempo;
    }
}
