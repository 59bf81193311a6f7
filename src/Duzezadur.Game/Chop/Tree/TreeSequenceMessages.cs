namespace Duzezadur.Game.Chop;

/// <summary>A tree asks the host for a slice of the branch sequence.</summary>
/// <param name="Identifier">The owner of the tree that asks.</param>
public sealed record TreeSequenceRequest(Guid Identifier, string PlayerName, int StartIndex, int RequestAmount)
{
    public TreeSequenceRequest(Guid identifier, int startIndex, int requestAmount)
        : this(identifier, "", startIndex, requestAmount) { }
}

public sealed record TreeSequenceResponse(Guid Identifier, string? PlayerName, int StartIndex, Side[] Sequence)
{
    public TreeSequenceResponse(Guid identifier, int startIndex, Side[] sequence)
        : this(identifier, null, startIndex, sequence) { }
}
