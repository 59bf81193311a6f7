/*
 * Polls the controls once a frame, passes taps to the hero and offers a boost when enough chops
 * have been made. Boost schedules automatic chops on a sequence whose OnKill does the cleaning up,
 * so disabling the component also ends a boost.
 */
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Chop;

/// <summary>Turns the player's input into chops and runs the race boost. It is enabled for as long as a round may be played.</summary>
[Service]
public sealed class DuzezadurPlayer : Component
{
    [Inject] private readonly Duzezadur hero = null!;
    [Inject(Injectables.RaceBoostEveryChops)] private readonly int boostEveryChops = 0;
    [Inject(Injectables.RaceBoostValue)] private readonly int boostValue = 0;
    [Inject(Injectables.RaceBoostChopDelay)] private readonly float boostChopDelay = 0;

    private int lastBoostChops;
    private Sequence? boostSequence;

    public required ChopControls Controls { get; init; }

    public Signal SwitchedOnEvent { get; } = new();
    public Signal SwitchedOffEvent { get; } = new();
    public Signal<bool> IfCanBoost { get; } = new();
    public Signal StartedBoost { get; } = new();
    public Signal EndedBoost { get; } = new();

    /// <summary>
    /// Counted from the start of the last boost, so boosted chops help to earn the next: with 30
    /// needed and a boost at 35, it is offered again at 65.
    /// </summary>
    public bool CanBoost() => GamemodeSetup.CurrentGamemode == GameMode.RaceGame && hero.Chops - lastBoostChops >= boostEveryChops;

    public void ResetLastBoostChops() => lastBoostChops = 0;

    protected override void OnCreate()
    {
        ListenAlways<OnlineTimeoutEvent>(_ => EndRound());
        ListenAlways<OnlineDuelEndEvent>(_ => EndRound());
        hero.SetChops.Add(OnDuzezadurChopsSet);
    }

    protected override void OnEnable()
    {
        Log.Info("Controls enabled");
        SwitchedOnEvent.Raise();
    }

    protected override void OnDisable()
    {
        Log.Info("Controls disabled");

        // A boost must not go on chopping in a round that is paused or over.
        boostSequence?.Kill();
        IfCanBoost.Raise(false);
        SwitchedOffEvent.Raise();
    }

    protected override void OnFrame()
    {
        // Taps are ignored during a boost, which picks the sides itself.
        if (!hero.Boosting && Controls.PressedSide is { } side)
            hero.AttemptChop(side);

        // Enabled is read again because the chop above may have led to this component being
        // switched off.
        var offer = CanBoost() && Enabled;
        IfCanBoost.Raise(offer);
        if (offer && InputState.Current.WasPressed(InputAction.Boost))
            Boost();
    }

    private void OnDuzezadurChopsSet(int chops)
    {
        if (chops == 0)
            ResetLastBoostChops();
    }

    private void EndRound() => hero.Playing = Enabled = false;

    private void Boost()
    {
        Log.Info("Boosting");
        lastBoostChops = hero.Chops;
        // Killed before boosting is switched on, since the old sequence's OnKill switches it off.
        boostSequence?.Kill();
        StartedBoost.Raise();
        hero.SetBoosting(true);
        boostSequence = Tween.Sequence().SetTarget(this).OnKill(() =>
        {
            EndedBoost.Raise();
            hero.SetBoosting(false);
        });
        // The first chop is immediate: 5 chops with a delay of 0.1 s fall at 0, 0.1, 0.2, 0.3 and
        // 0.4 s.
        for (var i = 0; i < boostValue; i++)
            boostSequence.InsertCallback(i * boostChopDelay, hero.ChopCorrect);
    }
}
