/*
 * Expands layers recursively into a flat list of cues. Arrange feeds in each note that SongReader
 * performs, or a single concert A for an effect; Play multiplies a layer by its repeats, and
 * PlayOnce either adds a tone or descends into another instrument, directly or through a phrase.
 * Start, gain and shift accumulate in the note on the way down. The random generator is seeded
 * with the take, so the order of draws decides the result.
 */
namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>Works a recipe out into a score. Every mistake in a recipe shows here, as a <see cref="FormatException"/>.</summary>
internal sealed class Arranger
{
    private const int MaxNesting = 8;
    private const float DefaultHold = 0.2f;
    private const float TakeDetune = 0.9f;

    private readonly List<Cue> cues = [];
    private readonly Dictionary<string, Layer[]> instruments;
    private readonly Random random;
    private readonly bool detuneLayers;
    private readonly bool freshNoise;

    private Arranger(Recipe recipe, Dictionary<string, Layer[]> instruments, int take)
    {
        this.instruments = instruments;
        random = new Random(take);
        detuneLayers = take > 0;
        // Songs give their tones seed 0, so a noise layer repeats the same noise on each note;
        // effects draw a new seed per tone.
        freshNoise = recipe.Song is null;
    }

    public static Score Arrange(Recipe recipe, Dictionary<string, Layer[]> instruments, int take)
    {
        var arranger = new Arranger(recipe, instruments, take);
        double? period = recipe.Period;
        if (recipe.Song is { } song)
            period = new SongReader(song).Perform((instrument, note) => arranger.Play(arranger.Find(instrument), note, 0));
        else
            arranger.Play(recipe.Layers, new Note(0, Pitches.Hertz(Pitches.ConcertA), DefaultHold, 1, 1, 0, recipe.Reverb), 0);

        // Must precede RingsUntil, whose Max throws a different exception on an empty list.
        if (arranger.cues.Count == 0)
            throw new FormatException("it has nothing to play");
        var seconds = recipe.Loop ? period ?? throw new FormatException("a loop needs a period") : Mixdown.RingsUntil(arranger.cues);
        return new Score(arranger.cues, Mixdown.ToFrames(seconds), recipe.Song is null ? 1 : 2, recipe.Loop, recipe.Level);
    }

    private Layer[] Find(string name) => instruments.GetValueOrDefault(name) ?? throw new FormatException($"there is no \"{name}\" to use");

    private void Play(Layer[] layers, Note note, int depth)
    {
        // Depth starts at 0, so eight nested uses pass and the ninth throws instead of recursing
        // forever.
        if (depth > MaxNesting)
            throw new FormatException("it uses itself");
        foreach (var layer in layers)
        {
            for (var i = 0; i < layer.Repeat; i++)
            {
                // In semitones: a scatter of 0.5 strays up to 3 either way, and takes after the
                // first add up to 0.9.
                var stray = 6 * layer.Scatter * Spread() + (detuneLayers ? TakeDetune * Spread() : 0);
                PlayOnce(layer, depth, note with
                {
                    Start = note.Start + layer.At + layer.Step * (i + (i > 0 ? 0.6 * layer.Scatter * Spread() : 0)),
                    Gain = note.Gain * layer.Gain * MathF.Pow(layer.Fade, i) * (1 + 0.5f * layer.Scatter * Spread()),
                    Shift = note.Shift * Pitches.Factor(layer.Transpose + i * layer.Climb + stray),
                });
            }
        }
    }

    private void PlayOnce(Layer layer, int depth, Note note)
    {
        if (layer.Use is null)
            AddTone(layer, note);
        else if (layer.Notes is null)
            Play(Find(layer.Use), note, depth + 1);
        else
            PlayPhrase(Find(layer.Use), layer.Notes, layer.Step, note, depth + 1);
    }

    private void PlayPhrase(Layer[] instrument, string notes, float secondsPerToken, Note note, int depth)
    {
        // Fill(1) rejects more than one bar, so bar fractions times this give seconds. With 0.1 s
        // per token, "C4 - E4 ." spans 0.4 s: C4 starts at 0 and holds 0.18 s, E4 starts at 0.2
        // and holds 0.09 s.
        var seconds = Pattern.Tokens(notes).Length * secondsPerToken;
        foreach (var step in new Pattern(notes).Fill(1))
        {
            var timed = note with { Start = note.Start + step.Start * seconds, Hold = (float)step.Length * seconds * 0.9f };
            foreach (var pitch in step.Resolve(null, 0))
                Play(instrument, timed with { Hz = Pitches.Hertz(pitch), Gain = note.Gain * step.Gain }, depth);
        }
    }

    private void AddTone(Layer layer, Note note)
    {
        if (layer is not { Fm.Length: 2, Vibrato.Length: 2, Tremolo.Length: 2 })
            throw new FormatException("fm, vibrato and tremolo take two numbers each");
        // Oscillator divides neighbouring path values and raises the ratio to a power, so an empty
        // path or a zero would break it.
        float[]?[] paths = [layer.Hz, layer.Ratio, layer.Low, layer.Band, layer.High];
        if (paths.Any(path => path is not null && (path.Length == 0 || path.Min() <= 0)))
            throw new FormatException("frequencies must be above zero");
        // Without a length of its own, a layer under the default hold lasts 0.2 + 0.008 = 0.208 s.
        var tone = new Tone(layer, note.Hz, note.Shift, layer.Length ?? note.Hold + layer.Release, freshNoise ? random.Next() : 0);
        cues.Add(new Cue(tone, note.Start, note.Gain, note.Pan, note.Reverb));
    }

    private float Spread() => 2 * random.NextSingle() - 1;
}
