namespace Duzezadur.Game.Theme;

public static class TextExtensions
{
    /// <summary>The box in the label's own space around its characters from one up to another. Blanks and tags do not count.</summary>
    public static Box GetCharacterBounds(this Label text, int from = 0, int? to = null)
    {
        var characters = text.Layout.CharacterBounds;
        if (characters.Count == 0)
            Log.Error("Text has no mesh");
        else if (Math.Max(from, to ?? 0) > characters.Count)
            Log.Info($"{text.Object.Name} Taking Vertices {4 * from}-{4 * to} from {4 * characters.Count} vertex mesh");

        var (frame, end) = (text.Object.Rect.Box, Math.Min(to ?? int.MaxValue, characters.Count));
        if (from >= end)
            return new Box(frame.Center, Vector2.Zero);
        var (min, max) = (characters[from].Min, characters[from].Max);
        for (var i = from + 1; i < end; i++)
            (min, max) = (Vector2.Min(min, characters[i].Min), Vector2.Max(max, characters[i].Max));

        // A text is laid out downwards from its top left corner.
        var (corner, flip) = (frame.At(Anchor.TopLeft), new Vector2(1, -1));
        return Box.Between(corner + min * flip, corner + max * flip);
    }
}
