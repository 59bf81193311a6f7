using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>Our power-ups over the match: each one's icon with the charge that our chops put into it.</summary>
[Service]
public sealed class PowerUpHud : Component
{
    public const int Slots = 3;

    [Inject] private readonly MatchPowerUps matchPowerUps = null!;
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;

    private readonly PowerUpBar.PowerUpBarState[] shownStates = new PowerUpBar.PowerUpBarState[Slots];
    private readonly List<PowerUpBar> shownBars = [];
    private (int Uses, int FirstAidKits) shownCounts = (-1, -1);

    public required IReadOnlyList<(INode Holder, Image Icon, ProgressBar Charge)> Displays { get; init; }

    /// <summary>The uses left of our charging power-ups, in the badge; none while only the last one is left.</summary>
    public required Label UsesCount { get; init; }

    /// <summary>Our first-aid kits, which wait for a stun rather than charge, with their count.</summary>
    public required Label FirstAidCount { get; init; }

    private UIView UIView => this.Get<UIView>();

    public static PowerUpHud Build()
    {
        var displays = Enumerable.Range(0, Slots).Select(_ => Display()).ToList();
        var uses = Caption(size: TextSize.Large).Named("Count");
        var kits = Caption(size: TextSize.Large).Named("Count");
        return View("PowerUpHud", Layer.Hud + 2, Transitions.Slide(new Vector2(0, -200)),
                Row(24).Named("PowerUps").CenteredAt(Anchor.Bottom, 0, 130).With(displays.Select(display => display.Holder)).With(
                    // Both stand off the row, so that the bars keep their place: the count on the first bar's corner, the kits
                    // before the first bar.
                    Picture(Shape("dot", Palette.Gold)).Named("Uses").Size(84).CenteredAt(Anchor.TopLeft, 176, -6).With(uses.Fill()),
                    Well(Palette.Cream).Named("FirstAid").Size(120, 190).CenteredAt(Anchor.Left, -76, 0)
                        .AsColumn(0, new Edges(10, 10), Alignment.Center).With(Picture("powerups/first-aid").Size(100), kits.Height(60))))
            .Add(new PowerUpHud { Displays = displays, UsesCount = uses, FirstAidCount = kits });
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
        ShowCounts(matchPowerUps.OurBars);
        var bars = shownBars;
        for (var index = 0; index < Math.Min(Slots, bars.Count); index++)
        {
            var bar = bars[index];
            var (holder, _, charge) = Displays[index];
            charge.Value = bar.Value;
            if (bar.State == shownStates[index])
                continue;
            shownStates[index] = bar.State;
            charge.FillImage.Color = bar.State switch
            {
                PowerUpBar.PowerUpBarState.Active => Palette.Gold,
                PowerUpBar.PowerUpBarState.AllUsed => Palette.Shadow,
                _ => Palette.Blue,
            };
            if (bar.State == PowerUpBar.PowerUpBarState.Active)
                holder.PunchScale(0.25f, 0.5f, vibrato: 4);
        }
    }

    /// <summary>Where the icon of our bar of that power-up is, while the bar is shown.</summary>
    public Vector2? IconScreenPoint(PowerUpType type)
    {
        if (UIView.State != ViewState.Shown)
            return null;
        var index = shownBars.FindIndex(bar => bar.PowerUpType == type);
        return index < 0 ? null : Camera.ScreenPointOf(Displays[index].Icon);
    }

    // The badge tells all the uses left of the charging power-ups once more than one is; the kits stand beside them with theirs.
    private void ShowCounts(IReadOnlyList<PowerUpBar> all)
    {
        var counts = Counts(all);
        if (counts == shownCounts)
            return;
        shownCounts = counts;
        UsesCount.Text = (counts.Uses + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        UsesCount.FindInParents<Image>()!.SetActive(counts.Uses > 0);
        FirstAidCount.Text = "x" + counts.FirstAidKits.ToString(System.Globalization.CultureInfo.InvariantCulture);
        FirstAidCount.FindInParents<Image>()!.SetActive(counts.FirstAidKits > 0);
    }

    private void Show()
    {
        var all = matchPowerUps.OurBars;
        if (all.Count == 0)
            return;
        shownBars.Clear();
        shownBars.AddRange(all.Where(bar => bar.PowerUpType != PowerUpType.FirstAidKit).Take(Slots));
        var bars = shownBars;
        shownCounts = (-1, -1);
        ShowCounts(all);
        foreach (var (index, (holder, icon, charge)) in Displays.Index())
        {
            holder.SetActive(index < bars.Count);
            if (index >= bars.Count)
                continue;
            icon.Sprite = powerUpsManager.GetPowerUpData(bars[index].PowerUpType)?.Icon;
            (charge.Value, charge.FillImage.Color, shownStates[index]) = (0, Palette.Blue, PowerUpBar.PowerUpBarState.Charging);
        }

        UIView.Show();
    }

    private static (INode Holder, Image Icon, ProgressBar Charge) Display()
    {
        var charge = Bar(Color.White, 40);
        var holder = Well(Palette.Cream).Named("PowerUp").Size(190, 210).AsColumn(8, new Edges(14, 12, 14, 14), Alignment.Center).With(
            Picture().Named("Icon").Size(130).As(out var icon),
            charge.Object.Width(160));
        return (holder, icon, charge);
    }
}
