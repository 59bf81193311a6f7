/*
 * Keeps a set of champions that is renewed weekly or when all are beaten, and turns up to three
 * undefeated ones into challengers with a name, a bet and a vehicle. DrawChallengers remembers the
 * champions, AcceptChallenger stores the terms, and WinDuel or LoseDuel applies the outcome. The
 * champion list and its reset date belong together and are saved together. Opponents' names come
 * from players fetched when the last battle before the duel starts, or are generated if too few
 * arrived.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using PlayerData = Duzezadur.Game.Cloud.PlayerData;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The week's champions, the challengers that come from among them at the road's end, and what a duel's outcome changes.</summary>
[Service]
public sealed partial class MasterDuelManager : Component, ISaveLoadable, IPostLoadInitializable
{
    public const int DefaultMasterDuelChampionsCount = 20;
    public const int MaxBetMultiplier = 3;
    public const int MinBaseBet = 100;

    private const int ChallengersCount = 3;
    private const int BetStep = 10;

    [Inject] private readonly DuzezadurFirestore firestore = null!;
    [Inject] private readonly WavesRoadManager wavesRoadManager = null!;
    [Inject] private readonly RankManager rankManager = null!;
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly FirebaseTester playerGenerator = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly TimeProvider clock = null!;

    /// <summary>
    /// Empty until the first fetch answers, then replaced as a whole by each answer.
    /// </summary>
    private List<PlayerData> playersData = [];

    public IReadOnlyList<MasterDuelChampion> MasterDuelChampions { get; private set; } = [];
    public DateTime ResetChampionsDateTime { get; private set; }

    /// <summary>The champions as of the last offer. They stay to be shown when that duel's win has drawn new ones.</summary>
    public IReadOnlyList<MasterDuelChampion> BeforeMasterBattleMasterDuelChampions { get; private set; } = [];

    public DateTime BeforeMasterBattleMasterDuelChampionsResetDateTime { get; private set; }
    public int AcceptedBet { get; private set; }
    public int AcceptedCharacterId { get; private set; }
    public string AcceptedCharacterNickname { get; private set; } = "";
    public bool LastMasterDuelWin { get; private set; }
    public bool LastMasterDuelAllChampionsDefeated { get; private set; }

    public int MasterDuelUndefeatedChampionsCount => MasterDuelChampions.Count(champion => !champion.IsDefeated);

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    private MasterDuelManagerDatabaseLinking DatabaseLinking => this.Get<MasterDuelManagerDatabaseLinking>();

    public void Load()
    {
        // A saved champion whose character is no longer known gets a random known one but keeps
        // its defeat. The custom character is missing from this list, so it is allowed separately
        // below.
        var known = characterFinder.GetAllCharactersIds(exceptCustom: true);
        MasterDuelChampions = DatabaseLinking.GetMasterDuelChampions().ConvertAll(champion =>
            champion.CharacterId == PlayerCharacterData.CustomCharacterId || known.Contains(champion.CharacterId)
                ? champion
                : new MasterDuelChampion(known.RandomObject(), champion.IsDefeated));
        ResetChampionsDateTime = DatabaseLinking.MasterDuelChampionsResetDateTime;
    }

    public void PostLoadInitialize()
    {
        // An expired week is replaced at once. Otherwise the list is saved again, so that
        // characters replaced in Load stay the same next time.
        if (Now > ResetChampionsDateTime)
            InitializeMasterDuelChampions();
        else
            Save();
    }

    public bool ShouldShowMasterDuel() => wavesRoadManager.IsBeforeBoss;

    /// <summary>No base bet reaches it.</summary>
    public int GetMaxBaseBet() => Math.Min(200 + 30 * wavesRoadManager.FinishedWaveRoadCycles, 1000);

    /// <summary>
    /// The division comes first and drops the remainder, giving steps of ten: 187 becomes 18, then
    /// 180. With no finished cycles the bets run from 100 to 190; the upper limit stops growing at
    /// 27 cycles, where 200 + 810 is capped to 1000.
    /// </summary>
    public int GetBaseBetForMasterDuel() => Rng.Range(MinBaseBet, GetMaxBaseBet()) / BetStep * BetStep;

    /// <summary>Up to three undefeated champions. From here on the champions are remembered as they are now.</summary>
    public List<MasterDuelOpponent> DrawChallengers(Func<int> drawVehicleId)
    {
        // Renews the champions when none is left to challenge, so the draw below has someone to
        // pick from.
        if (MasterDuelUndefeatedChampionsCount == 0)
            InitializeMasterDuelChampions();
        // This is the same list, not a copy, so a defeat marked later shows in both. They part
        // only when InitializeMasterDuelChampions assigns a new list.
        BeforeMasterBattleMasterDuelChampions = MasterDuelChampions;
        BeforeMasterBattleMasterDuelChampionsResetDateTime = ResetChampionsDateTime;

        // Fewer than three come back when fewer are undefeated, and the names are counted against
        // this number.
        var champions = MasterDuelChampions.Where(champion => !champion.IsDefeated).RandomObjects(ChallengersCount);
        // The fetched players are used only if there are enough for every challenger; otherwise
        // all the names are generated, so the two sources never mix.
        var names = playersData.Count >= champions.Length
            ? playersData.ConvertAll(player => player.Nickname ?? "")
            : playerGenerator.RandomNicknames(champions.Length);
        // Zip pairs champions and names by position and builds a challenger for each pair, with
        // its own bet and vehicle. The order is shuffled afterwards.
        List<MasterDuelOpponent> challengers = [.. champions.Zip(names, Challenger).RandomizeOrder()];
        Log.Info("Master duel players character Ids: " + string.Concat(challengers.Select(challenger => $"{challenger.CharacterId}, ")));
        return challengers;

        MasterDuelOpponent Challenger(MasterDuelChampion champion, string name)
        {
            var bet = GetBaseBetForMasterDuel();
            // Cups follow the bet: a bet of 200 gives from 100 up to 250.
            return new MasterDuelOpponent(name, champion.CharacterId, (int)Rng.Range(0.5f * bet, 1.25f * bet), bet, drawVehicleId());
        }
    }

    /// <summary>The terms hold until the next offer is accepted, and so for any rematch.</summary>
    public void AcceptChallenger(MasterDuelOpponent challenger, int bet)
    {
        (AcceptedBet, AcceptedCharacterId, AcceptedCharacterNickname) = (bet, challenger.CharacterId, challenger.Nickname);
        analytics.MasterDuel.MasterDuelOfferAccept();
    }

    public void ResetToBoss() => wavesRoadManager.SetStepToBoss();

    public void WinDuel()
    {
        (LastMasterDuelWin, LastMasterDuelAllChampionsDefeated) = (true, false);
        wavesRoadManager.ResetWaveRoadStep();
        rankManager.IncreaseRank(notifyUI: true);
        // Comes after the flags above are reset, because it may set
        // LastMasterDuelAllChampionsDefeated back to true.
        DefeatAcceptedChampion();
        // The cloud's answer is not awaited, so the rest of the win does not depend on it.
        FirestoreHelper.Unheeded(firestore.AddOurPlayerClanPoints(ClanFirestoreData.ClanPointsForDefeatBoss, allowNegativePoints: false));
        analytics.MasterDuel.MasterDuelWin();
        Bus.Publish(new WinMasterDuelEvent());
    }

    /// <summary>
    /// The champion stays undefeated and the accepted terms are kept, so the same duel can be
    /// played again.
    /// </summary>
    public void LoseDuel()
    {
        wavesRoadManager.OnMasterDuelLose();
        analytics.MasterDuel.MasterDuelLose();
        LastMasterDuelWin = false;
    }

    /// <summary>
    /// Changes the date in memory only; it reaches the save with the next Save.
    /// </summary>
    public void SetTimeToResetChampionsTo30secondsBefore() => ResetChampionsDateTime = Now.AddSeconds(30);

    public void SetAllChampionsDefeatedExceptOne()
    {
        // The last champion is left as it is, so one win over it can complete the set if it was
        // undefeated.
        foreach (var champion in MasterDuelChampions.SkipLast(1))
            champion.IsDefeated = true;
        Save();
    }

    /// <summary>
    /// The second function filters the event: only the start of the last battle step triggers the
    /// fetch, which gives the answer that battle's time to arrive before the offer.
    /// </summary>
    protected override void OnCreate() =>
        ListenAlways<BattleStartedEvent>(_ => StartFetchPlayers(), _ => wavesRoadManager.WaveRoadStep == WavesRoadManager.LastBattleStep);

    // Only in the city, so that the champions never change during a duel.
    protected override void OnFrame()
    {
        // Renewal moves the date a week ahead, so this does not fire again on the next frame.
        if (GameplayTypeManager.IsZombieGameplay && Now > ResetChampionsDateTime)
            InitializeMasterDuelChampions();
    }

    private void StartFetchPlayers()
    {
        // The range of points widens with progress: after 3 finished cycles it is 100 to 500.
        var points = new Vector2Int(100, 100 * wavesRoadManager.FinishedWaveRoadCycles + 200);
        firestore.GetRandomPlayers(found => playersData = found, ChallengersCount, localRandomData: true, new Vector2Int(0, 59), points);
    }

    private void DefeatAcceptedChampion()
    {
        // Searches the champions remembered at the offer, from whom the challenger was drawn. If
        // that character has no undefeated champion left, as after a second win in a rematch,
        // nothing changes.
        var champions = BeforeMasterBattleMasterDuelChampions;
        if (champions.FirstOrDefault(champion => champion.CharacterId == AcceptedCharacterId && !champion.IsDefeated) is not { } beaten)
            return;
        beaten.IsDefeated = true;
        analytics.MasterDuel.ChampionDefeat(champions.Count(champion => champion.IsDefeated));
        Save();
        // Worked out before the renewal below, which would otherwise bring in a fresh, undefeated
        // set. The remembered list still holds the beaten ones for display.
        LastMasterDuelAllChampionsDefeated = champions.All(champion => champion.IsDefeated);
        if (LastMasterDuelAllChampionsDefeated)
            InitializeMasterDuelChampions();
    }

    private void InitializeMasterDuelChampions()
    {
        // Draws from the known characters without the custom one, up to the default count.
        var characters = characterFinder.GetAllCharactersIds(exceptCustom: true).RandomObjects(DefaultMasterDuelChampionsCount);
        MasterDuelChampions = [.. characters.Select(id => new MasterDuelChampion(id))];
        ResetChampionsDateTime = Now.AddDays(7);
        Save();
        // Published after the new list and date are set and saved, so listeners read the new week.
        Bus.Publish(new MasterDuelChampionsResetEvent());
    }

    private void Save()
    {
        // List and date are written together, because PostLoadInitialize judges the loaded
        // champions by the loaded date.
        DatabaseLinking.SetMasterDuelChampions(MasterDuelChampions);
        DatabaseLinking.MasterDuelChampionsResetDateTime = ResetChampionsDateTime;
    }
}
