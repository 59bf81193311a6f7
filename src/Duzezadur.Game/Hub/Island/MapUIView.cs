using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.Island;

/// <summary>
/// The step from one island to the next on the islands map: the next island's padlock opens, a path is drawn to it, and the map
/// zooms into it and fades. It works on the two islands placed in it.
/// </summary>
public sealed class MapUIView : PopupController
{
    private const float LineBelow = 100;
    private static readonly Vector2 Bulge = new(150, 100);

    private Action? onStepCompleted;
    private Action? onComplete;

    public required UIGroup CanvasGroup { get; init; }
    public required INode Pivot { get; init; }
    public required UIGroup PivotCanvasGroup { get; init; }
    public Vector2 PivotOffset { get; init; } = new(-40, 60);
    public required INode Content { get; init; }
    public required MapIslandElementUI[] MapIslandElements { get; init; }
    public required MapIslandElementUI CurrentElement { get; init; }
    public required MapIslandElementUI ElementToUnlock { get; init; }
    public required LineRenderer LineRenderer { get; init; }
    public required LineRendererSmoother LineRendererSmoother { get; init; }

    /// <summary>The map's title, its close button and the islands' names, which make way before the zoom would blow them up over the screen.</summary>
    public required IReadOnlyList<SceneObject> Labels { get; init; }

    /// <summary>What the path's material would hold: its opacity, and how much of it is revealed from the start.</summary>
    public PathMaterial Path => field ??= new PathMaterial(LineRenderer);

    /// <summary>The close button: the step is taken at once, as if the map had played to its end, and the map goes.</summary>
    public void Skip()
    {
        Tween.KillAll(this);
        Step();
        Complete();
        Hide();
    }

    public void Show(int currentIsland, IReadOnlyList<IslandData> islandsData, Action? onStepCompleted, Action? onComplete)
    {
        (this.onStepCompleted, this.onComplete) = (onStepCompleted, onComplete);
        CanvasGroup.Alpha = 0;
        CanvasGroup.TweenAlpha(1, 0.75f).SetTarget(this);
        UIPopup.Show();
        RenderIslandElements(currentIsland, islandsData);
        RenderLine(CurrentElement.PadlockContainer, ElementToUnlock.PadlockContainer, endPointOnLeft: !ElementToUnlock.IsOnRight);
        StartAnimation();
    }

    /// <summary>Draws nothing: the view shows the two islands that were placed in it.</summary>
    public void RenderIslandElements(int currentIsland, IReadOnlyList<IslandData> islandsData)
    {
    }

    public void RenderLine(INode start, INode end, bool endPointOnLeft)
    {
        Path.Alpha = 1;
        Path.AlphaCut = 0;
        Path.SetPoints([]);
        StartRoutine(DrawLineAfterLayout(start, end, endPointOnLeft));
    }

    public void StartAnimation() => Tween.Sequence().SetTarget(this)
        .AppendInterval(0.5f)
        .Append(ElementToUnlock.UnlockSequence(() => Sounds.Play("UI", "Map_UnlockIsland")))
        .AppendCallback(Step)
        .AppendCallback(() => Sounds.Play("UI", "Map_LineLoading"))
        .Append(Tween.To(() => Path.AlphaCut, cut => Path.AlphaCut = cut, 1, 1.5f))
        .AppendCallback(() => Sounds.Play("UI", "Map_NewIsland"))
        .AppendInterval(1)
        .Append(ScalingIslandSequence(ElementToUnlock))
        .OnComplete(Complete);

    public Sequence ScalingIslandSequence(MapIslandElementUI islandElement) => Tween.Sequence().SetTarget(this)
        .AppendCallback(() =>
        {
            var pivot = Pivot.Object;
            var home = pivot.Parent!;
            pivot.SetParent(islandElement.ElementPivot.Object, keepWorldPosition: true);
            pivot.Rect.AnchoredPosition = new Vector2(PivotOffset.X * (islandElement.IsOnRight ? 1 : -1), PivotOffset.Y);
            pivot.SetParent(home, keepWorldPosition: true);
            Content.Object.SetParent(pivot, keepWorldPosition: true);
        })
        .Append(Pivot.TweenScale(5, 1.5f))
        .Join(FadeLabels(0.25f))
        .Join(PivotCanvasGroup.TweenAlpha(0, 1.5f))
        .Join(Tween.To(() => Path.Alpha, alpha => Path.Alpha = alpha, 0, 1.5f));

    private void Step()
    {
        var step = onStepCompleted;
        onStepCompleted = null;
        step?.Invoke();
    }

    private void Complete()
    {
        var complete = onComplete;
        onComplete = null;
        complete?.Invoke();
    }

    private Sequence FadeLabels(float seconds)
    {
        var fade = Tween.Sequence().SetTarget(this);
        foreach (var label in Labels)
            fade.Join(UIGroup.Of(label).TweenAlpha(0, seconds));
        return fade;
    }

    private IEnumerable<Wait> DrawLineAfterLayout(INode start, INode end, bool endPointOnLeft)
    {
        yield return Wait.Frame;
        var (s, e) = (PointOf(start), PointOf(end));
        var p0 = new Vector2(s.X, s.Y - LineBelow);
        var p3 = new Vector2(e.X, e.Y - LineBelow);
        var middle = (p0 + p3) / 2;
        var side = endPointOnLeft ? 1 : -1;
        var p1 = middle + new Vector2(-side * Bulge.X, -Bulge.Y);
        var p2 = middle + new Vector2(side * Bulge.X, Bulge.Y);
        LineRendererSmoother.SmoothPath([p0, p1, p2, p3]);
        Path.SetPoints(LineRenderer.Points);
    }

    /// <summary>The middle of a container, where the line's points live: the world space of the line's own object.</summary>
    private Vector2 PointOf(INode container) => container.Object.ToWorld(container.Object.Rect.Box.Center);

    /// <summary>Shows the first <see cref="AlphaCut"/> of the path's length at <see cref="Alpha"/>.</summary>
    public sealed class PathMaterial(LineRenderer line)
    {
        private Vector2[] points = [];

        // How far along the path each point lies, so that revealing it frame by frame measures nothing.
        private float[] distances = [];

        public float Alpha
        {
            get;
            set
            {
                field = value;
                line.Color = line.Color.WithAlpha(value);
            }
        } = 1;

        public float AlphaCut
        {
            get;
            set
            {
                field = Maths.Clamp01(value);
                Cut();
            }
        }

        public void SetPoints(IEnumerable<Vector2> path)
        {
            points = [.. path];
            distances = new float[points.Length];
            for (var i = 1; i < points.Length; i++)
                distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
            Cut();
        }

        private void Cut()
        {
            line.Points.Clear();
            if (points.Length < 2)
                return;
            var shown = distances[^1] * AlphaCut;
            line.Points.Add(points[0]);
            for (var i = 1; i < points.Length && distances[i - 1] < shown; i++)
            {
                var share = distances[i] <= shown ? 1 : (shown - distances[i - 1]) / (distances[i] - distances[i - 1]);
                line.Points.Add(Vector2.Lerp(points[i - 1], points[i], share));
            }
        }
    }
}
