/*
 * Names the events of fights: waves, heroes, revivals and boss duels. Each method reports as soon
 * as it is called and nothing here checks the order, so a sensible sequence such as offer, accept
 * and win depends on the caller.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Services;

public sealed class WavesStats(Analytics analytics)
{
    public void WaveStart(int index) => analytics.LogCounted("ZOMBIE_WAVE", index, cap: 50);

    public void WaveEnd(bool win, int damagedTurrets)
    {
        // Damage is reported first and for either outcome, with 0 passed on like any other number.
        analytics.LogNumbered("TOWER_DAMAGE", damagedTurrets, cap: 50);
        // Both names speak of the zombies, so a player's loss is ZOMBIES_WON.
        analytics.LogParameterLess(win ? "ZOMBIES_DEFEATED" : "ZOMBIES_WON");
    }
}

public sealed class HeroesStats(Analytics analytics)
{
    public void HeroUnlock(int totalHeroesCount) => analytics.LogCounted("HERO_UNLOCK", totalHeroesCount, cap: 50);

    /// <summary>
    /// Takes the sum of all hero levels, not the level of the hero just upgraded.
    /// </summary>
    public void HeroUpgrade(int totalHeroesLevelsSum) => analytics.LogCounted("HERO_UPGRADE", totalHeroesLevelsSum, cap: 50);
}

public sealed class ReviveStats(Analytics analytics)
{
    public void HeroesBecameReviveState() => analytics.LogParameterLess("REVIVE_HEROES_START");

    public void ReviveHeroes(ReviveHeroesManager.ReviveType reviveType) =>
        analytics.LogParameterLess("REVIVE_HEROES_END_" + reviveType.ToString().ToUpperInvariant());
}

public sealed class MasterDuelStats(Analytics analytics)
{
    public void BeforeMasterDuelOffer() => analytics.LogParameterLess("BOSS_FIGHT_BEFORE");

    public void MasterDuelOffer() => analytics.LogParameterLess("BOSS_FIGHT_OFFER");

    public void MasterDuelOfferAccept() => analytics.LogParameterLess("BOSS_FIGHT_OK");

    public void MasterDuelOfferDecline() => analytics.LogParameterLess("BOSS_FIGHT_NO");

    /// <summary>
    /// Reports which champion fell, separately from MasterDuelWin, which carries no index.
    /// </summary>
    public void ChampionDefeat(int index) => analytics.LogNumbered("BOSS_DEFEATED", index, cap: 50);

    public void MasterDuelWin() => analytics.LogParameterLess("BOSS_FIGHT_WIN");

    public void MasterDuelLose() => analytics.LogParameterLess("BOSS_FIGHT_LOSE");

    public void MasterDuelRematchByAd() => analytics.LogParameterLess("BOSS_FIGHT_REMATCH_BY_AD");

    public void MasterDuelRematchByDiamonds() => analytics.LogParameterLess("BOSS_FIGHT_REMATCH_BY_DIAMONDS");
}
