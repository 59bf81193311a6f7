namespace Duzezadur.Game.Hub.UI;

/// <summary>The icons of flying rewards, as children of this object. Flights may overlap: each removes only its own icons.</summary>
public abstract class RewardFlights : Component
{
    /// <summary>The number of icons in a flight that is not told one.</summary>
    public int ElementsCount { get; set; } = 10;

    public float MoveElementDuration { get; init; } = 0.5f;
    public Ease MoveElementEase { get; init; } = Ease.InQuad;
    public float ElementScaleUpOnSpawnDuration { get; init; } = 0.25f;
    public float ElementScaleUpOnSpawnTimeOffset { get; init; } = 0.02f;
    public Ease ElementScaleUpOnSpawnEase { get; init; } = Ease.OutBack;

    // A flight inside a screen's own sequence never completes if the screen closes and kills that.
    protected override void OnDisable() => Object.DestroyChildren();

    protected List<SceneObject> CreateElements(Func<INode> template) =>
        [.. Enumerable.Range(0, Math.Max(1, ElementsCount)).Select(_ => template().Object.CenteredAt(Anchor.Center).Scaled(0).Under(this))];

    protected Sequence CreateSequence(List<SceneObject> elements) =>
        Tween.Sequence().SetTarget(this).OnComplete(() => Destroy(elements)).OnKill(() => Destroy(elements));

    protected Tween Grow(SceneObject element) => element.TweenScale(1, ElementScaleUpOnSpawnDuration).SetEase(ElementScaleUpOnSpawnEase);

    protected Tween Fly(SceneObject element, Vector2 to) => element.TweenPosition(to, MoveElementDuration).SetEase(MoveElementEase);

    private static void Destroy(List<SceneObject> elements) => elements.ForEach(element => element.Destroy());
}
