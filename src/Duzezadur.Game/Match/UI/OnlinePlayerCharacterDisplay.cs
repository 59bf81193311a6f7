/*
 * Draws a character's portrait with one image inside a masked area. An ordinary portrait fills the
 * area exactly, while the custom hero's whole idle frame is stretched past its edges so that the
 * mask leaves only head and shoulders. Display takes an id and reports a change of it;
 * DisplayCustomHero only redraws.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match.UI;

/// <summary>A character's head and shoulders, in a square of any size.</summary>
public sealed class OnlinePlayerCharacterDisplay : Component, IValueDisplay<int>
{
    // The custom hero has no portrait of its own: this much of its standing frame, from the feet, is the same cut.
    private static readonly Box CustomHeroCut = new(new Vector2(-136, 139), new Vector2(286));

    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;

    public required Image Image { get; init; }
    public Action<int>? OnValueChanged { get; set; }
    public int CurrentValue { get; private set; }

    public static OnlinePlayerCharacterDisplay Build(float cornerRadius = 0) =>
        Area("Portrait").Also(new Mask { CornerRadius = cornerRadius }).With(Picture().Fill().As(out var image))
            .Add(new OnlinePlayerCharacterDisplay { Image = image });

    public void Display(int value)
    {
        if (value == CustomHeroManager.CustomHeroId)
            DisplayCustomHero();
        else
            Draw(characterFinder.GetCharacterSpriteData(value)?.Portrait, Vector2.Zero, Vector2.One);

        // Checked after drawing, so the same id is drawn afresh, which matters for a custom hero
        // whose look may have changed, but listeners are not told again.
        if (value == CurrentValue)
            return;
        CurrentValue = value;
        OnValueChanged?.Invoke(value);
    }

    public void DisplayCustomHero()
    {
        var frame = customHeroManager.GetCurrentCustomHeroStateSprites(DuzezadurState.Idle)[0];
        // The frame's lowest corner, measured from its pivot, becomes a fraction of the cut: a
        // left edge at -136 gives 0, and one further left gives a negative anchor that lies
        // outside the mask.
        var corner = (-frame.Pivot * frame.Size - CustomHeroCut.Min) / CustomHeroCut.Size;
        Draw(frame, corner, corner + frame.Size / CustomHeroCut.Size);
    }

    /// <summary>
    /// The anchors are set along with the sprite each time, or a portrait drawn after the custom
    /// hero would keep its stretched frame.
    /// </summary>
    private void Draw(Sprite? sprite, Vector2 from, Vector2 to) =>
        (Image.Sprite, Image.Object.Rect.AnchorMin, Image.Object.Rect.AnchorMax) = (sprite, from, to);
}
