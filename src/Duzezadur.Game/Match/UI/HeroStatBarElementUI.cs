/*
 * Shows a stat as a share of lit parts and animates its arrival. Build hands the images it lays
 * out to the component as well, so that it can restyle them later. Both public show methods end in
 * Show, which picks a sprite for each part and returns the sequence for the caller to delay or
 * chain.
 */
namespace Duzezadur.Game.Match;

/// <summary>A hero's stat as an icon and a row of equal parts, which pop in one after another.</summary>
public sealed class HeroStatBarElementUI : Component
{
    private const int PartCount = 8;
    private const float ItemShowDuration = 0.2f;
    /// <summary>
    /// Shorter than one pop, so neighbours overlap: with eight parts the last starts 0.21 s after
    /// the first and ends at 0.41 s.
    /// </summary>
    private const float EachPartTimeSpacing = 0.03f;

    public required Image IconImage { get; init; }
    public required Image[] PartsImages { get; init; }
    public required Sprite ActivePartSprite { get; init; }
    public required Sprite InactivePartSprite { get; init; }

    public static HeroStatBarElementUI Build(string icon, string key, Color color)
    {
        Image[] parts = [.. Enumerable.Range(0, PartCount).Select(_ => Picture().Height(52).Grow())];
        return Row(20).With(
                Icon(icon, 104).As(out var iconImage),
                Column(6).Grow().With(Caption(key, TextSize.Small).Aligned(TextAlign.Left), Row(8).With(parts)))
            .Add(new HeroStatBarElementUI
            {
                IconImage = iconImage,
                PartsImages = parts,
                ActivePartSprite = Shape("fill", color),
                InactivePartSprite = Shape("fill", Palette.Slate),
            });
    }

    public Sequence ShowSequence(float fill) => Show(fill, ItemShowDuration);

    /// <param name="shieldDelay">Lets the icon arrive before the parts start.</param>
    public Sequence ShowSequenceFromZero(float fill, bool shieldDelay)
    {
        // Collapses everything first, so the pop is seen even on a bar that was already at full
        // size.
        foreach (var image in PartsImages.Append(IconImage))
            image.Scaled(0);
        return Show(fill, shieldDelay ? ItemShowDuration : 0);
    }

    private static Tween PopIn(Image image) => image.TweenScale(1, ItemShowDuration).SetEase(Ease.OutBack);

    private Sequence Show(float fill, float partsStart)
    {
        var sequence = Tween.Sequence().SetTarget(this).Insert(0, PopIn(IconImage));
        foreach (var (index, part) in PartsImages.Index())
        {
            // Rounds up, so any fill above zero lights a part: of 8 parts, 0.3 gives 2.4 and
            // lights 3. Zero lights none, and 1 or more lights them all.
            part.Sprite = index < MathF.Ceiling(PartsImages.Length * fill) ? ActivePartSprite : InactivePartSprite;
            sequence.Insert(partsStart + index * EachPartTimeSpacing, PopIn(part));
        }

        return sequence;
    }
}
