namespace Duzezadur.Game.Zombie.UI;

/// <summary>While its object is dragged, a copy of a picture follows the pointer. Switch it off to forbid dragging.</summary>
public abstract class DraggableImage : Component, IDragHandler
{
    private Image? icon;

    public required Image Image { get; init; }

    public float Scale { get; init; } = 1.15f;

    /// <summary>The component on the parent of what lies under the pointer, so a target needs a child that takes hits.</summary>
    public static T? FindDropTarget<T>()
        where T : class => UIHelper.GetEventSystemRaycastResults()
            .Select(hit => hit.Parent?.Find<T>()).FirstOrDefault(found => found is not null);

    public static void PlayGrabSound() => Sounds.Play("UI", "PowerUp Drag Start");

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (this.FindInParents<Canvas>() is not { } canvas)
            return;
        var size = Image.Object.Rect.Size;
        icon = Picture(Image.Sprite).Named("icon").Size(size.X, size.Y).CenteredAt(Anchor.Center).Under(canvas);
        icon.TweenScale(Scale, 0.15f).SetEase(Ease.OutBack);
        OnDrag(pointer);
        ReportStart();
    }

    public void OnDrag(PointerEvent pointer) => icon?.Object.Position = pointer.Position;

    public void OnEndDrag(PointerEvent pointer)
    {
        DestroyIcon();
        ReportEnd(pointer.Position);
    }

    protected abstract void ReportStart();

    protected abstract void ReportEnd(Vector2 position);

    protected override void OnDisable() => DestroyIcon();

    private void DestroyIcon()
    {
        icon?.Object.Destroy();
        icon = null;
    }
}

public sealed class DraggableHeroImage : DraggableImage
{
    public int HeroId { get; set; } = -1;

    public Action<int>? DragStart { get; set; }

    public Action<int, Vector2>? DragEnd { get; set; }

    protected override void ReportStart() => DragStart?.Invoke(HeroId);

    protected override void ReportEnd(Vector2 position) => DragEnd?.Invoke(HeroId, position);
}

public sealed class DraggablePowerUpImage : DraggableImage
{
    public int PowerUpId { get; set; } = -1;

    /// <summary>-1 when it is not dragged from a slot.</summary>
    public int PowerUpSlotId { get; set; } = -1;

    public Action<int, int>? DragStart { get; set; }

    public Action<int, int, Vector2>? DragEnd { get; set; }

    protected override void ReportStart() => DragStart?.Invoke(PowerUpId, PowerUpSlotId);

    protected override void ReportEnd(Vector2 position) => DragEnd?.Invoke(PowerUpId, PowerUpSlotId, position);
}
