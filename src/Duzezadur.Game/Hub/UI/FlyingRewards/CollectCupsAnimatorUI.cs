/*
 * Builds the flight of won cups as one sequence. The cups appear around the origin, spread
 * outwards, hover, and then leave one by one for the target while the counter fills. The base
 * class creates the icons and removes them when the sequence completes or is killed.
 */
namespace Duzezadur.Game.Hub.UI;

/// <summary>Cups that spread out from where they were won and then fly into their counter. It changes no balance.</summary>
public sealed class CollectCupsAnimatorUI : RewardFlights
{
    private const float Hover = 0.3f;

    // A cup fades all the way, so it has to cover the ground early.
    public CollectCupsAnimatorUI() => MoveElementEase = Ease.InOutSine;

    public Func<INode> ElementTemplate { get; init; } = () => Icon("cup", 104);
    public float StartElementsDistance { get; init; } = 30;

    /// <summary>How far a cup spreads, in multiples of its first distance from the origin.</summary>
    public float EndElementsDistance { get; init; } = 4;

    public float WaitMoveDuration { get; init; } = 0.07f;

    public Sequence GetAnimation(INode origin, INode target, CupsTextUI cupsTextUI, int cupsCount, int startValue, int targetValue)
    {
        // The count stays set for later calls of the overload without one.
        ElementsCount = cupsCount;
        return GetAnimation(origin, target, cupsTextUI, startValue, targetValue);
    }

    public Sequence GetAnimation(INode origin, INode target, CupsTextUI cupsTextUI, int startValue, int targetValue)
    {
        var (from, to) = (Camera.ScreenPointOf(origin), Camera.ScreenPointOf(target));
        var cups = CreateElements(ElementTemplate);
        cups.ForEach(cup => cup.Position = from + Rng.Direction * StartElementsDistance);
        // The nearest cup spreads and leaves first.
        cups = [.. cups.OrderBy(cup => Vector2.DistanceSquared(cup.Position, to))];

        var sequence = CreateSequence(cups);
        foreach (var (index, cup) in cups.Index())
            InsertSpread(sequence, index * ElementScaleUpOnSpawnTimeOffset, cup, from);
        // The length so far, hover included. Ten cups with the default timings finish spreading at
        // 0.18 + 0.25 = 0.43, so the take-off is at 0.73.
        var takeOff = sequence.AppendInterval(Hover).Duration;
        foreach (var (index, cup) in cups.Index())
            InsertFlight(sequence, takeOff + index * WaitMoveDuration, cup, to);
        // The counter runs from the first arrival to the last: for those ten cups from 1.23, over
        // 9 * 0.07 = 0.63 seconds, to 1.86.
        return sequence.Insert(takeOff + MoveElementDuration,
            cupsTextUI.FillSequence(startValue, targetValue, WaitMoveDuration * (cups.Count - 1)));
    }

    private void InsertSpread(Sequence sequence, float time, SceneObject cup, Vector2 origin)
    {
        var (duration, group) = (ElementScaleUpOnSpawnDuration, UIGroup.Of(cup));
        // A cup 30 from the origin moves 60 to 180 further out, ending 90 to 210 away.
        var spread = cup.Position + (cup.Position - origin) * Rng.Range(0.5f, 1.5f) * EndElementsDistance;
        group.Alpha = 0;
        sequence.Insert(time, cup.TweenPosition(spread, duration).SetEase(ElementScaleUpOnSpawnEase))
            .Insert(time, Grow(cup))
            .Insert(time + duration / 4, group.TweenAlpha(1, duration / 2).SetEase(ElementScaleUpOnSpawnEase));
    }

    private void InsertFlight(Sequence sequence, float time, SceneObject cup, Vector2 to) => sequence
        .Insert(time, Fly(cup, to))
        .Insert(time, cup.TweenScale(0, MoveElementDuration).SetEase(MoveElementEase))
        .Insert(time, UIGroup.Of(cup).TweenAlpha(0, MoveElementDuration).SetEase(Ease.Linear));
}
