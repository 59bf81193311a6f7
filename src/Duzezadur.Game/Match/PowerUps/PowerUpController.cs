using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>Turns a firing power-up into its effect: on our own tree, on the leaders, or on us when a bot fires.</summary>
[Service]
public sealed partial class PowerUpController : Component
{
    public const int OurZapTrunks = 15;
    public const int OthersZapTrunks = 25;
    public const float DefaultStun = 2;

    /// <summary>How far a participant's tree here may lag behind the chops of its user's own device.</summary>
    public const int MostChopsInFlight = 50;

    [Inject] private readonly Chop.Duzezadur ourHero = null!;
    [Inject] private readonly MultiplayerRounds rounds = null!;
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly PowerUpsSlotsManager powerUpsSlotsManager = null!;
    [Inject] private readonly HapticFeedbackManager haptics = null!;
    [Inject] private readonly PowerUpHud hud = null!;

    private bool isTraining;

    public int UsedPowerUpsCount { get; private set; }

    /// <summary>Raised with the user and the victims of every firing that hits somebody.</summary>
    public Signal<(Guid User, PowerUpType Type, IReadOnlyList<Guid> Victims)> Fired { get; } = new();

    public void ResetBeforeBattle() => UsedPowerUpsCount = 0;

    /// <summary>
    /// Lays the display out for a match that shows the given power-up. Nothing to charge (none, or only first-aid kits) leaves no
    /// display and nothing lying on a tree from the match before; the bars of a match with power-ups appear when its round starts.
    /// </summary>
    public void SetupUIForPowerUp(PowerUpType equippedPowerUp, bool instant)
    {
        if (equippedPowerUp is not (PowerUpType.NONE or PowerUpType.FirstAidKit))
            return;
        ClearDrops();
        hud.Clear(instant);
    }

    /// <summary>The participants with the most chops, the user aside; a tie goes to the one earlier in the table.</summary>
    public List<Guid> Victims(UsePowerUpEvent usage)
    {
        var count = (int)usage.Details.GetValueOrDefault(PowerUpDetailType.TargetCount, 1);
        var candidates = MultiplayerManager.AllPlayers.Keys.Where(id => id != Guid.Empty && id != usage.UserIdentifier).ToList();
        return count < candidates.Count
            ? [.. candidates.OrderByDescending(id => rounds.AllPlayersChops.GetValueOrDefault(id)).Take(count)]
            : candidates;
    }

    protected override void OnCreate()
    {
        ListenAlways<UsePowerUpEvent>(HandlePowerUp);
        ListenAlways<UseFirstAidKitPowerUpEvent>(HandlePowerUp);
        ListenAlways<PowerUpDecidedEvent>(Play);
        ListenAlways<BattleStartedEvent>(battle => isTraining = battle.GameType == GameType.SinglePlayer);
        multiplayerManager.OnMatchEnd.Add(ClearDrops);
        multiplayerManager.QuitOnlineGame.Add(ClearDrops);
        // A round's bars are new: a kit that the host never sent back does not hold back the next round's.
        multiplayerManager.RoundStarted.Add(kitsAwaited.Clear);
    }

    // In a local game the host decides what every firing does, a client's too: a client's own firing waits for the host's word.
    private static bool DecidedByHost => MultiplayerManager.MultiplayerType == MultiplayerType.WiFi && !MultiplayerManager.IsHost;

    private void HandlePowerUp(UsePowerUpEvent usage)
    {
        if (isTraining)
            return;
        if (usage is UseFirstAidKitPowerUpEvent kitUsage)
            kitUsage.FirstAidKitGetter = KitOf(usage.UserIdentifier);
        if (DecidedByHost)
        {
            if (usage.PowerUpType == PowerUpType.FirstAidKit)
                kitsAwaited.Add(usage.UserIdentifier);
            return;
        }

        Bus.Publish(Decide(usage));
    }

