/*
 * Describes a search as an immutable value that SqlSession later turns into one SELECT. Each step
 * returns a changed copy, so a partly built query can be reused, and names are checked only when
 * the query runs.
 */
using System.Collections.Immutable;

namespace Duzezadur.Game.Cloud;

public enum Comparison { EqualTo, LessThan, AtMost, GreaterThan, AtLeast }

public readonly record struct Filter(string Field, Comparison Comparison, object Value);

/// <summary>A search of one collection. Texts compare by code point, and documents that tie are ordered by their id.</summary>
public sealed record Query<T>(string Collection)
    where T : struct
{
    public ImmutableArray<Filter> Filters { get; private init; } = [];
    public string? OrderField { get; private init; }
    public bool IsDescending { get; private init; }
    public int? MaxCount { get; private init; }
    public T? Cursor { get; private init; }

    public Query<T> Where(string field, object value) => Where(field, Comparison.EqualTo, value);

    /// <summary>
    /// Filters add up and must all hold, as the session joins them with AND.
    /// </summary>
    public Query<T> Where(string field, Comparison comparison, object value) =>
        this with { Filters = Filters.Add(new Filter(field, comparison, value)) };

    public Query<T> OrderBy(string field, bool descending = false) => this with { OrderField = field, IsDescending = descending };

    public Query<T> Limit(int count) => this with { MaxCount = count };

    /// <summary>
    /// Null means no cursor, so the first page can use the same chain as later ones.
    /// </summary>
    public Query<T> StartAfter(T? document) => this with { Cursor = document };
}
