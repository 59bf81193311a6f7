using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>The bomb and the first-aid kit, which lie on a tree for a while before they act.</summary>
public sealed partial class PowerUpController
{
    public const float FuseSeconds = 3;

    private const float DropHeight = 9;
    private const float BombSideX = 1.7f;
    private const float OurBlastShake = 0.8f;

    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly MultiplayerTreeManager trees = null!;
    [Inject] private readonly ScreenShake screenShake = null!;
    [Inject] private readonly MultiplayerWodrinmenManager others = null!;

    private readonly List<Routine> bombs = [];
    private readonly List<SceneObject> drops = [];
    private readonly Dictionary<Guid, SceneObject> kitsLying = [];
    private readonly HashSet<Guid> kitsAwaited = [];

    /// <summary>Fuses that burn and kits that lie on a tree.</summary>
    public int DropsOnTrees => drops.Count(drop => drop.Exists());

    /// <summary>The match is over: no bomb goes off, and no kit is left to take.</summary>
    public void ClearDrops()
    {
        bombs.ForEach(routine => routine.Stop());
        bombs.Clear();
        drops.Where(drop => drop.Exists()).ToList().ForEach(drop => drop.Destroy());
        drops.Clear();
        kitsLying.Clear();
        kitsAwaited.Clear();
        ClearSigns();
    }

    private List<Guid> Bomb(PowerUpDecidedEvent effect)
    {
        var victims = effect.Victims.Where(MultiplayerManager.AllPlayers.ContainsKey).ToList();
        bombs.RemoveAll(routine => !routine.IsRunning);
        bombs.Add(StartRoutine(Fuse(effect.User, victims, effect.Side, effect.Duration)));
        return victims;
    }

    private IEnumerable<Wait> Fuse(Guid user, List<Guid> victims, Side side, float stun)
    {
        var lying = victims.Select(victim => (Victim: victim, Drop: DropBomb(user, victim, side))).ToList();
        var start = DuzezadurTime.TotalTime;
        yield return Wait.EndOfFrame;
        for (float elapsed; (elapsed = DuzezadurTime.TotalTime - start) < FuseSeconds;)
        {
            lying.ForEach(bomb => bomb.Drop?.Burn(elapsed, FuseSeconds));
            yield return Wait.Frame;
        }

        // Ours last, as it is the one that shakes the screen. In a local game the host tells who stood where the bomb went off,
        // so that it lands on the same participants on every device.
        foreach (var (victim, drop) in lying.OrderBy(bomb => bomb.Victim == MultiplayerManager.OurPlayer.Identifier))
        {
            drop?.Explode();
            if (drop is not null && victim == MultiplayerManager.OurPlayer.Identifier)
                screenShake.Shake(OurBlastShake);
            if (!DecidedByHost && MultiplayerManager.AllPlayers.ContainsKey(victim))
                Bus.Publish(new BombExplosionEvent(victim, side, stun) { Lands = SideOf(victim) == side });
        }

        Feel(victims);
        start = DuzezadurTime.TotalTime;
        yield return Wait.Until(() => DuzezadurTime.TotalTime > start + BombDrop.ExplosionSeconds);
        lying.ForEach(bomb => bomb.Drop?.Object.Destroy());
    }

    private BombDrop? DropBomb(Guid user, Guid victim, Side side)
    {
        if (TreeBaseOf(victim) is not { } spawner)
            return null;
        Fly(PowerUpType.Bomb, user, victim);
        var bomb = PowerUpDropLayout.Bomb(FrontOf(spawner), countdown: victim == MultiplayerManager.OurPlayer.Identifier, SizeOn(spawner)).Under(spawner.Object);
        bomb.Owner = victim;
        var x = side.Sign() * BombSideX;
        bomb.Drop(new Vector2(x, DropHeight), new Vector2(x, PowerUpDropLayout.RestingHeight(bomb.Bomb)));
        drops.Add(bomb.Object);
        return bomb;
    }

    /// <summary>
    /// Ours waits for a tap, and a bot's that this device runs uses itself; any other is used on its owner's device, and lies here
    /// until word of that comes.
    /// </summary>
    private List<Guid> FirstAid(PowerUpDecidedEvent effect)
    {
        var user = effect.User;
        kitsAwaited.Remove(user);
        var us = user == MultiplayerManager.OurPlayer.Identifier;
        var runHere = MultiplayerManager.IsHost && MultiplayerManager.AllPlayers.GetValueOrDefault(user) is OnlineBot;
        if (TreeBaseOf(user) is not { } spawner)
        {
            if (us || runHere)
                Bus.Publish(new FirstAidKitClickedEvent(user));
            return [user];
        }

        var kit = PowerUpDropLayout.Kit(FrontOf(spawner), SizeOn(spawner)).Under(spawner.Object);
        kit.AssignOwner(user, us ? FirstAidKit.Usage.Tap : runHere || MultiplayerManager.MultiplayerType != MultiplayerType.WiFi ? FirstAidKit.Usage.Itself : FirstAidKit.Usage.Elsewhere);
        kit.Drop(new Vector2(0, DropHeight), new Vector2(0, PowerUpDropLayout.RestingHeight(kit.Look)));
        drops.Add(kit.Object);
        kitsLying[user] = kit.Object;
        return [user];
    }

    /// <summary>What a first-aid bar asks to know whether its kit is still out: one on the way from the host counts as out.</summary>
    private Func<SceneObject?> KitOf(Guid owner) =>
        () => kitsAwaited.Contains(owner) ? Object : kitsLying.GetValueOrDefault(owner) is { } kit && kit.Exists() ? kit : null;

    /// <summary>Where a participant stands here: our hero, a bot that this device runs, or the hero that shows another participant.</summary>
    private Side SideOf(Guid participant) => participant == MultiplayerManager.OurPlayer.Identifier ? ourHero.CurrentSide
        : MultiplayerManager.AllPlayers.GetValueOrDefault(participant) is OnlineBot bot ? bot.LastSide
        : others.AllWodrinmen.Values.FirstOrDefault(view => view.OwnerIdentifier == participant)?.CurrentSide ?? Side.None;

    private TrunkSpawner? TreeBaseOf(Guid participant) =>
        trees.AllSpawners.FirstOrDefault(spawner => spawner.Object.ActiveInHierarchy && spawner.OwnerIdentifier == participant);

    private static int FrontOf(TrunkSpawner spawner) => TreeLayout.OrderOf(spawner.TreeType) + 4;

    private static float SizeOn(TrunkSpawner spawner) => spawner.TreeType == Injectables.MainTree ? 1 : PowerUpDropLayout.OnFarTree;
}
