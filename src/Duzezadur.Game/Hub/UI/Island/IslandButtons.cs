/*
 * Decides from the state of the road, the revival and the league which main buttons of the hub are
 * active, and writes their numbered captions. Render works everything out afresh from the injected
 * managers and keeps no state, so it can be called whenever something may have changed.
 * IslandUIView calls it on showing and after a revival, and a change of language calls it too.
 */
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Hub.UI;

/// <summary>Shows the one group of main buttons that fits the player's place on the road.</summary>
public sealed class IslandButtons : Component
{
    [Inject] private readonly WavesRoadManager road = null!;
    [Inject] private readonly WaveManager waveManager = null!;
    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly ReviveHeroesManager reviveHeroesManager = null!;
    [Inject] private readonly PowerUpsSlotsManager powerUpsSlotsManager = null!;
    [Inject] private readonly BotNavigationBarUIView botNavigationBar = null!;
    [Inject] private readonly HeroesCardsUIView heroesCards = null!;
    [Inject] private readonly Analytics analytics = null!;

    public required INode Training { get; init; }
    public required INode Battle { get; init; }
    public required INode LeagueBattle { get; init; }
    public required INode LeagueNotification { get; init; }
    public required INode StartWave { get; init; }
    public required Label StartWaveText { get; init; }
    public required INode MasterDuel { get; init; }
    public required Label StartBossText { get; init; }
    public required ReviveControls Revive { get; init; }
    public required INode PowerUps { get; init; }
    public required IReadOnlyList<PowerUpSlotUIElement> PowerUpSlots { get; init; }

    public void Render()
    {
        // Reviving takes the place of the battle buttons: while heroes revive before a battle,
        // training and both battle buttons are off and only the revive controls stand there.
        var reviving = road.IsBeforeBattle && reviveHeroesManager.IsWhileReviving;
        var battle = road.IsBeforeBattle && !reviving;
        Revive.SetShown(reviving);
        Training.SetActive(battle);
        Battle.SetActive(battle && !leagueManager.IsLeagueActive);
        LeagueBattle.SetActive(battle && leagueManager.IsLeagueActive);
        // The badge is lit while no game of the running league has been used up, e.g. 5 remaining
        // of 5, and goes out at 4. The league's data is read only when a league is active.
        LeagueNotification.SetActive(
            leagueManager.IsLeagueActive && leagueManager.CurrentLeagueRemainGamesCount == leagueManager.GetCurrentLeagueData().GamesCount);
        StartWave.SetActive(road.IsBeforeWave);
        // The index counts from zero and is -1 before the first finished wave, so adding 2 names
        // the next wave as players count: -1 gives 1, 0 gives 2.
        StartWaveText.Text = LocalizationManager.GetText("UI_BUTTON_START_WAVE", waveManager.LastFinishedWaveIndex + 2);
        MasterDuel.SetActive(road.IsBeforeBoss);
        StartBossText.Text = LocalizationManager.Numbered(LocalizationManager.GetText("UI_MASTER_DUEL"), road.FinishedWaveRoadCycles + 1);
        PowerUps.SetActive(!road.IsBeforeBattle && powerUpsSlotsManager.IsAnyPowerUpSlotUnlocked());
        foreach (var (slotId, slot) in PowerUpSlots.Index())
        {
            slot.Initialize(slotId, null, null, null, interactable: true);
            // Assigned rather than added, so rendering again leaves one handler on the slot.
            slot.Forward = OnPowerUpSlotClicked;
            slot.Render(dragEnabled: false, showRequiredLevel: false);
        }
    }

    public void OnPowerUpSlotClicked()
    {
        analytics.UiStats.MainScreenPowerUpsClicked();
        // The Character page is opened through the bar, so the hub's page closes and the highlight
        // moves; the tab inside that page is chosen afterwards.
        botNavigationBar.NavigationElementClicked(NavigationElements.Character);
        heroesCards.SetTab(HeroCardsTabs.PowerUps);
    }

    /// <summary>
    /// The captions are written only in Render, so they would keep the old language without this.
    /// </summary>
    protected override void OnEnable() => Listen<SelectedLocaleChangedEvent>(_ => Render());
}
