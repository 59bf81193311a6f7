namespace Duzezadur.Engine.UI;

/// <summary>How a view comes and goes.</summary>
/// <param name="Pose">Shows the view's content at a linear visibility from 0 (gone) to 1 (in place).</param>
public sealed record Transition(float ShowSeconds, float HideSeconds, Action<UIView, float> Pose);
