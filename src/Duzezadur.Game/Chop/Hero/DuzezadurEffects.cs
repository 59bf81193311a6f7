/*
 * Keeps the timers and looks of a freeze and a bomb on the local hero. Events addressed to the
 * hero start or end an effect, OnFrame runs it down, and Clear is the common way out. The figure
 * itself stores whether it is frozen, while a bomb also starts a stun that the hero times
 * separately.
 */
using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Chop;

/// <summary>What duel power-ups do to our hero. A freeze and a bomb each end the other, and both run on the game clock.</summary>
public sealed class DuzezadurEffects : Component
{
    private const float MeltedByTap = 0.2f;

    [Inject] private readonly Duzezadur hero = null!;
    [Inject] private readonly SelectedHero selected = null!;

    private float freezeLeft;
    private (float Start, float Duration)? bomb;

    public bool Frozen => hero.Figure.Frozen;
    public bool Bombed => bomb is not null;

    private bool IsOutOfPlay => hero.CurrentState is DuzezadurState.Dead or DuzezadurState.Win;

    public void BreakIce()
    {
        hero.Figure.SpawnFreezeParticles();
        Sounds.Play("PowerUps", "IcePunch");
        // A tap is worth 0.2 s of waiting: with 3 s left, one tap leaves 2.8 s. The tap that
        // reaches zero thaws the hero but does not chop.
        Melt(MeltedByTap);
    }

    /// <summary>Ends whichever look is on the hero.</summary>
    public void Clear()
    {
        // Thaw replaces the whole look, so the saturation is restored after it.
        if (Frozen)
            hero.Figure.Thaw();
        (freezeLeft, bomb, hero.Figure.Saturation) = (0, null, 1);
    }

    protected override void OnCreate()
    {
        ListenAlways<FreezePlayerEvent>(HandleFreezePlayer, freeze => freeze.Player == hero.PlayerIdentifier);
        ListenAlways<BombExplosionEvent>(
            HandleBombExplosion, blast => blast.Player == hero.PlayerIdentifier && blast.Hits(hero.CurrentSide));
        ListenAlways<FirstAidKitClickedEvent>(_ => HandleFirstAidClicked(), kit => kit.OwnerIdentifier == hero.PlayerIdentifier);
    }

    protected override void OnFrame()
    {
        if (Frozen)
            Melt(DuzezadurTime.deltaTime);
        if (bomb is not var (start, duration))
            return;
        var elapsed = DuzezadurTime.TotalTime - start;
        if (elapsed >= duration)
            Clear();
        else
            hero.Figure.Saturation = BombExplosionEvent.BombDuzezadurSaturation(elapsed, duration);
    }

    private void Melt(float seconds)
    {
        if ((freezeLeft -= seconds) <= 0)
            Clear();
    }

    private bool Blocks(PowerUpType powerUp)
    {
        if (!selected.CanBlock(powerUp))
            return false;
        Sounds.Play("PowerUps", "Blocked");
        return true;
    }

    private void HandleFreezePlayer(FreezePlayerEvent freeze)
    {
        // Being out of play is tested first, so a dead or winning hero does not sound the block.
        if (IsOutOfPlay || Blocks(PowerUpType.Freeze))
            return;
        if (!Frozen)
        {
            Clear();
            hero.Figure.Freeze();
        }

        // Freezes do not add up, the longer one counts: 1.5 s left and a new 2 s give 2 s.
        freezeLeft = Math.Max(freezeLeft, freeze.FreezeDuration);
    }

    private void HandleBombExplosion(BombExplosionEvent blast)
    {
        if (IsOutOfPlay || Blocks(PowerUpType.Bomb))
            return;
        Log.Info($"Player Duzezadur:\nOur ID: {hero.PlayerIdentifier}\nExplosion ID: {blast.Player}\n"
            + $"Our Side: {hero.CurrentSide}\nExplosion Side: {blast.Side}");
        // Any ice has to go before the crying starts, because a frozen figure pauses each
        // animation it is given.
        Clear();
        (bomb, hero.Figure.Saturation) = ((DuzezadurTime.TotalTime, blast.StunDuration), 0);
        hero.CryAboutIt(blast.StunDuration);
    }

    private void HandleFirstAidClicked()
    {
        // Thawed first, so the Idle animation started by EndStun is not paused. The event goes out
        // even if there was no stun to end.
        Clear();
        hero.EndStun();
        Bus.Publish(new OnlinePlayerStunEndEvent(hero.PlayerIdentifier));
    }
}
