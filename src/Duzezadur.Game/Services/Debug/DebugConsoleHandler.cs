namespace Duzezadur.Game.Services;

/// <summary>Opens the debug console with F1, in test builds only, unless it is open already.</summary>
public sealed class DebugConsoleHandler : Component
{
    private bool consoleVisible;

    public required DebugConsole Console { get; init; }

    protected override void OnCreate()
    {
        Console.Opened.Add(() => consoleVisible = true);
        Console.Closed.Add(() => consoleVisible = false);
    }

    protected override void OnFrame()
    {
        if (InputState.Current.PressedKey == Key.F1 && !consoleVisible && TestBuild.IsActive)
            Console.Show();
    }
}
