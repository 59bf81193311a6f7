/*
 * Flips the debug panel on a key and, while it is shown, lays out its rows every frame. OnFrame
 * handles the key first and then calls DrawGUI, which asks each display for its height in virtual
 * units, hides those that want none and sizes the box to the sum. Other code shows or hides the
 * panel through SetShown, which keeps ShowDebug and the panel's visibility in step.
 */
namespace Duzezadur.Game.Services;

/// <summary>Shows the debug panel over the game, in test builds only. One press of O flips it, however long it is held.</summary>
public sealed class DebugModeSwitch : Component
{
    public const float DesignWidth = 460.8f;
    public const float DesignHeight = 819.2f;

    private const float Top = 5;
    private const float Bottom = 10;

    public required UIView Panel { get; init; }
    public required SceneObject Box { get; init; }
    public required IReadOnlyList<(IDebugDisplay Display, INode Node)> DebugDisplays { get; init; }

    public bool ShowDebug { get; private set; }
    public bool InputLock { get; private set; }
    public float HeightOffset { get; set; } = 10;
    public float SideOffset { get; set; } = 10;

    /// <summary>Canvas units to one unit of the virtual canvas.</summary>
    public static float Scale => Screen.Width / DesignWidth;

    public void SetShown(bool shown)
    {
        if ((ShowDebug = shown) && !Panel.IsVisible)
            Panel.Show();
        else if (!shown && Panel.IsVisible)
            Panel.Hide();
    }

    protected override void OnFrame()
    {
        if (!TestBuild.IsActive)
            return;
        var input = InputState.Current;
        // An O typed into one of the panel's own fields must not close it.
        if (!InputLock && input.PressedKey == Key.O && !input.IsTyping)
        {
            InputLock = true;
            SetShown(!ShowDebug);
        }
        else if (InputLock && !input.IsHeld(Key.O))
        {
            InputLock = false;
        }

        if (ShowDebug)
            DrawGUI();
    }

    private void DrawGUI()
    {
        var offset = Top;
        foreach (var (display, node) in DebugDisplays)
        {
            var height = display.DesiredHeight();
            node.SetActive(height > 0);
            node.Height(height * Scale);
            if (height > 0)
                display.Display(offset, 0);
            offset += height;
        }

        // One 20-unit row gives 5 + 20 + 10 = 35 units. At half the screen's height the box stops
        // growing and the list scrolls inside it.
        var content = DebugDisplays.Count > 0 ? offset + Bottom : 0;
        Box.At(Anchor.TopLeft, SideOffset * Scale, -HeightOffset * Scale)
            .Size(Math.Max(Screen.Width / 2, 220 * Scale), Math.Min(Screen.Height / 2, content * Scale));
    }
}
