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
        ListenAlways<BattleStartedEvent>(battle => isTraining = battle.GameType == GameType.SinglePlayer);
        multiplayerManager.OnMatchEnd.Add(ClearDrops);
        multiplayerManager.QuitOnlineGame.Add(ClearDrops);
    }

    private void HandlePowerUp(UsePowerUpEvent usage)
    {
        if (isTraining)
            return;
        Log.Info($"{usage.UserIdentifier} used {usage.PowerUpType} powerup");
        Sounds.Play("PowerUps", "Usage");
        var ours = usage.UserIdentifier == MultiplayerManager.OurPlayer.Identifier;
        List<Guid> victims = usage.PowerUpType switch
        {
            PowerUpType.Zap => Zap(usage, ours),
            PowerUpType.Freeze => Freeze(usage),
            PowerUpType.Bomb => Bomb(usage),
            PowerUpType.FirstAidKit => FirstAid(usage),
            _ => throw new ArgumentOutOfRangeException(nameof(usage), usage.PowerUpType, "No effect for this power-up"),
        };
        if (victims.Count > 0)
            Fired.Raise((usage.UserIdentifier, usage.PowerUpType, victims));
        if (!ours)
        {
            ShowUsageIcon(usage);
            return;
        }

        UsedPowerUpsCount++;
        var id = powerUpsManager.GetPowerUpData(usage.PowerUpType)?.Id;
        if (powerUpsSlotsManager.GetPowerUpSlotsSaveData().FirstOrDefault(slot => slot.PowerUpId == id) is { } slot)
            powerUpsSlotsManager.RegisterPowerUpUseFromSlot(slot.ID, isArcadeMode: true, isZombieMode: false);
    }

    // A zap clears the branches off the lowest trunks of its user's tree: ours, or a bot's own. A peer's tree is its own device's.
    private List<Guid> Zap(UsePowerUpEvent usage, bool ours)
    {
        Sounds.Play("PowerUps", "Zap");
        var tree = ours ? ourHero.Tree : (MultiplayerManager.AllPlayers.GetValueOrDefault(usage.UserIdentifier) as OnlineBot)?.TreeManager;
        if (tree is null)
            return [];
        tree.SetBranchesToSide(Side.None, (int)usage.Details.GetValueOrDefault(PowerUpDetailType.TargetCount, ours ? OurZapTrunks : OthersZapTrunks));
        haptics.Feedback(HapticFeedbackManager.Feedbacks.Heavy);
        return [usage.UserIdentifier];
    }

    private List<Guid> Freeze(UsePowerUpEvent usage)
    {
        var victims = Victims(usage);
        foreach (var victim in victims)
        {
            Sounds.Play("PowerUps", "Freeze");
            Bus.Publish(new FreezePlayerEvent(victim, Stun(usage)));
            Fly(PowerUpType.Freeze, usage.UserIdentifier, victim);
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
