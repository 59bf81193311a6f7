using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.UI;

/// <summary>
/// Coins, diamonds or cards that pop up and fly to where they are kept. It changes no balance.
/// A flight starts by itself unless it is put into another sequence.
/// </summary>
public sealed class CollectElementsAnimatorUI : RewardFlights
{
    private const float IncomeSoundLead = 0.2f;

    public enum ElementsPositions { InCircle, FromRect }

    /// <summary>Which icon leaves first. <see cref="ByDistanceToTarget"/> begins with the farthest.</summary>
    public enum ElementsSortingTypes
    {
        None, ByVerticalPositionUpFirst, ByVerticalPositionDownFirst, ByDistanceToTarget, ByDistanceToTargetDescending,
    }

    public Func<INode> ElementTemplate { get; set; } = () => Icon("gold", 88);
    public ElementsPositions Positions { get; init; }
    public float MaxElementDistance { get; init; } = 130;

    /// <summary>The area of <see cref="ElementsPositions.FromRect"/>; by default the animator's own.</summary>
    public INode? PositionRecTransform { get; init; }

    public float StartAnimationDelay { get; init; } = 0.1f;
    public float EachElementStartAnimationDelay { get; init; } = 0.05f;
    public bool ShowElementScaleUpOnSpawn { get; init; } = true;

    /// <summary>Only in flights without a counter.</summary>
    public bool FadeElementBeforeReachTarget { get; init; }

    public float FadeDelay { get; init; } = 0.15f;
    public float FadeDuration { get; init; } = 0.15f;
    public ElementsSortingTypes Sorting { get; init; } = ElementsSortingTypes.ByDistanceToTargetDescending;

    /// <summary>An animator on a layer of its own above the popups. Its start positions are points of the screen.</summary>
    public static CollectElementsAnimatorUI OnScreen(INode parent, string icon = "gold") => Area("Flight").CenteredAt(Anchor.BottomLeft)
        .Add(new CollectElementsAnimatorUI { ElementTemplate = () => Icon(icon, 88) })
        .Under(Canvas.OnScreen("FlyingRewards", Layer.FlyingRewards).Under(parent));

    /// <summary>Flies to an object on the screen or in the world.</summary>
    public Sequence GetAnimation(Vector2 startPosition, INode target, int count) =>
        GetAnimationFromUIToWorld(startPosition, Camera.ScreenPointOf(target), count);

    /// <summary>Flies to a point of the animator's own space.</summary>
    public Sequence GetAnimation(Vector2 startPosition, Vector2 targetPosition, int count)
    {
        Object.Rect.AnchoredPosition = startPosition;
        return GetAnimationFromUIToWorld(startPosition, Object.ToWorld(targetPosition), count);
    }

    /// <summary>Flies to a point of the screen.</summary>
    public Sequence GetAnimationFromUIToWorld(Vector2 startPosition, Vector2 targetPosition, int count)
    {
        (Object.Rect.AnchoredPosition, ElementsCount) = (startPosition, count);
        var (sequence, elements) = BuildFlight(targetPosition);
        var fadeStart = Math.Max(0, sequence.Duration - FadeDelay);
        if (FadeElementBeforeReachTarget)
            elements.ForEach(element =>
                sequence.Insert(fadeStart, UIGroup.Of(element).TweenAlpha(0, FadeDuration).SetEase(MoveElementEase)));
        return sequence;
    }

    /// <summary>Flies to the counter's icon and counts it up.</summary>
    public Sequence GetAnimation<T>(Vector2 startPosition, CounterTextUI<T> counter, int startValue, int targetValue)
        where T : GameEventBase
    {
        Object.Rect.AnchoredPosition = startPosition;
        return GetAnimation(counter.IconRectTransform, counter, startValue, targetValue);
    }

    /// <summary>Flies from where the animator stands, and counts the counter up.</summary>
    public Sequence GetAnimation<T>(INode target, CounterTextUI<T> counter, int startValue, int targetValue)
        where T : GameEventBase
    {
        var (sequence, elements) = BuildFlight(Camera.ScreenPointOf(target));
        var arrivals = EachElementStartAnimationDelay * (elements.Count - 1);
        var secondArrival = sequence.Duration - arrivals + EachElementStartAnimationDelay;
        return sequence.Insert(secondArrival, counter.FillSequence(startValue, targetValue, arrivals))
            .InsertCallback(Math.Max(0, secondArrival - IncomeSoundLead), () => Sounds.Play("Island", "GoldIncome"));
    }

    private (Sequence Sequence, List<SceneObject> Elements) BuildFlight(Vector2 destination)
    {
        var elements = CreateElements(ElementTemplate);
        elements.ForEach(element => element.LocalPosition = Scatter());
        elements = [.. elements.OrderBy(element => TurnOf(element, destination))];

        var sequence = CreateSequence(elements).OnStart(() => Sounds.Play("Island", "ChestRewardChange"));
        foreach (var (index, element) in elements.Index())
        {
            if (ShowElementScaleUpOnSpawn)
                sequence.Insert(index * ElementScaleUpOnSpawnTimeOffset, Grow(element));
            else
                element.Scale = Vector2.One;
        }

        var takeOff = sequence.Duration + StartAnimationDelay;
        foreach (var (index, element) in elements.Index())
            sequence.Insert(takeOff + index * EachElementStartAnimationDelay, Fly(element, destination));
        return (sequence, elements);
    }

    private Vector2 Scatter() => Positions switch
    {
        ElementsPositions.InCircle => Rng.InsideUnitCircle * MaxElementDistance,
        ElementsPositions.FromRect => (PositionRecTransform ?? this).Object.Rect.Box.At(new Vector2(Rng.Value, Rng.Value)),
        _ => throw new ArgumentOutOfRangeException(nameof(Positions), Positions, null),
    };

    private float TurnOf(SceneObject element, Vector2 destination) => Sorting switch
    {
        ElementsSortingTypes.ByVerticalPositionUpFirst => -element.LocalPosition.Y,
        ElementsSortingTypes.ByVerticalPositionDownFirst => element.LocalPosition.Y,
        ElementsSortingTypes.ByDistanceToTarget => -Vector2.DistanceSquared(element.Position, destination),
        ElementsSortingTypes.ByDistanceToTargetDescending => Vector2.DistanceSquared(element.Position, destination),
        _ => 0,
    };
}
