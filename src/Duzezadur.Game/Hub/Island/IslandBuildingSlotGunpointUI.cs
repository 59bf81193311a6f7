namespace Duzezadur.Game.Hub.Island;

/// <summary>The reticle over a building that can be attacked: its ring breathes and its corners move in and out with it.</summary>
public sealed class IslandBuildingSlotGunpointUI : Component
{
    private const float Seconds = 0.3f;

    public required UIGroup CanvasGroup { get; init; }
    public required INode Center { get; init; }
    public required INode[] Others { get; init; }
    public float IdleSpeed { get; init; } = 4;
    public float CenterSizeMultiplier { get; init; } = 0.08f;
    public float OtherPositionMultiplier { get; init; } = 0.12f;

    /// <summary>The corners' resting places, recorded once.</summary>
    public Vector2[]? OthersStartPositions { get; private set; }

    public Sequence ShowSequence()
    {
        this.SetActive(true);
        CanvasGroup.Alpha = 1;
        return Tween.Sequence().SetTarget(this).Append(this.Scaled(0).TweenScale(1, Seconds).SetEase(Ease.OutBack));
    }

    public void ShowInstant()
    {
        this.SetActive(true);
        this.Scaled(1);
    }

    /// <summary>The reticle fades but stays active.</summary>
    public Sequence HideSequence() => Tween.Sequence().SetTarget(this).Append(CanvasGroup.TweenAlpha(0, Seconds));

    public void HideInstant() => this.SetActive(false);

    protected override void OnEnable() =>
        OthersStartPositions ??= [.. Others.Select(other => other.Object.Rect.AnchoredPosition)];

    protected override void OnFrame()
    {
        var wave = MathF.Sin(Time.Now * IdleSpeed);
        Center.Object.Scale = new Vector2(1 + wave * CenterSizeMultiplier);
        for (var i = 0; i < Others.Length; i++)
            Others[i].Object.Rect.AnchoredPosition = OthersStartPositions![i] * (1 + wave * OtherPositionMultiplier);
    }
}
