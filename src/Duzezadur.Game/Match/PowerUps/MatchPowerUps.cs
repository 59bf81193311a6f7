using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>
/// Everybody's duel power-up bars in a match against bots: ours from the equipped slots, the bots' from their kit. Chops charge
/// them, and they fire by themselves when full. The bars tick on the game clock, so they stand still while the match is paused.
/// </summary>
[Service]
public sealed class MatchPowerUps : Component
{
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly PowerUpsSlotsManager slots = null!;
    [Inject] private readonly PowerUpsManager powerUps = null!;
    [Inject] private readonly Chop.Duzezadur ourHero = null!;
    [Inject] private readonly CharacterFinder characterFinder = null!;

    private readonly Dictionary<Guid, List<PowerUpBar>> bars = [];
    private readonly List<KeyValuePair<Guid, List<PowerUpBar>>> barsThisFrame = [];
    private bool running;

    public IReadOnlyList<PowerUpBar> OurBars => bars.GetValueOrDefault(MultiplayerManager.OurPlayer.Identifier) ?? [];

    /// <summary>
    /// The uses of our charging power-ups beyond the one on show: all the uses left, and one for a bar whose last use is still
    /// running, less the one shown.
    /// </summary>
    public static int PowerUpsCountToDisplay(IEnumerable<PowerUpBar> bars) => bars
        .Where(bar => bar.PowerUpType is not (PowerUpType.FirstAidKit or PowerUpType.NONE))
        .Sum(bar => bar.UsesLeft + (bar.UsesLeft < 1 && bar.State == PowerUpBar.PowerUpBarState.Active ? 1 : 0)) - 1;

    public static int FirstAidKitsToDisplay(IEnumerable<PowerUpBar> bars) =>
        bars.Where(bar => bar.PowerUpType == PowerUpType.FirstAidKit).Sum(bar => bar.UsesLeft);

    public IReadOnlyList<PowerUpBar> BarsOf(Guid participant) => bars.GetValueOrDefault(participant) ?? [];

    protected override void OnCreate()
    {
        multiplayerManager.RoundStarted.Add(BuildBars);
        multiplayerManager.ConnectedBot.Add(BuildBotBars);
        multiplayerManager.OnMatchEnd.Add(Clear);
        multiplayerManager.QuitOnlineGame.Add(Clear);
    }

    protected override void OnEnable()
    {
        Listen<OnlinePlayerChopEvent>(chop => Charge(BarsOf(chop.PlayerIdentifier)));
        Listen<FreezePlayerEvent>(freeze => Bot(freeze.Player)?.Stun(freeze.FreezeDuration), freeze => Hits(freeze.Player, PowerUpType.Freeze));
        // A bot that has stepped to the other side since the bomb fell is not hit, as we would not be.
        Listen<BombExplosionEvent>(blast => Bot(blast.Player)?.Stun(blast.StunDuration),
            blast => Bot(blast.Player) is { } bot && blast.Hits(bot.LastSide) && Hits(blast.Player, PowerUpType.Bomb));
        Listen<FirstAidKitClickedEvent>(kit => Bot(kit.OwnerIdentifier)?.Recover());
    }

    protected override void OnFrame()
    {
        if (!running)
            return;
        // A bar that fires can end the match, which clears the bars, so they are walked from a copy kept between frames.
        barsThisFrame.Clear();
        barsThisFrame.AddRange(bars);
        foreach (var (owner, list) in barsThisFrame)
        {
            var stunned = owner == MultiplayerManager.OurPlayer.Identifier ? OurHeroIsStunned() : Bot(owner)?.IsStunned ?? false;
            foreach (var bar in list)
                bar.Tick(stunned);
        }
    }

    // A chop goes to the first bar that takes it.
    private static void Charge(IReadOnlyList<PowerUpBar> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Chop())
                return;
        }
    }

    // Ice holds our hero as fast as a stun does, so a first-aid kit is offered for it too.
    private bool OurHeroIsStunned() => ourHero.Effects.Frozen || ourHero.Effects.Bombed || ourHero.CurrentState == DuzezadurState.Lose;

    // A hero whose character is proof against the power-up is neither frozen nor stunned by it.
    private bool Hits(Guid bot, PowerUpType powerUp) =>
        Bot(bot) is { } hit && !characterFinder.CanBlockPowerUp(characterFinder.GetCharacterName(hit.SelectedCharacter), powerUp);

    private static OnlineBot? Bot(Guid identifier) => MultiplayerManager.AllPlayers.GetValueOrDefault(identifier) as OnlineBot;

    private void BuildBars()
    {
        Clear();
        // Every match but the internet duel, those of the local network included, whose bots the host ticks.
        if (MultiplayerManager.MultiplayerType is MultiplayerType.TrueOnline or MultiplayerType.Offline)
            return;
        var equipped = slots.GetPowerUpSlotsSaveData().Where(slot => slot is { IsUnlocked: true, IsFree: false })
            .Select(slot => powerUps.GetPowerUpData(slot.PowerUpId)).OfType<PowerUpData>()
            .Select(data => (data, powerUps.GetPowerUpSaveData(data.Id)?.Level ?? 0)).ToList();
        var ours = bars[MultiplayerManager.OurPlayer.Identifier] = Bars(MultiplayerManager.OurPlayer.Identifier, equipped);
        foreach (var bot in MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>())
            bars[bot.Identifier] = Bars(bot.Identifier, bot.PowerUpsAllotment ?? RandomKit());
        running = true;
        // What we carry, for a host that holds our firings to it.
        Bus.Publish(new OurPowerUpKitEvent([.. ours.Select(bar => new PowerUpKitEntry(bar.PowerUpType, bar.Upgrades, bar.Duplicates))]));
    }

    // A bot that takes a seat during a round, in the place of a player who left, charges its power-ups from its first chop.
    private void BuildBotBars(OnlineBot bot)
    {
        if (running && !bars.ContainsKey(bot.Identifier))
            bars[bot.Identifier] = Bars(bot.Identifier, bot.PowerUpsAllotment ?? RandomKit());
    }

    /// <summary>The levels a bot's own power-up is drawn from, one of them at even odds: seven in ten plain, two in ten once upgraded, one in ten twice.</summary>
    public static readonly IReadOnlyList<int> RandomUpgradeLevels = [2, 1, 1, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>What a bot that was handed no kit draws for itself: maybe a first-aid kit, maybe a zap, maybe a freeze or a bomb, each at a level of its own.</summary>
    public List<(PowerUpData Data, int Upgrades)> RandomKit()
    {
        var kit = new List<(PowerUpData, int)>();
        foreach (var type in new[] { PowerUpType.FirstAidKit, PowerUpType.Zap, Rng.Range(0f, 1f) < 0.5f ? PowerUpType.Freeze : PowerUpType.Bomb })
        {
            if (Rng.Range(0f, 1f) > 0.5f && powerUps.GetPowerUpData(type) is { } data)
                kit.Add((data, RandomUpgradeLevels[Rng.Range(0, RandomUpgradeLevels.Count)]));
        }

        return kit;
    }

    // One bar a type; a type handed out twice fills two slots of one bar, at the level it was handed out at last.
    private static List<PowerUpBar> Bars(Guid owner, IEnumerable<(PowerUpData Data, int Upgrades)> kit) =>
    [
        .. kit.GroupBy(power => power.Data.Type)
            .Select(group => new PowerUpBar(group.Last().Data, owner, group.Last().Upgrades, group.Count()))
            .Where(bar => bar.State != PowerUpBar.PowerUpBarState.AllUsed),
    ];

    private void Clear()
    {
        running = false;
        bars.Clear();
    }
}
