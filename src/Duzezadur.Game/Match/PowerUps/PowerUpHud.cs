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

    public required IReadOnlyList<(INode Holder, Image Icon, ProgressBar Charge)> Displays { get; init; }

    private UIView UIView => this.Get<UIView>();

    public static PowerUpHud Build()
    {
        var displays = Enumerable.Range(0, Slots).Select(_ => Display()).ToList();
        return View("PowerUpHud", Layer.Hud + 2, Transitions.Slide(new Vector2(0, -200)),
                Row(24).Named("PowerUps").CenteredAt(Anchor.Bottom, 0, 130).With(displays.Select(display => display.Holder)))
            .Add(new PowerUpHud { Displays = displays });
    }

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
        var bars = matchPowerUps.OurBars;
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
        var index = matchPowerUps.OurBars.Take(Slots).ToList().FindIndex(bar => bar.PowerUpType == type);
        return index < 0 ? null : Camera.ScreenPointOf(Displays[index].Icon);
    }

    private void Show()
    {
        var bars = matchPowerUps.OurBars;
        if (bars.Count == 0)
            return;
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
