namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>A recipe worked out into timed tones: all that is needed to render it, and to know its length without doing so.</summary>
internal sealed record Score(IReadOnlyList<Cue> Cues, int Frames, int Channels, bool Loops, float Level);

/// <summary>One sounding of a layer. Equal tones have equal samples, so a song renders each only once.</summary>
internal readonly record struct Tone(Layer Layer, float NoteHz, float Shift, float Length, int Seed);

internal readonly record struct Cue(Tone Tone, double Start, float Gain, float Pan, float Reverb);

/// <summary>How a set of layers is to be played. <c>Shift</c> multiplies all of their frequencies.</summary>
internal readonly record struct Note(double Start, float Hz, float Hold, float Gain, float Shift, float Pan, float Reverb);
