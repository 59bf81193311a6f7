/*
 * Shows another participant's hero and applies that participant's match events to its figure and
 * tree. InitializePlayer gives the view an owner, SetAsEmpty takes the owner away, and Shows
 * compares the identifier in an event with that owner. Chops, deaths, stuns and boosts are
 * listened to from OnEnable, bombs, freezes and first-aid kits from OnCreate. A bomb and a freeze
 * share one routine and one ending action, OnMaterialChangeFinished, so whatever starts a new
 * effect or changes the owner invokes that action first.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>
/// The hero of another participant, chopping a tree of its own. Only the participant's match events drive it, so it neither knows
/// nor asks whether a bot, a peer or the duel opponent plays.
/// </summary>
public sealed class MultiplayerDuzezadur : Component
{
    /// <summary>A peer cannot have chopped this far past its tree between two events; a count beyond it is not believed.</summary>
    public const int MostChopsAhead = 1000;

    private static readonly SoundRef BlockedSound = new("PowerUps", "Blocked");

    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly SoundManager sounds = null!;
    [Inject(Injectables.UIDefaultY)] private readonly float imageDefaultY = 0;
    [Inject(Injectables.UIYOffsetMultiplier)] private readonly float offsetMultiplier = 0;

    private Routine? materialChangeRoutine;

    public required HeroFigure Figure { get; init; }
    public required TreeManager TreeManager { get; init; }
    public Image? NameTag { get; init; }
    public Label? NameText { get; init; }
    public SpriteRenderer? BlockedShield { get; init; }

    public Guid OwnerIdentifier { get; private set; }
    public DuzezadurState CurrentState { get; private set; }
    public Side CurrentSide => Figure.Side;
    /// <summary>
    /// Taken from the participant in InitializePlayer and kept until Die hands it to the figure.
    /// </summary>
    public int Grave { get; private set; }
    public bool Boosting => Figure.LeavesTrail;

    /// <summary>Ends the bomb or the freeze that is on the hero, if one is.</summary>
    public Action? OnMaterialChangeFinished { get; private set; }

    // The offsets are in interface pixels; the world has a hundred of them a unit.
    private float DefaultHeight => imageDefaultY / 100;

    /// <summary>
    /// Boost and bomb or freeze are ended before the new owner is set, so that nothing of the
    /// previous participant's round carries over to the next hero.
    /// </summary>
    public void InitializePlayer(OnlinePlayer player)
    {
        SetBoosting(false);
        OnMaterialChangeFinished?.Invoke();
        OwnerIdentifier = Figure.Owner = player.Identifier;
        Log.Info($"Initiating Duzezadur: {player.Identifier}");
        // A character without sprite data of its own gets the default sprites.
        var sprites = characterFinder.GetCharacterSpriteData(player.SelectedCharacter) ?? characterFinder.GetDefaultSpriteData();
        var audio = new DuzezadurAudio(characterFinder.GetCharacterAudioData(player.SelectedCharacter), sounds.Mixer.OthersGameplay);
        // Both parts of the height are turned from pixels into world units: an offset of 50 with a
        // multiplier of 1 raises the hero by 0.5.
        Figure.Dress(sprites.GetAnim, audio, DefaultHeight + characterFinder.GetYOffset(player.SelectedCharacter) * offsetMultiplier / 100);
        Figure.ChangeSide(Side.Left);
        Grave = player.SelectedGrave;
        Figure.Renderer.Enabled = true;
        NameText?.Text = player.Name;
        NameTag?.Sprite = Shape("panel", SlotColors.Of(player.Index));
        NameTag?.SetActive(true);
        Idle();
    }

    /// <summary>
    /// The empty identifier matches no event, because Shows rejects it, so an empty seat stays
    /// still until InitializePlayer is called again. The tree is not touched here.
    /// </summary>
    public void SetAsEmpty()
    {
        Log.Info("Setting empty Duzezadur");
        SetBoosting(false);
        OnMaterialChangeFinished?.Invoke();
        OwnerIdentifier = Figure.Owner = Guid.Empty;
        CurrentState = DuzezadurState.Idle;
        Figure.Stop();
        Figure.ChangeSide(Side.Left);
        Figure.Renderer.Enabled = Figure.Grave.Enabled = false;
        NameTag?.SetActive(false);
    }

    public void Idle()
    {
        CurrentState = DuzezadurState.Idle;
        // Idle passes itself as the callback, so the animation is started anew each time it ends,
        // without looping.
        Figure.Play(DuzezadurState.Idle, loop: false, Idle);
    }

    // Back to idle after every swing, a stun or not before it.
    public void Chop(Side side)
    {
        Figure.ChangeSide(side);
        // A dead or winning hero still changes side but keeps its state and does not swing. A
        // crying one does swing, which replaces the Lose state.
        if (CurrentState is DuzezadurState.Dead or DuzezadurState.Win)
            return;
        CurrentState = DuzezadurState.Chop;
        Figure.Chop(side, Idle);
    }

    public void CryAboutIt(Side side)
    {
        CurrentState = DuzezadurState.Lose;
        Figure.ChangeSide(side);
        Figure.Cry();
    }

    public void Die(Side side)
    {
        Figure.ChangeSide(side);
        // With the state at Dead, a chop that arrives late cannot bring the hero back to swinging.
        CurrentState = DuzezadurState.Dead;
        Figure.Die(Grave);
    }

    public void SetBoosting(bool value) => Figure.LeavesTrail = value;

    protected override void OnCreate()
    {
        ListenAlways<BombExplosionEvent>(HandleBombExplosion, DidBombHitUs);
        ListenAlways<FreezePlayerEvent>(HandleFreeze, DidWeGetFrozen);
        ListenAlways<FirstAidKitClickedEvent>(HandleFirstAidKit);
    }

    protected override void OnEnable()
    {
        Listen<OnlinePlayerChopEvent>(OnChop, chop => Shows(chop.PlayerIdentifier));
        Listen<OnlinePlayerDeadEvent>(death => Die(death.CharacterSide), death => Shows(death.PlayerIdentifier));
        Listen<OnlinePlayerStunEvent>(stun => CryAboutIt(stun.CharacterSide), stun => Shows(stun.PlayerIdentifier));
        Listen<OnlinePlayerBoostEvent>(boost => SetBoosting(boost.State), boost => Shows(boost.PlayerIdentifier));
        // Only the stun sound ends here; the pose and CurrentState stay as they are.
        Listen<OnlinePlayerGameEndEvent>(_ => Figure.StopStunSound(), end => Shows(end.PlayerIdentifier));
        Listen<OnlinePlayerDataChangedEvent>(changed => NameText?.Text = changed.Name, changed => Shows(changed.Identifier));
    }

    /// <summary>
    /// The check for the empty identifier keeps an event that carries none from matching a seat
    /// without an owner.
    /// </summary>
    private bool Shows(Guid participant) => participant != Guid.Empty && participant == OwnerIdentifier;

    private void OnChop(OnlinePlayerChopEvent chop)
    {
        // A count from the network is not to be trusted: every missing chop costs a trunk.
        if (chop.ChopCount > TreeManager.Chops + MostChopsAhead)
        {
            Log.Warning($"Ignoring chop {chop.ChopCount} of {chop.PlayerIdentifier}, whose tree stands at {TreeManager.Chops}");
            return;
        }

        Chop(chop.CharacterSide);
        TreeManager.ChopTrunk(chop.CharacterSide, chop.ChopCount);
    }

    /// <summary>
    /// A filter with a visible effect: when the hero blocks the bomb, Blocks also plays the sound
    /// and shows the shield. The owner and side are therefore checked first, so that a bomb that
    /// misses sets off neither.
    /// </summary>
    private bool DidBombHitUs(BombExplosionEvent blast)
    {
        if (!Shows(blast.Player) || !blast.Hits(CurrentSide))
            return false;
        try
        {
            return !Blocks(blast.Player, PowerUpType.Bomb);
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidOperationException)
        {
            // A participant missing from the table counts as unable to block, so the bomb still
            // takes effect.
            Log.Warning($"Exception on bomb explosion, assuming they cannot block it: {error.Message}");
            return true;
        }
    }

    private bool DidWeGetFrozen(FreezePlayerEvent freeze) => Shows(freeze.Player) && !Blocks(freeze.Player, PowerUpType.Freeze);

    private bool Blocks(Guid participant, PowerUpType powerUp)
    {
        var character = characterFinder.GetCharacterName(MultiplayerManager.AllPlayers[participant].SelectedCharacter);
        if (!characterFinder.CanBlockPowerUp(character, powerUp))
            return false;
        Sounds.Play(BlockedSound);
        ShowBlock();
        return true;
    }

    private void ShowBlock()
    {
        if (BlockedShield is not { } shield || !Object.ActiveInHierarchy)
            return;
        // Stops a shield animation still under way, whose last step would otherwise hide the
        // shield in the middle of the new one. SetTarget below ties the sequence to the shield so
        // that it can be found here. A full showing takes 0.2 + 0.7 + 0.2 = 1.1 seconds.
        shield.KillTweens();
        shield.Object.Scale = Vector2.Zero;
        shield.SetActive(true);
        Tween.Sequence().SetTarget(shield)
            .Append(shield.TweenScale(1.6f, 0.2f).SetEase(Ease.OutBack))
            .AppendInterval(0.7f)
            .Append(shield.TweenScale(0, 0.2f).SetEase(Ease.InBack))
            .AppendCallback(() => shield.SetActive(false));
    }

    private void HandleBombExplosion(BombExplosionEvent blast)
    {
        OnMaterialChangeFinished?.Invoke();
        // A hidden hero has its earlier effect ended but starts no new one.
        if (!Object.ActiveInHierarchy)
            return;
        materialChangeRoutine = StartRoutine(Bombed(blast));
        OnMaterialChangeFinished = RestoreFromBomb;
    }

    /// <summary>
    /// Recomputes the saturation every frame from the game time elapsed. A bomb of 2 seconds that
    /// hits at time 10 runs until the first frame at 12 or later, then ends itself through the
    /// shared action.
    /// </summary>
    private IEnumerable<Wait> Bombed(BombExplosionEvent blast)
    {
        var (start, duration) = (DuzezadurTime.TotalTime, blast.StunDuration);
        Figure.Saturation = 0;
        CryAboutIt(blast.Side);
        for (float elapsed; (elapsed = DuzezadurTime.TotalTime - start) < duration;)
        {
            Figure.Saturation = BombExplosionEvent.BombDuzezadurSaturation(elapsed, duration);
            yield return Wait.Frame;
        }

        OnMaterialChangeFinished?.Invoke();
    }

    /// <summary>
    /// Reached from the routine when its time is up, or from outside when another effect, a
    /// first-aid kit or a change of owner cuts it short. Clearing both fields makes a second ending
    /// do nothing.
    /// </summary>
    private void RestoreFromBomb()
    {
        Figure.Saturation = 1;
        materialChangeRoutine?.Stop();
        (OnMaterialChangeFinished, materialChangeRoutine) = (null, null);
    }

    private void HandleFreeze(FreezePlayerEvent freeze)
    {
        OnMaterialChangeFinished?.Invoke();
        OnMaterialChangeFinished = Thaw;
        materialChangeRoutine = StartRoutine(Frozen(freeze.FreezeDuration));
    }

    /// <summary>
    /// Waits on game time, as the bomb does, and leaves the thawing to the shared action, so that
    /// an early end and a timely one take the same path.
    /// </summary>
    private IEnumerable<Wait> Frozen(float duration)
    {
        var start = DuzezadurTime.TotalTime;
        Figure.Freeze();
        yield return Wait.Until(() => DuzezadurTime.TotalTime - start >= duration);
        OnMaterialChangeFinished?.Invoke();
    }

    private void Thaw()
    {
        if (Figure.Frozen)
            Figure.Thaw();
        materialChangeRoutine?.Stop();
        (OnMaterialChangeFinished, materialChangeRoutine) = (null, null);
    }

    private void HandleFirstAidKit(FirstAidKitClickedEvent kit)
    {
        if (!Shows(kit.OwnerIdentifier))
            return;
        OnMaterialChangeFinished?.Invoke();
        // Published even when no bomb or freeze was on the hero.
        Bus.Publish(new OnlinePlayerStunEndEvent(OwnerIdentifier));
    }
}
