namespace Duzezadur.Engine;

/// <summary>A pair of integers: a cell of a grid, or a range from <see cref="X"/> to <see cref="Y"/>.</summary>
public readonly record struct Vector2Int(int X, int Y);
