/*
 * Flies one coin between two counters on unscaled time. Init draws the random pop-out offset and
 * both durations, stores the two ends and calls StartTransfer, which builds the whole flight as a
 * single sequence: wait, appear and punch the source, pop out, travel, then vanish, punch the
 * target and raise its number by one. The sequence ends by disposing the PoolableSceneObject it
 * finds, if there is one.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>A pooled coin that pops out of one counter's icon and flies into another counter, adding one to it.</summary>
public sealed class CoinTransferAnimator : Component
{
    private Sequence? transferSeq;

    public float FromPunchScale { get; init; } = 0.25f;
    public float ToPunchScale { get; init; } = 0.3f;
    public float PunchDuration { get; init; } = 0.3f;
    public int PunchVibrato { get; init; } = 8;
    public float PunchElasticity { get; init; } = 0.8f;

    public SceneObject? From { get; private set; }
    public SceneObject? To { get; private set; }
    public IValueDisplay<int>? ToDisplay { get; private set; }
    public Vector2 SpawnTarget { get; private set; }
    public float SpawnTime { get; private set; }
    public float MoveTime { get; private set; }
    public Ease SpawnEase { get; private set; }
    public Ease MoveEase { get; private set; }
    public float Delay { get; private set; }

    /// <param name="maxSpawnDistance">How far the coin pops out, as a range.</param>
    public void Init(SceneObject from, SceneObject to, Vector2 maxSpawnDistance, IValueDisplay<int> toDisplay, Vector2 spawnTime, Ease spawnEase,
        Vector2 moveTime, Ease moveEase, float delay)
    {
        // Only the direction of the random point counts, since the distance comes from the range:
        // (0.3, 0.4) becomes (0.6, 0.8), and a drawn distance of 50 gives (30, 40). A point almost
        // at the centre has no usable direction, so that coin does not pop out at all.
        var direction = Rng.InsideUnitCircle;
        direction = direction.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(direction);
        SpawnTarget = direction * Rng.Range(maxSpawnDistance.X, maxSpawnDistance.Y);
        (SpawnTime, MoveTime) = (Rng.Range(spawnTime.X, spawnTime.Y), Rng.Range(moveTime.X, moveTime.Y));
        (From, To, ToDisplay, SpawnEase, MoveEase, Delay) = (from, to, toDisplay, spawnEase, moveEase, delay);
        // Keeps the coin unseen during the delay; the sequence sets the scale to one when the wait
        // is over.
        Object.Scale = Vector2.Zero;
        StartTransfer();
    }

    public void StartTransfer()
    {
        if (From is null || To is null || ToDisplay is null)
            throw new InvalidOperationException("A coin transfer needs both counters");
        // The position has to be set before LocalPosition is read, because the pop-out is an
        // offset from the source in the coin's local space. The goal is read once, so a target
        // that moves during the flight is not followed.
        Object.Position = From.Position;
        var start = Object.LocalPosition;
        var goal = To.Position;
        // An earlier flight would go on moving the same coin and add its own one to the target.
        transferSeq?.Kill();
        transferSeq = Tween.Sequence().SetTarget(this).SetClock(TweenClock.Unscaled)
            .AppendInterval(Delay)
            .AppendCallback(() => Object.Scale = Vector2.One)
            .AppendCallback(() => Punch(From, FromPunchScale))
            .Append(Object.TweenLocalPosition(start + SpawnTarget, SpawnTime).SetEase(SpawnEase))
            .Append(Object.TweenPosition(goal, MoveTime).SetEase(MoveEase))
            .AppendCallback(() =>
            {
                Object.Scale = Vector2.Zero;
                Punch(To, ToPunchScale);
                // The value is read on landing, not at the start, so coins in flight together add
                // up: two landing on 5 give 6, then 7.
                ToDisplay.Display(ToDisplay.CurrentValue + 1);
                Sounds.Play("UI", "Coin");
            })
            .AppendCallback(() => this.Find<PoolableSceneObject>()?.Dispose());
    }

    private void Punch(SceneObject target, float by)
    {
        // A punch cut short can leave the scale off, so it is put back to one before the next
        // punch starts from it.
        target.KillTweens();
        target.Scale = Vector2.One;
        target.PunchScale(by, PunchDuration, PunchVibrato, PunchElasticity);
    }
}
