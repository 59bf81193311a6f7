/*
 * Copies the number typed into a panel row to the player's saved health-bar choice. The debug
 * panel calls Display each frame while MainMenuVisible holds, so a valid number is saved as soon
 * as it is typed.
 */
using System.Globalization;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Services;

/// <summary>Changes the saved health-bar style while the hub's main page is shown.</summary>
public sealed class HealthBarSelectorDebug : Component, IDebugDisplay
{
    private static readonly CultureInfo Numbers = CultureInfo.GetCultureInfo("en-US");

    public required Func<bool> MainMenuVisible { get; init; }
    public required TextField SelectedBar { get; init; }

    /// <summary>
    /// Two rows of 20, the caption and the field.
    /// </summary>
    public float DesiredHeight() => MainMenuVisible() ? 40 : 0;

    public void Display(float heightOffset, float sideOffset)
    {
        // Saves only a changed value, not one per frame. Text that is no whole number is ignored.
        if (int.TryParse(SelectedBar.Text, NumberStyles.Integer, Numbers, out var bar) && bar != PlayerData.SelectedHPBar.Get())
            PlayerData.SelectedHPBar.Set(bar);
    }

    public static HealthBarSelectorDebug Build(Func<bool> mainMenuVisible) => Column().With(
            DebugWidgets.Cells(DebugWidgets.Line("Selected HP Bar:")),
            DebugWidgets.Cells(DebugWidgets.Field("SelectedHPBar", "0").As(out var field)))
        .Add(new HealthBarSelectorDebug { MainMenuVisible = mainMenuVisible, SelectedBar = field });
}
