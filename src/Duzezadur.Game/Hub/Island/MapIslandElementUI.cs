/*
 * Draws one island of the map and builds the timeline that unlocks it. Render stores the island,
 * its lock state, side and number, then UpdateState sets pictures and caption and UpdateSide sets
 * place and mirroring; before the first Render both return at once. UnlockSequence changes the
 * pictures but not IsUnlocked, so a later UpdateState draws from the stored flag again.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Island;

/// <summary>One island on the islands map: its picture, outline, caption and padlock, drawn on its side of the map.</summary>
public sealed class MapIslandElementUI : Component
{
    public required INode ElementPivot { get; init; }
    public required Label Text { get; init; }
    public required Image LockedImage { get; init; }
    public required Image UnlockedImage { get; init; }
    public required Image OutlineImage { get; init; }

    /// <summary>The path ends on its middle.</summary>
    public required INode PadlockContainer { get; init; }

    public required Image PadlockImage { get; init; }
    public Sprite PadlockLockedSprite { get; init; } = Art.Get("map/lock");
    public Sprite PadlockUnlockedSprite { get; init; } = Art.Get("islands/lock-open");
    public required Image IslandImage { get; init; }

    public bool IsUnlocked { get; private set; }
    public bool IsOnRight { get; private set; }
    public int Number { get; private set; }
    public IslandData? IslandData { get; private set; }

    public void Render(IslandData islandData, bool isUnlocked, bool isOnRight, int number)
    {
        (IslandData, IsUnlocked, IsOnRight, Number) = (islandData, isUnlocked, isOnRight, number);
        UpdateState();
        UpdateSide();
    }

    public void UpdateState()
    {
        if (IslandData is not { } island)
            return;
        // The number opens the caption where the language reads from the right, too.
        Text.Text = LocalizationManager.Directed($"{Shown.Whole(Number)}. {island.GetName()}");
        LockedImage.SetActive(!IsUnlocked);
        PadlockImage.SetActive(!IsUnlocked);
        PadlockImage.Sprite = IsUnlocked ? PadlockUnlockedSprite : PadlockLockedSprite;
        UnlockedImage.SetActive(IsUnlocked);
        // Both images get the same sprite, so the locked one can fade away over the unlocked one
        // without a change of shape.
        LockedImage.Sprite = UnlockedImage.Sprite = island.MapBuildingSprite;
        OutlineImage.Sprite = island.MapBuildingOutlineSprite;
    }

    public void UpdateSide()
    {
        if (IslandData is not { } island)
            return;
        var rect = ElementPivot.Object.Rect;
        // Both anchors go to the left edge (0) or the right edge (1) and keep their Y. With the
        // anchored position at zero, the pivot is then centred on that edge of the row.
        var x = IsOnRight ? 1 : 0;
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = x }, rect.AnchorMax with { X = x });
        rect.AnchoredPosition = Vector2.Zero;

        // The picture is mirrored on exactly one side, and the flag picks which. With
        // ReflectImageOnRight the scale is 1 on the left and -1 on the right; without it, -1 on
        // the left and 1 on the right. The shoal and the padlock's container ignore the flag and
        // are mirrored on the left.
        var mirror = (island.ReflectImageOnRight ? -1 : 1) * (IsOnRight ? 1 : -1);
        foreach (var picture in (INode[])[LockedImage, UnlockedImage, OutlineImage])
            picture.Object.Scale = new Vector2(mirror, 1);
        var side = new Vector2(IsOnRight ? 1 : -1, 1);
        PadlockContainer.Object.Scale = IslandImage.Object.Scale = side;
    }

    /// <summary>The padlock shakes, springs open, bursts and fades; then the island shows in colour.</summary>
    public Sequence UnlockSequence(Action? onChangeSprite)
    {
        var padlock = PadlockImage;
        // Resets what an earlier run leaves behind, since the sequence ends with the padlock
        // enlarged and both it and the locked picture at alpha 0. It doesn't activate them, so the
        // element should have been rendered as locked before.
        padlock.Object.LocalPosition = Vector2.Zero;
        padlock.Scaled(1);
        padlock.Sprite = PadlockLockedSprite;
        padlock.Color = LockedImage.Color = Color.White;
        var sign = MathF.Sign(padlock.Object.Scale.X);

        // The padlock shakes for 2 seconds, shrinks from 1.6 and changes its sprite at 1.8, when
        // it is smallest, then grows back by 2. After a pause it bursts and fades from 2.3 to 2.6.
        // The unlocked picture is switched on before the locked one fades, until 2.9, so the
        // island never disappears in between.
        return Tween.Sequence().SetTarget(this)
            .Insert(0, padlock.ShakePosition(new Vector2(15), 2, vibrato: 20))
            .Insert(1.6f, padlock.TweenScale(new Vector2(0.75f * sign, 0.75f), 0.2f).SetEase(Ease.Linear))
            .Insert(1.8f, padlock.TweenScale(new Vector2(sign, 1), 0.2f).SetEase(Ease.Linear))
            .InsertCallback(1.8f, () =>
            {
                onChangeSprite?.Invoke();
                padlock.Sprite = PadlockUnlockedSprite;
            })
            .AppendInterval(0.3f)
            .Append(padlock.TweenScale(new Vector2(1.5f * sign, 1.5f), 0.3f).SetEase(Ease.Linear))
            .Join(padlock.TweenAlpha(0, 0.3f))
            .AppendCallback(() => UnlockedImage.SetActive(true))
            .Append(LockedImage.TweenAlpha(0, 0.3f));
    }
}
