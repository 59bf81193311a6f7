namespace Duzezadur.Game.Persistence;

/// <summary>What a new player starts with, and the default of every saved value.</summary>
public sealed record InitialSave(string Text, ReadOnlyDataTable Data)
{
    public const string Path = "initial-save.json";

    /// <exception cref="InvalidDataException">The installation is broken, and the game cannot run.</exception>
    public static InitialSave Load(ContentFolder content)
    {
        if (!content.Exists(Path))
            throw new InvalidDataException($"Initial data does not exist! {Path} is missing from {content.Root}");
        try
        {
            var text = content.ReadText(Path);
            return new InitialSave(text, DataTable.Parse(text));
        }
        catch (InvalidDataException damage)
        {
            throw new InvalidDataException($"{Path} in {content.Root} is damaged: {damage.Message}", damage);
        }
    }
}
