using Duzezadur.Game.Services;

namespace Duzezadur.Tests;

/// <summary>The languages that a screen's layout is checked in.</summary>
public static class Languages
{
    /// <summary>Every language the game ships, by its code.</summary>
    public static TheoryData<string> All => [.. StringTables.Locales.Select(locale => locale.Code)];
}
