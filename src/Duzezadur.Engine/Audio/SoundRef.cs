namespace Duzezadur.Engine.Audio;

/// <summary>Names a sound: an entry of the file <c>data/audio/CATEGORY.json</c>.</summary>
public readonly record struct SoundRef(string Category, string Name)
{
    public override string ToString() => $"{Category}/{Name}";
}
