/*
 * Owns the drops of a wave and moves them between lists that tell their state: lying can be
 * picked, flying is on its way to be paid, and biteCoins are only for show. Drop and ThrowBiteCoin
 * take from the pools; Pick and PickAll send drops to the first hero, and Pay adds the money when
 * they arrive. DestroyAll discards the lying ones unpaid. Drops go back to their pool through
 * Recycle.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The coins and diamonds that a wave leaves on the field, from their hop until they are paid or lost.</summary>
[Service]
public sealed class WaveDrops : Component
{
    private const float PickSeconds = 0.5f;
    private const float SweepSeconds = 0.3f;

    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly BattleEffects effects = null!;
    private readonly WaveSettings settings = WaveSettings.Load();
    private readonly List<CurrencyWaveObject> lying = new(capacity: 64);
    private readonly List<CurrencyWaveObject> flying = new(capacity: 64);
    private readonly List<CurrencyWaveObject> biteCoins = [];
    /// <summary>
    /// Indexed by the number of the drop's type, so the enum's values must run from 0 without gaps.
    /// </summary>
    private Pool<CurrencyWaveObject>[] pools = [];

    /// <summary>Those that can still be picked.</summary>
    public IReadOnlyList<CurrencyWaveObject> Lying => lying;

    public void Drop(CurrencyWaveObject.Types type, Vector2 from)
    {
        var (min, max) = (settings.DiamondDropMinPosition, settings.DiamondDropMaxPosition);
        // Lands 0.1 to 1 further from the middle line, on the side it fell: from X = 2 that is 2.1
        // to 3, before the clamp to the field. An X of exactly 0 goes left.
        var x = from.X + (from.X > 0 ? 1 : -1) * Rng.Range(0.1f, 1);
        lying.Add(Throw(type, from, new Vector2(Math.Clamp(x, min.X, max.X), Rng.Range(min.Y, max.Y)), canBePicked: true));
    }

    public void Pick(CurrencyWaveObject drop)
    {
        // A second click on the same drop finds it gone from the list and does nothing, so it
        // can't fly or pay twice.
        if (!lying.Remove(drop))
            return;
        Sounds.Fire("Zombie", "CoinPickSingle");
        effects.Stars.Emit(4, drop.Object.Position);
        FlyToHero(drop, PickSeconds);
    }

    public void PickAll()
    {
        lying.ForEach(drop => FlyToHero(drop, SweepSeconds));
        lying.Clear();
    }

    public void DestroyAll()
    {
        foreach (var drop in lying)
        {
            // From here the drop is in neither list, so OnQuit won't pay it while it shrinks.
            drop.Lift();
            drop.TweenScale(0, SweepSeconds).OnComplete(() => Recycle(drop));
        }

        lying.Clear();
    }

    /// <summary>Shows the gold that a zombie takes from a building.</summary>
    public void ThrowBiteCoin(Vector2 building)
    {
        var (min, max) = (settings.CoinDropMinPosition, settings.CoinDropMaxPosition);
        var offset = new Vector2(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y));
        biteCoins.Add(Throw(CurrencyWaveObject.Types.Coin, building, building + offset, canBePicked: false));
    }

    public void ClearBiteCoins()
    {
        biteCoins.ForEach(Recycle);
        biteCoins.Clear();
    }

    protected override void OnCreate()
    {
        pools = [.. Enum.GetValues<CurrencyWaveObject.Types>().Select(NewPool)];
        ListenAlways<BattleStartedEvent>(_ => DestroyAll());
    }

    /// <summary>A drop is the player's once it has fallen: closing the game pays those still lying or on their way.</summary>
    protected override void OnQuit()
    {
        lying.ForEach(flying.Add);
        lying.Clear();
        // Runs backwards because Pay removes the drop from the list it is walking.
        for (var i = flying.Count - 1; i >= 0; i--)
            Pay(flying[i]);
    }

    private Pool<CurrencyWaveObject> NewPool(CurrencyWaveObject.Types type)
    {
        var pool = new Pool<CurrencyWaveObject>(this, () => CurrencyWaveObject.Template(type));
        pool.Prewarm(12);
        return pool;
    }

    private CurrencyWaveObject Throw(CurrencyWaveObject.Types type, Vector2 from, Vector2 to, bool canBePicked)
    {
        var drop = pools[(int)type].Take();
        drop.Throw(from, to, canBePicked);
        Sounds.Fire("Zombie", "CoinPickSingle");
        return drop;
    }

    private void FlyToHero(CurrencyWaveObject drop, float seconds)
    {
        drop.Lift();
        flying.Add(drop);
        // Without heroes the drop fades where it lies, and is still paid.
        var goal = heroesManager.Heroes is [var hero, ..] ? hero.Object.Position + BoardLayout.CellMiddle : drop.Object.Position;
        Tween.Sequence().SetTarget(this)
            .Append(drop.TweenPosition(goal, seconds))
            .Insert(seconds / 2, drop.Picture.TweenAlpha(0, seconds / 2))
            .OnComplete(() => Pay(drop));
    }

    private void Pay(CurrencyWaveObject drop)
    {
        // Being in flying is what entitles a drop to payment. Removing it first means that the
        // tween and OnQuit can't both pay for one flight.
        if (!flying.Remove(drop))
            return;
        if (drop.Type == CurrencyWaveObject.Types.Diamond)
            diamondsManager.AddDiamonds(settings.DiamondsCountPerDiamond, notifyUI: true);
        else
            goldManager.AddGold(settings.CoinsCountPerCoin, notifyUI: true);
        Recycle(drop);
    }

    private void Recycle(CurrencyWaveObject drop) => pools[(int)drop.Type].Return(drop);
}
