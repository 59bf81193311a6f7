/*
 * Plays a shield being struck and broken, in two separate sequences. Show resets the pose, scales
 * the shield up and starts the lightning frames; the animator's half-way callback then runs
 * Impact, which shakes the camera, swaps the shield for its pieces and fades them. The sequence
 * that Show returns covers the first part only, so its end is not the end of the breaking.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.Island;

/// <summary>The shield of a protected island: it springs up, lightning strikes it, and it breaks in two.</summary>
public sealed class IslandAttackBlockedShieldUI : Component
{
    private static readonly Vector2[] PartsFlyTo = [new(-75, -35), new(75, -35)];

    public required Image Shield { get; init; }

    /// <summary>The pieces of the broken shield; the first two are the halves that fly apart.</summary>
    public required Image[] BrokenShieldParts { get; init; }

    public required Image BlackBackground { get; init; }
    public required Image Flash { get; init; }
    public required Image Lighting { get; init; }
    public required SpriteAnimationData LightingAnimationData { get; init; }
    public required INode IslandCamera { get; init; }

    public ImageAnimator? LightingAnimator { get; private set; }

    public Sequence Show()
    {
        this.SetActive(true);
        Shield.SetActive(true);
        Shield.Scaled(0);
        // Undoes what an earlier Impact left behind: pieces switched on, faded to clear and moved
        // off their resting place.
        foreach (var part in BrokenShieldParts)
        {
            part.SetActive(false);
            part.Color = part.Color.WithAlpha(1);
            part.Object.Rect.AnchoredPosition = Vector2.Zero;
        }

        BlackBackground.Enabled = Flash.Enabled = Lighting.Enabled = false;
        // The earlier animator is stopped before a new one takes over the same image, so that two
        // do not drive it at once.
        LightingAnimator?.StopAnimation();
        LightingAnimator = new ImageAnimator(Lighting)
        {
            OnAnimaHalf = Impact,
            OnAnimEnd = () => Lighting.Enabled = false,
        };

        return Tween.Sequence().SetTarget(this)
            .Insert(0, Shield.TweenScale(1, 0.5f).SetEase(Ease.OutBack))
            .InsertCallback(0.8f, () => BlackBackground.Enabled = true)
            .InsertCallback(0.8f, () =>
            {
                Lighting.Enabled = true;
                LightingAnimator.PlayAnim(LightingAnimationData, loop: false);
            });
    }

    /// <summary>Does nothing: the shield is gone once it has broken.</summary>
    public void Hide()
    {
    }

    public void HideInstant() => this.SetActive(false);

    private void Impact()
    {
        // Times count from the strike: the swap at 0.01 s happens under the flash, which ends at
        // 0.1 s, and the pieces fade from 0.15 s to 1.15 s.
        var sequence = Tween.Sequence().SetTarget(this)
            .Insert(0, IslandCamera.ShakePosition(new Vector2(0.1f), 0.3f, vibrato: 30))
            .InsertCallback(0, () => Flash.Enabled = true)
            .InsertCallback(0.01f, () =>
            {
                Shield.SetActive(false);
                Array.ForEach(BrokenShieldParts, part => part.SetActive(true));
            })
            .InsertCallback(0.1f, () => Flash.Enabled = false)
            .InsertCallback(0.15f, () => BlackBackground.Enabled = false);
        for (var i = 0; i < BrokenShieldParts.Length; i++)
        {
            var part = BrokenShieldParts[i];
            sequence.Insert(0.15f, part.TweenAlpha(0, 1).SetEase(Ease.InCubic));
            // Pieces beyond the entries of PartsFlyTo fade where they are; the check keeps the
            // index in range.
            if (i < PartsFlyTo.Length)
                sequence.Insert(0.15f, part.TweenAnchoredPosition(PartsFlyTo[i], 1).SetEase(Ease.InCubic));
        }
    }
}
