/*
 * Shows a place counted from 0 as text counted from 1, and hides its holder for a negative value.
 * A repeated value returns early, so listeners hear only of changes.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Match.UI;

/// <summary>Our place in the match, from 0 for the leader; a duel's -1 shows nothing.</summary>
[Service]
public sealed class OnlinePlaceDisplay : Component, IValueDisplay<int>
{
    public required Label Text { get; init; }
    public required SceneObject Holder { get; init; }

    public Action<int>? OnValueChanged { get; set; }
    /// <summary>
    /// No real place has this value, so the first Display passes the equality check even for 0 or
    /// -1.
    /// </summary>
    public int CurrentValue { get; private set; } = int.MinValue;

    public void Display(int value)
    {
        if (value == CurrentValue)
            return;
        CurrentValue = value;
        Holder.SetActive(value >= 0);
        if (value >= 0)
            Text.Text = LocalizationManager.GetText("UI_LAN_PLACE", Shown.Whole(value + 1));
        OnValueChanged?.Invoke(value);
    }
}
