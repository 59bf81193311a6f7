namespace Duzezadur.Game.Match;

/// <summary>
/// Makes the identifiers that tell the participants of a game apart: new ones every time, or drawn from a seed, for games that are
/// to play the same in every run.
/// </summary>
public sealed class ParticipantIdentifiers(Random? seeded = null)
{
    public Guid Next()
    {
        if (seeded is null)
            return Guid.NewGuid();
        Span<byte> bytes = stackalloc byte[16];
        seeded.NextBytes(bytes);
        return new Guid(bytes);
    }
}
