namespace Duzezadur.Game.Chop;

/// <summary>A hero's sounds. At his death the last two play one after the other.</summary>
public sealed record CharacterAudioData(SoundRef ChopData)
{
    public SoundRef DeathSound { get; init; } = new("Chop", "Death");
    public SoundRef GraveSound { get; init; } = new("Chop", "Grave");
}
