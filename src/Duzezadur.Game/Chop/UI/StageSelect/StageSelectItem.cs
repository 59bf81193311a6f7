using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Chop;

public sealed record StageSelectItemGrabbedEvent(StageSelectItem GrabbedObject);

public sealed record StageSelectItemReleasedEvent(StageSelectItem ReleasedObject);

/// <summary>A location's slot in the grid. Its card, the holder, leaves the slot while it is dragged.</summary>
public sealed class StageSelectItem : Component
{
    private static readonly SoundRef ClickSound = new("UI", "Toggle");

    private bool moving;

    public required Locations Location { get; init; }
    public required StageSelectVisual Visual { get; init; }

    /// <summary>The layer above the cards, in which a dragged one is shown.</summary>
    public required SceneObject MovingParent { get; init; }

    public SceneObject Holder => Visual.Object;
    public StageState State => Visual.LastState;

    /// <summary>The last location of the playlist can be neither switched off nor moved.</summary>
    public bool CanMove => State == StageState.Active && PlayerData.ActiveLocations.Get().Count > 1;

    private StageSelectController Controller => this.FindInParents<StageSelectController>()!;

    public void Click()
    {
        if (State == StageState.Inactive)
            Controller.ActivateItem(this);
        else if (CanMove)
            Controller.DeactivateItem(this);
        else
            return;
        Sounds.Play(ClickSound);
    }

    public void LongClick()
    {
        if (!CanMove)
            return;
        Holder.KillTweens();
        Carry(MovingParent, 1.2f);
        Bus.Publish(new StageSelectItemGrabbedEvent(this));
    }

    protected override void OnFrame()
    {
        if (!moving)
            return;
        if (InputState.Current.PointerHeld)
        {
            Holder.Position = InputState.Current.Pointer;
            return;
        }

        Carry(Object, 1);
        Bus.Publish(new StageSelectItemReleasedEvent(this));
    }

    private void Carry(SceneObject parent, float scale)
    {
        Sounds.Play(ClickSound);
        Holder.SetParent(parent, keepWorldPosition: true);
        (Holder.Scale, moving) = (new Vector2(scale), parent != Object);
    }
}
