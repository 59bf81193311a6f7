/*
 * Turns a stage's state into the look of its card. The public setters all go through Show, which
 * records the state, colours the card and leaves a single indicator visible. StageSelectItem and
 * the controller read LastState back, so drawing a card also decides whether it belongs to the
 * playlist.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>
/// Active is the default value, so a card counts as active even before anything is drawn.
/// </summary>
public enum StageState { Active, Inactive, Locked }

/// <summary>Draws a stage card in one of its states. What it drew last is the card's state.</summary>
public sealed class StageSelectVisual : Component
{
    public required Image Thumbnail { get; init; }
    public required Label NameText { get; init; }
    public required INode QueueIcon { get; init; }
    public required INode LoopIcon { get; init; }
    public required INode InactiveIcon { get; init; }
    public required INode RequiredLevelParent { get; init; }
    public required IValueDisplay<int> QueuePlace { get; init; }
    public required IValueDisplay<int> RequiredLevelDisplay { get; init; }

    public StageState LastState { get; private set; }

    public void SetLoop() => Show(StageState.Active, LoopIcon);

    public void SetQueue(int place)
    {
        Show(StageState.Active, QueueIcon);
        QueuePlace.Display(place);
    }

    public void SetInactive() => Show(StageState.Inactive, InactiveIcon);

    public void SetLocked(int requiredLevel)
    {
        Show(StageState.Locked, RequiredLevelParent);
        RequiredLevelDisplay.Display(requiredLevel);
    }

    private void Show(StageState state, INode indicator)
    {
        LastState = state;
        var active = state == StageState.Active;
        Thumbnail.Look = active ? default : new Look { Greyscale = 0.7f, Brightness = 0.8f };
        this.Get<Image>().Sprite = Shape("panel", active ? Palette.Green : Palette.Slate);
        // All four are hidden first, so whichever sign was shown before cannot stay beside the new
        // one.
        SwitchActive.Deactivate(QueueIcon, LoopIcon, InactiveIcon, RequiredLevelParent);
        indicator.SetActive(true);
    }
}
