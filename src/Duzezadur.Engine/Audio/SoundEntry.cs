using Duzezadur.Engine.Audio.Synthesis;

namespace Duzezadur.Engine.Audio;

/// <summary>A sound of the library with its takes, which are played in turn.</summary>
internal sealed class SoundEntry(Recipe recipe, AudioClip[] takes)
{
    private int plays;

    public Recipe Recipe => recipe;
    public IReadOnlyList<AudioClip> Takes => takes;
    public bool IsSong => recipe.Song is not null;
    public double LastStart { get; set; } = double.NegativeInfinity;

    /// <summary>The handles that nobody outside holds, to be played again once they have ended.</summary>
    public List<SoundHandle> OwnHandles { get; } = [];

    /// <summary>The voices of a song that the device may still be reading, which its samples must outlive.</summary>
    public List<Voice> Voices { get; } = [];

    public AudioClip NextTake() => takes[plays++ % takes.Length];
}
