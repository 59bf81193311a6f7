using System.Globalization;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>
/// Our power-ups over the match: one bar that fills as the power-up on show charges and drains while it is active, its framed icon
/// with a frame stacked behind it for each further use, the count of all uses left, and our first-aid kits beside it. The bar
/// shrinks away once nothing is left to charge.
/// </summary>
[Service]
public sealed class PowerUpHud : Component
{
    /// <summary>The equipped slots, and so the most uses that a power-up can stack.</summary>
    public const int Slots = 3;

    public const float ShrinkSeconds = 0.2f;

    [Inject] private readonly MatchPowerUps matchPowerUps = null!;
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;

    private PowerUpType shownType = PowerUpType.NONE;
    private Tween? barScaleTween;
    private (int Uses, int FirstAidKits) shownCounts = (-1, -1);

    /// <summary>The bar with its frames, which shrinks away when nothing is left to charge.</summary>
    public required INode Bar { get; init; }

    public required ProgressBar Charge { get; init; }

    /// <summary>The frame of the power-up on show, and its icon.</summary>
    public required INode Equipped { get; init; }

    public required Image EquippedIcon { get; init; }

    /// <summary>The frames behind the one on show, the nearer first: one for each further use.</summary>
    public required IReadOnlyList<INode> Queue { get; init; }

    /// <summary>All the uses left of our charging power-ups, while more than one is.</summary>
    public required Label UsesCount { get; init; }

    /// <summary>Our first-aid kits, which wait for a stun rather than charge, with their count.</summary>
    public required Label FirstAidCount { get; init; }

    /// <summary>The power-up on show: the first that still charges, or none.</summary>
    public PowerUpType ShownType => shownType;

    private UIView UIView => this.Get<UIView>();

    public static PowerUpHud Build()
    {
        var uses = Caption(size: TextSize.Large).Named("Count");
        var kits = Caption(size: TextSize.Large).Named("Count");
        var charge = Bar(Color.White, 100);
        // Stacked like cards: the frames of further uses lie behind the one on show, lower and further along, far enough apart
        // that each edge shows.
        var queue = new[] { Frame("Queued", Palette.Grey).CenteredAt(Anchor.Right, 66 + 36, -30), Frame("Queued", Palette.Sand).CenteredAt(Anchor.Right, 66 + 18, -15) };
        var equipped = Frame("Equipped", Palette.Cream).CenteredAt(Anchor.Right, 76 - 10, 0);
        return View("PowerUpHud", Layer.Hud + 2, Transitions.Slide(new Vector2(0, -200)),
                Area("PowerUps").Size(850, 160).CenteredAt(Anchor.Bottom, 0, 130).Configure(hud => hud.Scale = new Vector2(0.8f)).With(
                    Picture("powerups/first-aid").Named("FirstAid").Size(125).CenteredAt(Anchor.Left, 62, 0).With(
                        kits.At(new Vector2(1, 0), 10, -6).Size(120, 56)),
                    Area("Bar").Size(531, 100).CenteredAt(Anchor.Center, 17, 0).As(out var bar).With(
                        charge.Object.Fill(),
                        queue[1], queue[0], equipped,
                        Picture(Shape("dot", Palette.Gold)).Named("Uses").Size(60).CenteredAt(Anchor.Right, 130, -55).With(uses.Fill(-8)))))
            .Add(new PowerUpHud
            {
                Bar = bar,
                Charge = charge,
                Equipped = equipped,
                EquippedIcon = equipped.FindAllInChildren<Image>()[1],
                Queue = [queue[1], queue[0]],
                UsesCount = uses,
                FirstAidCount = kits,
            });
    }

    /// <summary>What the bar counts: the uses left of the charging power-ups beyond the one shown, and the first-aid kits.</summary>
    public static (int Uses, int FirstAidKits) Counts(IReadOnlyList<PowerUpBar> bars) =>
        (MatchPowerUps.PowerUpsCountToDisplay(bars), MatchPowerUps.FirstAidKitsToDisplay(bars));

    /// <summary>Takes the display off the screen, at once or sliding away, until a round with power-ups starts.</summary>
    public void Clear(bool instant)
    {
        if (instant)
            UIView.HideInstantly();
        else
            UIView.Hide();
    }

