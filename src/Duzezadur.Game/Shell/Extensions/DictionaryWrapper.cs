namespace Duzezadur.Game.Shell;

/// <summary>The inner dictionary of a record's dictionary of dictionaries.</summary>
public sealed record DictionaryWrapper<T1, T2>(Dictionary<T1, T2> Value)
    where T1 : notnull;