    /// <summary>Who a firing hits, where and for how long: the same on every device that plays it.</summary>
    public PowerUpDecidedEvent Decide(UsePowerUpEvent usage)
    {
        var user = usage.UserIdentifier;
        var victims = usage.PowerUpType is PowerUpType.Freeze or PowerUpType.Bomb ? Victims(usage) : [user];
        // One side for every victim of a bomb, at random: who stands on the other side when it goes off is not hit.
        var side = usage.PowerUpType == PowerUpType.Bomb ? Rng.Range(0f, 1f) > 0.5f ? Side.Left : Side.Right : Side.None;
        var trunks = (int)usage.Details.GetValueOrDefault(PowerUpDetailType.TargetCount, IsBot(user) ? OthersZapTrunks : OurZapTrunks);
        return new PowerUpDecidedEvent(user, usage.PowerUpType, victims, side, Stun(usage), trunks, usage.UserChops ?? TreeOf(user)?.Chops ?? 0);
    }

    private void Play(PowerUpDecidedEvent effect)
    {
        Log.Info($"{effect.User} used {effect.Type} powerup");
        Sounds.Play("PowerUps", "Usage");
        var ours = effect.User == MultiplayerManager.OurPlayer.Identifier;
        List<Guid> victims = effect.Type switch
        {
            PowerUpType.Zap => Zap(effect),
            PowerUpType.Freeze => Freeze(effect),
            PowerUpType.Bomb => Bomb(effect),
            PowerUpType.FirstAidKit => FirstAid(effect),
            _ => throw new ArgumentOutOfRangeException(nameof(effect), effect.Type, "No effect for this power-up"),
        };
        if (victims.Count > 0)
            Fired.Raise((effect.User, effect.Type, victims));
        if (!ours)
        {
            ShowUsageIcon(effect);
            return;
        }

        UsedPowerUpsCount++;
        if (effect.Type != PowerUpType.FirstAidKit)
            hud.Punch(effect.Type);
        var id = powerUpsManager.GetPowerUpData(effect.Type)?.Id;
        if (powerUpsSlotsManager.GetPowerUpSlotsSaveData().FirstOrDefault(slot => slot.PowerUpId == id) is { } slot)
            powerUpsSlotsManager.RegisterPowerUpUseFromSlot(slot.ID, isArcadeMode: true, isZombieMode: false);
    }

    private static bool IsBot(Guid participant) => MultiplayerManager.AllPlayers.GetValueOrDefault(participant) is OnlineBot;

    /// <summary>The tree that a participant chops here: ours, or the one that shows another participant.</summary>
    private TreeManager? TreeOf(Guid participant) =>
        participant == MultiplayerManager.OurPlayer.Identifier ? ourHero.Tree : TreeBaseOf(participant)?.TreeManager;

    // A zap strikes the lowest trunks of its user's tree and clears their branches, wherever that tree is shown.
    private List<Guid> Zap(PowerUpDecidedEvent effect)
    {
        Sounds.Play("PowerUps", "Zap");
        if (TreeOf(effect.User) is not { } tree)
            return [];
        // A count from the network is not to be trusted: a tree is never more than a few chops behind its user.
        var from = effect.FromChop - tree.Chops > MostChopsInFlight ? tree.Chops : effect.FromChop;
        tree.SetBranchesToSide(Side.None, effect.Trunks, from);
        if (TreeBaseOf(effect.User) is { } spawner)
            Strike(spawner);
        haptics.Feedback(HapticFeedbackManager.Feedbacks.Heavy);
        return [effect.User];
    }

    private List<Guid> Freeze(PowerUpDecidedEvent effect)
    {
        var victims = effect.Victims.Where(MultiplayerManager.AllPlayers.ContainsKey).ToList();
        foreach (var victim in victims)
        {
            Sounds.Play("PowerUps", "Freeze");
            Bus.Publish(new FreezePlayerEvent(victim, effect.Duration));
            Fly(PowerUpType.Freeze, effect.User, victim);
        }

        Feel(victims);
        return victims;
    }

    private static float Stun(UsePowerUpEvent usage) => (float)usage.Details.GetValueOrDefault(PowerUpDetailType.StunDuration, DefaultStun);

    private void Feel(List<Guid> victims)
    {
        if (victims.Count > 0)
            haptics.Feedback(HapticFeedbackManager.Feedbacks.Heavy);
    }
}
