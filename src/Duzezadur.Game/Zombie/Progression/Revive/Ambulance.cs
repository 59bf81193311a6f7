/*
 * Runs the ambulance as a state machine around one current tween sequence. ShowSequence drives the
 * car in and ends in Visible, where OnFrame sends a heart to a random hero at intervals. Revive
 * then either plays the full farewell, cuts the arrival short or removes the car at once, and it
 * stands the heroes up in each case. Changes of state that interrupt something go through Begin,
 * which kills the running sequence; the others are callbacks inside a sequence. The countdown text
 * comes from ReviveHeroesManager.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Waits in the street while the heroes recover, showing the countdown, and stands them up when it ends.</summary>
public sealed class Ambulance : Component
{
    private const int NurseMainDataTableId = 54;
    private const int HeartsPerHero = 3;
    private const float MoveDuration = 1.2f;
    private const float NurseSeconds = 0.3f;
    private const float HeartSpawnInterval = 1;

    [Inject] private readonly ReviveHeroesManager reviveHeroesManager = null!;
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;

    private Sequence? sequence;
    private float heartTimer;

    public enum States { Hidden, WhileShow, Visible, WhileHide, Reviving }

    public required CityGeometry.Lane Lane { get; init; }
    public required SceneObject Car { get; init; }
    public required SceneObject Nurse { get; init; }
    public required SpriteRenderer NurseSpriteRenderer { get; init; }
    public required Label Text { get; init; }

    public States State { get; private set; }

    /// <summary>
    /// The returned sequence is the one kept here, so a later HideInstant or Revive kills it and
    /// the step to Visible does not happen.
    /// </summary>
    public Sequence ShowSequence()
    {
        Begin(States.WhileShow);
        Car.LocalPosition = Lane.Left;
        Car.SetActive(true);
        // Scaled to zero before being activated, so the nurse is not seen at full size before the
        // car has stopped.
        Nurse.Scaled(0).SetActive(true);
        return sequence = Tween.Sequence().SetTarget(this)
            .Append(Car.TweenLocalPosition(Lane.Centre, MoveDuration))
            .Append(Nurse.TweenScale(1, NurseSeconds).SetEase(Ease.OutBack))
            .OnComplete(() => State = States.Visible);
    }

    public void HideInstant()
    {
        Begin(States.Hidden);
        Car.SetActive(false);
        Nurse.SetActive(false);
    }

    /// <summary>Stands the heroes up and leaves, whatever it was doing: with a shower of hearts if it is there and watched.</summary>
    public void Revive(bool watched)
    {
        // Only a parked ambulance plays the whole farewell. The heroes are then revived inside the
        // sequence, not at once.
        if (watched && State == States.Visible)
        {
            Begin(States.Reviving);
            sequence = Tween.Sequence().SetTarget(this).Append(ReviveSequence()).Append(HideSequence());
            return;
        }

        ReviveAllHeroes();
        // A car still driving in turns its arrival into a departure. Unwatched, or in any other
        // state, it is simply hidden; during Reviving this also ends the farewell, whose heroes
        // were stood up just above.
        if (watched && State == States.WhileShow)
        {
            Begin(States.WhileHide);
            sequence = HideSequence();
        }
        else
        {
            HideInstant();
        }
    }

    protected override void OnCreate()
    {
        Figures.PlayIdle(NurseSpriteRenderer, characterFinder, NurseMainDataTableId);
        HideInstant();
    }

    protected override void OnFrame()
    {
        // The text is kept up to date while leaving too, and shows zero once the recovery is over.
        if (State != States.Hidden)
            Text.Text = reviveHeroesManager.IsWhileReviving ? reviveHeroesManager.GetReviveDurationText() : "00:00";
        // The timer grows only while Visible, because the first test short-circuits the addition
        // in other states.
        if (State != States.Visible || (heartTimer += Time.Delta) < HeartSpawnInterval)
            return;
        heartTimer = 0;
        // Without heroes the pattern fails and null is passed, which makes the heart fade by the
        // car.
        SpawnNewHeart(heroesManager.Heroes is [_, ..] heroes ? heroes.RandomObject() : null);
    }

    private void Begin(States state)
    {
        sequence?.Kill();
        // A killed farewell never reaches its callback that turns the pointer back on, so it is
        // done here. Without this the game would stay deaf to input. It must run before State is
        // overwritten.
        if (State == States.Reviving)
            PointerRouter.Current.Enabled = true;
        State = state;
    }

    private Sequence ReviveSequence()
    {
        PointerRouter.Current.Enabled = false;
        var hearts = Tween.Sequence();
        // Three volleys at 0, 0.15 and 0.3 seconds, each with one heart per hero: 4 heroes get 12
        // hearts.
        for (var volley = 0; volley < HeartsPerHero; volley++)
            hearts.InsertCallback(0.15f * volley, () => ForEveryHero(SpawnNewHeart));
        // The heroes stand up at 1.3 seconds, after the last volley, and input returns at 2.5,
        // before the departure appended by Revive begins.
        return hearts
            .InsertCallback(1.3f, () =>
            {
                ReviveAllHeroes();
                CityFeedback.Play("Zombie", "AmbulanceFinish");
            })
            .InsertCallback(2.5f, () => PointerRouter.Current.Enabled = true);
    }

    /// <summary>
    /// Sets WhileHide in a callback because Revive appends this after the hearts, and the state
    /// must stay Reviving until they are done. The closing HideInstant also kills this finished
    /// sequence through Begin.
    /// </summary>
    private Sequence HideSequence() => Tween.Sequence().SetTarget(this)
        .AppendCallback(() => State = States.WhileHide)
        .Append(Nurse.TweenScale(0, NurseSeconds))
        .Append(Car.TweenLocalPosition(Lane.Right, MoveDuration).SetEase(Ease.InQuad))
        .AppendCallback(HideInstant);

    private void ReviveAllHeroes() => ForEveryHero(hero => hero.OnReviveHeroesEvent());

    private void ForEveryHero(Action<Hero> action)
    {
        foreach (var hero in heroesManager.Heroes)
            action(hero);
    }

    private void SpawnNewHeart(Hero? hero)
    {
        Bus.Publish(new AmublanceHeartPopEvent());
        var chest = new Vector2(0, 0.6f);
        var heart = SpriteRenderer.Create("Heart", "battle/bullets/heart", WorldOrder.Flying).Scaled(1.4f).Under(this);
        heart.Object.Position = Nurse.Position + chest;
        // A heart with a target jumps to the hero's chest; one without shrinks to nothing where it
        // appeared. Both are destroyed on completion.
        var flight = hero is null ? heart.TweenScale(0, 1) : heart.TweenJump(hero.Object.Position + chest, 2, 1, 1).SetEase(Ease.OutQuad);
        flight.OnComplete(() => heart.Object.Destroy());
    }
}
