/*
 * Shows one leaderboard player's numbers in a dialog. Display is the way in: it writes the values
 * into the display components, looks up the picture, then shows the popup and lets the card grow
 * in.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>A made-up player's stats, with the hero they played last.</summary>
public sealed class LeaderboardPlayerDataPopup : PopupController
{
    private const float ScaleDuration = 0.3f;

    [Inject] private readonly CharacterFinder characterFinder = null!;

    public required IValueDisplay<int> Level { get; init; }
    public required IValueDisplay<int> Wins { get; init; }
    public required IValueDisplay<int> TotalGames { get; init; }
    public required IValueDisplay<int> BestTime { get; init; }
    public required IValueDisplay<int> BestScore { get; init; }
    public required IValueDisplay<int> HeroesOwned { get; init; }
    public required IValueDisplay<string> WoodChopped { get; init; }
    public required Image MugShot { get; init; }
    public required INode Card { get; init; }

    public void Display(LeaderboardPlayerData data)
    {
        CloseOnBack();
        Wins.Display(data.WonGames);
        TotalGames.Display(data.PlayedGames);
        BestTime.Display(data.BestTime);
        BestScore.Display(data.BestScore);
        HeroesOwned.Display(data.OwnedHeroes);
        Log.Info($"total chops: {data.TotalChops}");
        // Shortened to text first, since the total runs to hundreds of millions.
        WoodChopped.Display(Shown.Compact(data.TotalChops));
        // Goes from id to name to sprite data; a character without data gives null, which clears
        // the previous player's picture.
        var sprite = characterFinder.GetCharacterSpriteData(characterFinder.GetCharacterName(data.LastPlayedCharacter))?.BasicSprite();
        MugShot.Sprite = sprite;
        Level.Display(data.PlayerLevel);
        UIPopup.Show();
        // Starts from zero on every showing, and OutBack carries the card slightly past full size
        // before it settles at 1.
        Card.Scaled(0).TweenScale(1, ScaleDuration).SetEase(Ease.OutBack);
    }
}