    /// <summary>A power-up of ours fired: its icon punches.</summary>
    public void Punch(PowerUpType type)
    {
        if (UIView.State != ViewState.Shown)
            return;
        Equipped.KillTweens();
        Equipped.Object.Scale = Vector2.One;
        Equipped.PunchScale(0.35f, 2, vibrato: 4, elasticity: 0.4f);
        Log.Info($"Our {type} fired");
    }

    /// <summary>Where the icon of that power-up is, while it is the one on show: a power-up fires while it charges, so it is.</summary>
    public Vector2? IconScreenPoint(PowerUpType type) =>
        UIView.State == ViewState.Shown && shownType == type ? Camera.ScreenPointOf(EquippedIcon) : null;

    protected override void OnCreate()
    {
        multiplayerManager.RoundStarted.Add(Show);
        multiplayerManager.OnMatchEnd.Add(UIView.Hide);
        multiplayerManager.QuitOnlineGame.Add(UIView.HideInstantly);
    }

    protected override void OnFrame()
    {
        if (UIView.State != ViewState.Shown)
            return;
        var bars = matchPowerUps.OurBars;
        var shown = FirstCharging(bars);
        ShowCounts(bars);
        ShowType(shown?.PowerUpType ?? PowerUpType.NONE, instant: false);
        if (shown is null)
            return;
        Charge.Value = shown.Value;
        Charge.FillImage.Color = shown.State == PowerUpBar.PowerUpBarState.Active ? Palette.Gold : Palette.Blue;
    }

    private static PowerUpBar? FirstCharging(IReadOnlyList<PowerUpBar> bars)
    {
        for (var i = 0; i < bars.Count; i++)
        {
            if (bars[i].ApplicableForUI())
                return bars[i];
        }

        return null;
    }

    // The badge tells all the uses left of the charging power-ups once more than one is; a frame stands behind the one on show
    // for each further use. The kits stand beside them with theirs.
    private void ShowCounts(IReadOnlyList<PowerUpBar> all)
    {
        var counts = Counts(all);
        if (counts == shownCounts)
            return;
        shownCounts = counts;
        for (var i = 0; i < Queue.Count; i++)
            Queue[i].SetActive(i < counts.Uses);
        UsesCount.Text = (counts.Uses + 1).ToString(CultureInfo.InvariantCulture);
        UsesCount.FindInParents<Image>()!.SetActive(counts.Uses > 0);
        FirstAidCount.Text = "x" + counts.FirstAidKits.ToString(CultureInfo.InvariantCulture);
        FirstAidCount.FindInParents<Image>()!.SetActive(counts.FirstAidKits > 0);
    }

    // Nothing left to charge, or only first-aid kits: the bar shrinks away, and grows back when a power-up to charge is on show.
    private void ShowType(PowerUpType type, bool instant)
    {
        var target = type is PowerUpType.NONE or PowerUpType.FirstAidKit ? Vector2.Zero : Vector2.One;
        if (instant)
        {
            barScaleTween?.Kill();
            Bar.Object.Scale = target;
        }
        else if (Vector2.DistanceSquared(Bar.Object.Scale, target) >= 1e-10f && barScaleTween is not { IsPlaying: true })
        {
            // A change of mind while the bar shrinks or grows waits for the tween to end.
            barScaleTween = Bar.TweenScale(target, ShrinkSeconds).OnComplete(() => Bar.Object.Scale = target);
        }

        if (type == shownType)
            return;
        shownType = type;
        EquippedIcon.Enabled = type != PowerUpType.NONE;
        if (type != PowerUpType.NONE)
            EquippedIcon.Sprite = powerUpsManager.GetPowerUpData(type)?.Icon;
    }

    private void Show()
    {
        var all = matchPowerUps.OurBars;
        if (all.Count == 0)
            return;
        shownCounts = (-1, -1);
        shownType = (PowerUpType)(-1);
        ShowCounts(all);
        var first = FirstCharging(all);
        ShowType(first?.PowerUpType ?? PowerUpType.NONE, instant: true);
        (Charge.Value, Charge.FillImage.Color) = (0, Palette.Blue);
        foreach (var (index, frame) in Queue.Index())
            frame.FindAllInChildren<Image>()[1].Sprite = EquippedIcon.Sprite;
        UIView.Show();
    }

    private static Image Frame(string name, Color color) =>
        Well(color).Named(name).Size(152, 153).With(Picture().Named("Icon").Size(129).CenteredAt(Anchor.Center));
}
