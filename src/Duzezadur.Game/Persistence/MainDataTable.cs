namespace Duzezadur.Game.Persistence;

/// <summary>The read-only configuration: one table for each file in <c>data/config/tables</c>.</summary>
public sealed class MainDataTable(ContentFolder content) : ReadOnlyDataTable(content, "config/tables");
