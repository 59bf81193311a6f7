/*
 * Drives the look and the tap of one leaderboard tab, whose enum type decides which half of the
 * LeaderboardDisplay it works with. Select passes the tab's value to the display, and the tab
 * recolours itself only when the display's matching signal comes back through UpdateStateOnChange.
 * The tab keeps no selected state of its own, so tabs sharing a display follow the same selection.
 */
namespace Duzezadur.Game.Chop;

/// <summary>A tab for one game mode, or for one domain; it looks chosen while the display's selection is its value.</summary>
public sealed class LeaderboardTab<T> : Component
    where T : struct, Enum
{
    public required T Value { get; init; }
    public required LeaderboardDisplay Display { get; init; }
    public required Label Text { get; init; }
    public required Image Image { get; init; }
    public Color TextEnabledColor { get; init; } = Color.White;
    public Color TextDisabledColor { get; init; } = Palette.Cream.WithAlpha(0.7f);
    public Sprite ImageEnabledSprite { get; init; } = Shape("panel", Palette.Gold);
    public Sprite ImageDisabledSprite { get; init; } = Shape("panel", Palette.Slate);

    /// <summary>
    /// The casts go through object because C# has no direct conversion from a concrete enum to T.
    /// Unboxing needs the exact type, so T has to be GameMode or the domain enum; another enum
    /// would throw InvalidCastException.
    /// </summary>
    private T Selected => Display.SelectedGameMode is T mode ? mode : (T)(object)Display.SelectedDomain;

    private Signal<T> Changed => (Signal<T>)(object)(typeof(T) == typeof(GameMode) ? Display.GameModeChanged : Display.DomainChanged);

    /// <summary>
    /// A null value means the selection is read from the display, while the signal handler passes
    /// the new value in.
    /// </summary>
    public void UpdateState(T? value = null)
    {
        var on = EqualityComparer<T>.Default.Equals(value ?? Selected, Value);
        Text.Color = on ? TextEnabledColor : TextDisabledColor;
        Image.Sprite = on ? ImageEnabledSprite : ImageDisabledSprite;
    }

    /// <summary>The tab's tap.</summary>
    public void Select()
    {
        if (Value is GameMode mode)
            Display.SelectGameMode(mode);
        else
            Display.SelectDomain((LeaderboardsDomain)(object)Value);
    }

    protected override void OnEnable()
    {
        // Changes raised while the tab was disabled went unheard, so it reads the selection afresh
        // before it listens again.
        UpdateState();
        Changed.Add(UpdateStateOnChange);
    }

    protected override void OnDisable() => Changed.Remove(UpdateStateOnChange);

    private void UpdateStateOnChange(T value) => UpdateState(value);
}
