namespace Duzezadur.Game.Hub.Leagues;

/// <summary>The colours of one kind of row.</summary>
/// <param name="BackgroundColor2">Of the inset that holds the cups.</param>
public sealed record LeaguePlayerElementThemeData(Color CupsTextColor, Color BackgroundColor1, Color BackgroundColor2);
