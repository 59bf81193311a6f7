namespace Duzezadur.Game.Chop;

/// <summary>The summary's star bar in the colour of each participant's slot.</summary>
public sealed record PlayersStarsSprites(Dictionary<int, Sprite> Bars, Dictionary<int, Sprite> EmptyStars, Sprite FullStar);

/// <summary>The badge for a place in a race, in the colour of each participant's slot.</summary>
public sealed record PlayersRaceIndexSprites(Dictionary<int, Sprite> RaceIndex);
