using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A bonus chest: on its way, ready to be claimed, or claimed.</summary>
public sealed class DailyTasksBonusUIElement : Component
{
    /// <summary>How far the chest stands above the middle of its panel: higher while the claim button stands under it.</summary>
    public const float ChestRise = 28, ChestRiseOverClaim = 64;

    [Inject] private readonly ChestsManager chestsManager = null!;

    public required Image Chest { get; init; }
    public required INode Shine { get; init; }

    /// <summary>Shown on the way.</summary>
    public required ProgressDots Streak { get; init; }

    public required INode CompleteContent { get; init; }
    public required INode ClaimedContent { get; init; }

    public void Render(ChestTypes chestType, bool claimable, bool claimed, int progress)
    {
        if (chestsManager.ChestTypeDataByType.TryGetValue(chestType, out var chest))
            Chest.Sprite = Art.Get(chest.SkinName + (claimed ? "-empty" : "-closed"));
        Streak.Render(progress);
        Streak.SetActive(!claimable && !claimed);
        CompleteContent.SetActive(claimable);
        Shine.SetActive(claimable);
        ClaimedContent.SetActive(claimed);
        this.Get<Button>().Interactable = claimable;

        Chest.Object.Rect.AnchoredPosition = new Vector2(0, claimable ? ChestRiseOverClaim : ChestRise);
        Chest.Scaled(1).KillTweens();
        if (claimable)
            Chest.TweenScale(1.08f, 1).SetLoops(Tween.Forever, LoopType.Yoyo);
    }
}
