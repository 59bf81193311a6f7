/*
 * Daily tasks about unlocking, upgrading and playing heroes, the custom hero included. Tasks on a
 * concrete hero draw an id as their subject and compare it with the hero in the event or with the
 * one currently selected. Several classes ask a manager in CanBeOffered whether the player is able
 * to do the task at present.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class UnlockNewHeroDailyTask : DailyTask
{
    public override void SubscribeEvent() => Count<UnlockedHeroEvent>();
}

public sealed class UpgradeHeroDailyTask(HeroesManager heroes) : DailyTask
{
    /// <summary>
    /// There must be at least as many heroes ready for an upgrade as the task asks for: with 3
    /// required and 2 ready it is not offered.
    /// </summary>
    public override bool CanBeOffered(int requiredProgress) => heroes.GetHeroesWhichBeUpgradeNow().Count >= requiredProgress;

    public override void SubscribeEvent() => Count<HeroUpgradeEvent>();
}

public sealed class UpgradeConcreteHeroDailyTask(HeroesManager heroes) : ConcreteDailyTask
{
    public override bool CanBeOffered(int requiredProgress) => heroes.GetHeroesWhichBeUpgradeNow().Count > 0;

    public override void SubscribeEvent() => Count<HeroUpgradeEvent>(upgrade => upgrade.HeroId == Subject);

    /// <summary>
    /// Draws from the same list that CanBeOffered requires to be non-empty, so that check has to
    /// come before the draw.
    /// </summary>
    protected override int DrawSubject() => heroes.GetHeroesWhichBeUpgradeNow().RandomObject();

    protected override string? NameOf(int id) => heroes.AllHeroesData.GetValueOrDefault(id)?.Name;
}

public sealed class PlayAnywhereConcreteHero(HeroesManager heroes, CharacterManager characters) : ConcreteDailyTask
{
    /// <summary>
    /// Worked out anew whenever an event arrives, so the hero selected at that moment decides, not
    /// the one selected at subscription.
    /// </summary>
    private bool IsPlayed => heroes.GetHeroId(characters.SelectedCharacterId) == Subject;

    public override void SubscribeEvent()
    {
        Count<BattleFinishedEvent>(_ => IsPlayed);
        Count<TrainingFinishedEvent>(_ => IsPlayed);
    }

    protected override int DrawSubject() => heroes.GetRandomUnlockedHeroIdExceptCustomHero();

    protected override string? NameOf(int id) => heroes.AllHeroesData.GetValueOrDefault(id)?.Name;
}

public sealed class PlayAnywhereCustomHero(CustomHeroManager customHero, CharacterManager characters) : DailyTask
{
    public override bool CanBeOffered(int requiredProgress) => customHero.IsCustomHeroUnlocked();

    /// <summary>
    /// Battles and trainings feed the same progress, and a battle counts whatever its game type or
    /// result.
    /// </summary>
    public override void SubscribeEvent()
    {
        Count<BattleFinishedEvent>(_ => characters.IsCustomHeroSelected());
        Count<TrainingFinishedEvent>(_ => characters.IsCustomHeroSelected());
    }
}

public sealed class ChangeCustomHeroPartDailyEvent(CustomHeroManager customHero) : DailyTask
{
    public override bool CanBeOffered(int requiredProgress) => customHero.IsCustomHeroUnlocked();

    public override void SubscribeEvent() => Count<CustomHeroPartChangedEvent>();
}
