/*
 * While enabled, repeats a wait and a scale punch for ever; disabling ends the loop through its
 * target.
 */
namespace Duzezadur.Game.Theme;

/// <summary>Makes a badge twitch now and then.</summary>
public sealed class NotificationAnimatorUI : Component
{
    public float Interval { get; init; } = 1.2f;
    public float PunchForce { get; init; } = 0.3f;
    public float PunchDuration { get; init; } = 0.45f;

    protected override void OnEnable()
    {
        // A punch killed midway can leave the scale off one, so each enabling starts afresh.
        Object.Scale = Vector2.One;
        Tween.Sequence().AppendInterval(Interval).Append(this.PunchScale(PunchForce, PunchDuration, vibrato: 2))
            .SetLoops(Tween.Forever).SetTarget(this);
    }

    protected override void OnDisable() => Tween.KillAll(this);
}
