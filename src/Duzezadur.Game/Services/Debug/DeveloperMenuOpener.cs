namespace Duzezadur.Game.Services;

/// <summary>
/// Runs its action when the button that carries it is held, in a test build: a way into the developer menu that a player does
/// not stumble on. A plain click stays the button's own.
/// </summary>
public sealed class DeveloperMenuOpener : Component
{
    public const float HoldSeconds = 2;

    /// <summary>What a hold does.</summary>
    public required Action Event { get; init; }

    /// <summary>Does nothing: only in an editor would a click run the action, and the game has none.</summary>
    public void OnClick()
    {
    }

    public void OnLongClick()
    {
        if (TestBuild.IsActive)
            Event();
    }

    protected override void OnCreate()
    {
        var button = this.Get<Button>();
        button.LongPressSeconds = HoldSeconds;
        button.LongPressed.Add(OnLongClick);
    }
}
