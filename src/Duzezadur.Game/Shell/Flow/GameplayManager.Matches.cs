/*
 * Sets up matches against bots and the boss duel that closes the road. FakeMultiplayerSetup is the
 * main path: it fixes the location, opens the search screen, waits for the opponents' styles,
 * plays their arrival and the location draw as one sequence, then activates the gameplay with
 * those styles. The boss duel enters through OnDuel, which stores the rival and the outcome
 * callbacks before the common start. LastGameType must be set before AqquireBots runs, since the
 * request is shaped by it.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Shell;

/// <summary>The road from a battle button to a match against bots: where it is played, who is found, and the wait on screen.</summary>
public sealed partial class GameplayManager
{
    /// <summary>
    /// Length of the drawn list, target included. Entry 0 is not rendered, so 31 pictures appear.
    /// </summary>
    private const int DrawnLocations = 32;

    /// <summary>How long the draw of a match's location spins.</summary>
    public const float LocationDrawSeconds = 4;

    [Inject] private readonly SearchingForOpponentsUIView matchmaking = null!;
    [Inject] private readonly StatsManager statsManager = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly DuzezadurFirestore firestore = null!;
    [Inject] private readonly DuelBar duelBar = null!;
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly Zombie.Progression.MasterDuelManager masterDuelManager = null!;

    /// <summary>The location draw slows down towards its end.</summary>
    private readonly Curve drawCurve = new((0, 0), (1, 1)) { Ease = Ease.OutQuad };

    /// <summary>Every bot match takes this location, when set.</summary>
    public Locations? ForcedLocation { get; set; }

    /// <summary>Seconds of the match that is played; -1 for one without a time limit.</summary>
    public int LastGameDuration { get; set; } = MultiplayerManager.QuickMatchDuration;

    /// <summary>
    /// Kept after the duel ends, because a rematch takes its rival from here.
    /// </summary>
    public int BossCharacterID { get; private set; }

    /// <summary>
    /// How long the search screen of the match being set up stands once its rivals are known: their arrival, the location's draw,
    /// the ready sign and a second. It is 0 from a match's start until they are known.
    /// </summary>
    public float SearchScreenSeconds { get; private set; }

    /// <summary>The road's end: the challengers drive up, and accepting one starts the duel.</summary>
    public void OnMasterDuel()
    {
        cameraManager.MoveCameraToDefaultPosition();
        islandUIView.Hide(withBotNavigationBar: true, withTopDetails: false);
        // StartGame does not collect leftover currency for a boss duel, so it is collected here,
        // before the offer appears.
        waveManager.PickAllCurrencyWaveObjects();
        masterDuelManager.ShowMasterDuelOffer();
        premiumShopManager.AllowShowFullPremiumShop = false;
    }

    /// <summary>The boss duel of a master duel, against <paramref name="characterID"/>.</summary>
    public void OnDuel(int characterID, Action onVictory, Action onDefeat)
    {
        (duelBar.OnVictory, duelBar.OnDefeat, BossCharacterID) = (onVictory, onDefeat, characterID);
        // Callbacks and rival are stored first, as the setup that StartGame schedules reads
        // BossCharacterID for the bot request.
        StartGame(GameType.WithBoss);
    }

    /// <summary>
    /// Needs an earlier OnDuel, whose BossCharacterID it reuses. The manager is put back to the
    /// boss stage before the duel starts, and the outcome goes to its own win and lose methods.
    /// </summary>
    public void OnRematchDuel()
    {
        masterDuelManager.ResetToBoss();
        OnDuel(BossCharacterID, masterDuelManager.WinDuel, masterDuelManager.LoseDuel);
    }

    /// <summary>Starts the request for <paramref name="botsCount"/> opponents' styles; the wait ends when they are in, or after 30 s.</summary>
    public BotStyleRequest AqquireBots(int botsCount)
    {
        var cycles = wavesRoadManager.FinishedWaveRoadCycles;
        // A boss duel passes 0. Otherwise an active league's duration applies, whatever the kind
        // of match, and the quick match's is used when no league is active.
        var duration = LastGameType == GameType.WithBoss ? 0 : leagueManager.IsLeagueActive ? leagueManager.GetCurrentLeagueData().GameDuration
            : MultiplayerManager.QuickMatchDuration;
        var request = new BotStyleRequest(statsManager.SessionBestDelay, statsManager.GlobalLastDelay, cycles, duration, leagueManager.IsLeagueActive,
            LastGameType == GameType.WithBoss, BossCharacterID);
        // Finished road cycles choose the range of characters and of league points from which
        // opponents are requested.
        var (lowCharacter, highCharacter) = BotStyleRequest.CharacterRange(cycles);
        var (lowPoints, highPoints) = BotStyleRequest.LeaguePointsRange(cycles);
        firestore.GetRandomPlayers(request.OnRecords, botsCount, localRandomData: true, new Vector2Int(lowCharacter, highCharacter),
            new Vector2Int(lowPoints, highPoints));
        return request;
    }

    /// <summary>
    /// Picks the match's location, stores it through SetLocation and returns the unlocked ones as
    /// the pool for the on-screen draw. The first rule that fits wins: ForcedLocation, a random
    /// pick for an online match, Forest while no battle is finished, a one-time forced id outside
    /// leagues, then the league's own location or a random one.
    /// </summary>
    private List<Locations> EstablishLocation(GameType gameType, out Locations target)
    {
        locationsManager.GetLocationsForBattle(out var unlocked, out _);
        // Enum.Parse throws on a name that is not in Locations, so each unlocked location's name
        // must match a member.
        var pool = unlocked.Select(id => Enum.Parse<Locations>(locationFinder.GetLocationName(id))).ToList();
        if (ForcedLocation is { } forced)
            target = forced;
        else if (gameType == GameType.OnlineQuickMatch)
            target = pool.RandomObject();
        else if (statsManager.FinishedBattlesCount == 0)
            target = Locations.Forest;
        else if (gameType != GameType.League && locationsManager.ForceLocationId)
        {
            target = Enum.Parse<Locations>(locationFinder.GetLocationName(locationsManager.ForcedLocationId));
            // The forced id serves one match. A league match or the very first battle does not
            // reach this branch and leaves the id waiting.
            locationsManager.ResetForcedLocationId();
        }
        else
            target = gameType == GameType.League ? leagueManager.GetCurrentLeagueData().Location : pool.RandomObject();

        SetLocation(target);
        return pool;
    }

    /// <summary>
    /// Runs as a routine because it waits twice: for the request to be over, and for the whole
    /// search sequence to play out.
    /// </summary>
    private IEnumerable<Wait> FakeMultiplayerSetup(GameType gameType)
    {
        var pool = EstablishLocation(gameType, out var target);
        var botsCount = gameType == GameType.WithBoss ? 1 : 3;
        matchmaking.Show(characterManager.SelectedCharacterId, botsCount, gameType);
        var request = AqquireBots(botsCount);
        yield return Wait.Until(() => request.IsOver);
        // The request can end by timeout, so there may be fewer styles than botsCount, or none.
        // The steps below must cope with a short list.
        var styles = request.Styles.ToList();
        var characters = styles.Select(style => (int)style.Character_ID).ToList();
        if (gameType == GameType.WithBoss)
        {
            // Without any style the duel bar still needs a rival to show, so a random character
            // fills in.
            var boss = characters.Count > 0 ? characters[0] : characterFinder.GetRandomCharacterId();
            duelBar.Setup(MultiplayerManager.OurPlayer.SelectedCharacter.CharacterId, boss, MultiplayerManager.OurPlayer.Identifier);
        }
        else
        {
            duelBar.Hide();
        }

        var screen = Tween.Sequence().SetTarget(this);
        // A league's location is known, so it is shown at once and not drawn. Other matches open
        // on a random picture from the pool, which the draw then replaces.
        if (gameType == GameType.League)
            matchmaking.RenderLeagueLocation(leagueManager.GetCurrentLeagueData());
        else
            matchmaking.RenderLocation(pool.RandomObject());
        screen.Append(ConnectBotsSequence(found =>
        {
            // Arrivals are scheduled for botsCount, not for the styles received. With 2 styles and
            // 3 arrivals, the third callback has index 2 and returns here, so no character is read
            // past the list's end.
            if (found >= characters.Count)
                return;
            matchmaking.UpdateSearchingPlayerElement(found + 1, characters[found]);
            Sounds.Play("UI", "SearchingForOpponents_PlayerFound");
        }, botsCount));
        // Inserted at second 1 rather than appended, so the draw overlaps the arrivals. The ready
        // sign is appended afterwards and so follows whichever of the two ends later.
        if (gameType != GameType.League)
            screen.Insert(1, DrawBackgroundSequence(LocationDrawSeconds, target, pool));
        screen.Append(matchmaking.ReadySequence()).AppendInterval(1);
        // Read only when the sequence is complete, and before waiting on it, so others can use the
        // length while the screen still stands.
        SearchScreenSeconds = screen.Duration;
        yield return Wait.For(screen);

        matchmaking.Hide();
        if (gameType == GameType.WithBoss)
            gameplayTypeManager.ActivateDuzezadurGameplayBossFight(styles);
        else
            gameplayTypeManager.ActivateDuzezadurGameplay(styles, startGame: true);
    }

    /// <summary>
    /// Each time builds on the one before, which keeps the arrivals in order: the first at 1.5 to 2
    /// s, the second at 2.5 to 3.5 s, the third at 3.5 to 5 s. A boss duel has a count of 1 and
    /// uses only the first.
    /// </summary>
    private static Sequence ConnectBotsSequence(Action<int> onBotConnected, int count)
    {
        var first = Rng.Range(1.5f, 2f);
        var second = first + Rng.Range(1f, 1.5f);
        var third = second + Rng.Range(1f, 1.5f);
        var sequence = Tween.Sequence();
        foreach (var (index, time) in new[] { first, second, third }.Index().Take(count))
            sequence.InsertCallback(time, () => onBotConnected(index));
        return sequence;
    }

    private Sequence DrawBackgroundSequence(float duration, Locations targetLocation, List<Locations> locationsPool)
    {
        // 31 random picks, repeats allowed, followed by the target. The target being last is what
        // makes the draw stop on the location already set for the match.
        List<Locations> drawn = [.. Enumerable.Range(0, DrawnLocations - 1).Select(_ => locationsPool.RandomObject()), targetLocation];
        var sequence = Tween.Sequence();
        for (var i = 1; i < DrawnLocations; i++)
        {
            // A copy for each turn of the loop: the callbacks run later, and drawn[i] read then
            // would use the loop's final i, past the end of the list.
            var shown = drawn[i];
            sequence.InsertCallback(drawCurve.Evaluate(i / (float)DrawnLocations) * duration, () => matchmaking.RenderLocation(shown));
        }

        return sequence.Append(matchmaking.PunchLocationThumbnail());
    }
}
