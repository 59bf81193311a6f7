/*
 * Plays the reveal of a chest reward as one tween sequence. ShowAnimation opens the page and picks
 * sprite, header and timing by reward type; Reveal joins the item's rise, the burst behind it and
 * the later fade. For coins, the flight to the counter is added to that same sequence, so
 * onComplete waits for it too. The page stays open afterwards until Hide is called.
 */
using Duzezadur.Game.Hub.UI;

namespace Duzezadur.Game.Hub.Island;

/// <summary>
/// The reveal of what an island chest gave: the picture rises out of a burst of light; coins then fly to the gold counter, which
/// counts up. Energy and shields have pictures but no reveal.
/// </summary>
public sealed class ChestRewardUIView : Component
{
    public required UIView UIView { get; init; }
    public required CollectElementsAnimatorUI CollectCoinsElementsAnimator { get; init; }
    public Sprite CoinItemSprite { get; init; } = Art.Get("shop/gold2");
    public Sprite AttackItemSprite { get; init; } = Art.Get("islands/attack");
    public required INode ItemRectTransform { get; init; }
    public required Image ItemImage { get; init; }
    public required UIGroup ItemCanvasGroup { get; init; }
    public Vector2 ItemStartPosition { get; init; } = new(0, -120);
    public Vector2 ItemTargetPosition { get; init; } = new(0, 80);
    public float ItemAnimationDuration { get; init; } = 0.5f;
    public float HideItemAnimationDelay { get; init; } = 0.6f;
    public float HideItemAnimationDuration { get; init; } = 0.3f;
    public required UIGroup BackgroundCanvasGroup { get; init; }
    public required UIGroup CircleCanvasGroup { get; init; }
    public required INode Header { get; init; }
    public required GoldTextUI GoldTextUI { get; init; }

    public void ShowAnimation(ChestRewardTypes chestRewardType, INode elementsTarget, int valueBefore, int valueAfter, Action? onComplete)
    {
        UIView.ShowInstantly();
        Sounds.Play("Island", "ChestReward");
        switch (chestRewardType)
        {
            case ChestRewardTypes.Attack:
                // Attack waits only half the delay: with the defaults the picture starts to fade
                // at 0.5 + 0.6 * 0.5 = 0.8 s and is gone at 1.1 s.
                Reveal(AttackItemSprite, withHeader: true, ItemAnimationDuration + HideItemAnimationDelay * 0.5f, onComplete);
                break;
            case ChestRewardTypes.Coins:
                // The moment when the picture starts to fade and the coins leave it, by default
                // 0.5 + 0.6 = 1.1 s.
                var fly = ItemAnimationDuration + HideItemAnimationDelay;
                var sequence = Reveal(CoinItemSprite, withHeader: false, fly, onComplete);
                // The burst point is read in a callback because the holder still stands at its
                // start position while the sequence is being built; by this time it has risen.
                sequence.InsertCallback(fly, () => CoinsFrom(ItemRectTransform))
                    .Insert(fly, CollectCoinsElementsAnimator.GetAnimation(elementsTarget, GoldTextUI, valueBefore, valueAfter));
                break;
        }
    }

    public void Hide() => UIView.HideInstantly();

    public void SetItemImageSprite(Sprite sprite)
    {
        ItemImage.Sprite = sprite;
        // Must follow the assignment, since the size is taken from the sprite now set.
        ItemImage.SetNativeSize();
    }

    public Sequence ItemHideAnimation() => Tween.Sequence().Append(ItemCanvasGroup.TweenAlpha(0, HideItemAnimationDuration));

    // The coins burst from where the picture stands on the screen.
    private void CoinsFrom(INode item) => CollectCoinsElementsAnimator.Object.Position = item.Object.ToWorld(item.Object.Rect.Box.Center);

    private Sequence Reveal(Sprite item, bool withHeader, float fadeAt, Action? onComplete)
    {
        Header.SetActive(withHeader);
        SetItemImageSprite(item);
        // ItemRise and BackgroundBurst set their starting poses as they are called, so the
        // leftovers of an earlier reveal are gone before this sequence plays.
        return Tween.Sequence().SetTarget(this)
            .Insert(0, ItemRise())
            .Insert(0, BackgroundBurst())
            .Insert(fadeAt, ItemHideAnimation())
            .OnComplete(() => onComplete?.Invoke());
    }

    private Sequence ItemRise()
    {
        ItemRectTransform.Object.Rect.AnchoredPosition = ItemStartPosition;
        ItemCanvasGroup.Alpha = 0;
        return Tween.Sequence()
            .Insert(0, ItemRectTransform.TweenAnchoredPosition(ItemTargetPosition, ItemAnimationDuration).SetEase(Ease.OutBack))
            .Insert(0, ItemCanvasGroup.TweenAlpha(1, ItemAnimationDuration));
    }

    private Sequence BackgroundBurst()
    {
        var (glow, ring) = (BackgroundCanvasGroup, CircleCanvasGroup);
        (glow.Alpha, ring.Alpha) = (0, 0);
        glow.Scaled(0);
        ring.Scaled(1);
        // The ring flashes while it doubles in size: with the default 0.5 s it is fully visible at
        // 0.125 s and clear again at 0.5 s. The glow reaches full alpha at 0.5 s and stays lit, as
        // nothing in the sequence fades it.
        var quarter = ItemAnimationDuration / 4;
        return Tween.Sequence()
            .Insert(0, glow.TweenScale(1, ItemAnimationDuration))
            .Insert(0, glow.TweenAlpha(1, ItemAnimationDuration))
            .Insert(0, ring.TweenScale(2, ItemAnimationDuration))
            .Insert(0, ring.TweenAlpha(1, quarter))
            .Insert(quarter, ring.TweenAlpha(0, ItemAnimationDuration - quarter));
    }
}
