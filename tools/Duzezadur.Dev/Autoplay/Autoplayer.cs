using Duzezadur.Dev.Bench;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Dev.Autoplay;

/// <summary>
/// Plays like a person who means to get on: chops five times a second and sometimes into a branch, mends and upgrades what it can
/// pay for, buys and merges turrets, claims its tasks, fights the waves, and now and then puts the game away or closes it.
/// </summary>
public sealed class Autoplayer(int seed, TextWriter? output = null, string? dataFolder = null, bool battles = true)
    : PlaySession(seed, output, dataFolder)
{
    private const int FramesPerChop = 12;
    private const float MistakeChance = 0.015f;
    private const int MostTurrets = 10;

    /// <summary>How far the city moves on the screen for one notch of the wheel.</summary>
    private const float PixelsPerNotch = 140;

    /// <summary>How many turrets a player keeps on the board before saving up for buildings, unless a wave was lost.</summary>
    private const int BoardThatHoldsItsOwn = 3;

    /// <summary>The gold kept back for mending houses after a lost wave.</summary>
    private const int Reserve = 150;

    /// <summary>The diamonds kept back for rematches and revivals; what is above it may buy gold.</summary>
    private const int DiamondsKept = 100;

    private static readonly string[] Bonuses = ["DailyBonus", "WeeklyBonus"];
    private static readonly TimeSpan MeanTimeBetweenBreaks = TimeSpan.FromMinutes(8);

    private readonly List<IDisposable> listening = [];
    private readonly HashSet<(int City, int Slot, int Level)> topLevels = [];

    // Buildings whose price did not show, while a building's work or a flight hid it; they are left alone for a while.
    private readonly Dictionary<(int City, int Slot, int Level), DateTimeOffset> hidden = [];
    private (int Trainings, int Battles, int BattlesWon, int Waves, int WavesWon, int Buildings, int Upgrades, int Turrets) count;
    private DateTimeOffset lastHeroVisit;
    private DateTimeOffset lastPowerUpVisit;
    private DateTimeOffset lastShopVisit;
    private bool lastWaveLost;
    private int city = 1;

    protected override void Booted()
    {
        base.Booted();
        listening.ForEach(subscription => subscription.Dispose());
        listening.Clear();
        Game.Loop.MakeCurrent();
        listening.Add(Bus.Subscribe<TrainingFinishedEvent>(training =>
            Note($"training {++count.Trainings} ended at {training.Score} chops ({Purse})")));
        listening.Add(Bus.Subscribe<BattleFinishedEvent>(battle =>
        {
            count.Battles++;
            var won = battle.OurPlayerGameData.Place == 1;
            if (won)
                count.BattlesWon++;
            var ours = battle.OurPlayerGameData.Score;
            var best = Game.Get<MultiplayerRounds>().AllPlayersChops.Where(row => row.Key != MultiplayerManager.OurPlayer.Identifier)
                .Select(row => row.Value).DefaultIfEmpty().Max();
            var slips = Game.Get<Game.Chop.Duzezadur>().Mistakes;
            Note($"{(won ? "won" : "lost")} battle {count.Battles} ({battle.GameType}, place {battle.OurPlayerGameData.Place}, {ours} chops to {best} "
                + $"with {slips} slips at {battle.ChopDelaySeconds:0.000} s a chop, {Purse})");
        }));
        listening.Add(Bus.Subscribe<WaveFinishedEvent>(wave =>
        {
            count.Waves++;
            if (wave.WaveWin)
                count.WavesWon++;
            lastWaveLost = !wave.WaveWin;
            Note($"wave {count.Waves} {(wave.WaveWin ? "won" : "lost")}, {wave.KilledZombiesCount} zombies killed ({Purse})");
        }));
        listening.Add(Bus.Subscribe<ZombieLocationCompletedEvent>(city => Note($"city {city.LocationId + 1} completed")));
        listening.Add(Bus.Subscribe<BuildingRepairEvent>(repair =>
            Note($"{(count.Buildings++ == 0 ? "first " : "")}{Kind(repair.BuildingSlot)} built, building {count.Buildings} of city {CityNumber}")));
    }

    private int CityNumber => Game.Get<ZombieLocationManager>().LocationId + 1;

    private static string Kind(BuildingSlot slot) => slot.BuildingSlotData.Type == BuildingSlotTypes.Hero ? "house" : "landmark";

    /// <summary>The matches and the waves played so far.</summary>
    public int Rounds => count.Battles + count.Waves;

    /// <summary>What was reached, in one line.</summary>
    public string Summary =>
        $"{count.Trainings} trainings, battles {count.BattlesWon}/{count.Battles} won, waves {count.WavesWon}/{count.Waves} won, "
        + $"{count.Buildings} buildings, {count.Upgrades} upgrades, {count.Turrets} turrets bought, city {CityNumber}; {Purse}";

    protected override void Turn()
    {
        if (CityNumber != city)
            Note($"city {city = CityNumber} reached ({Purse})");
        if (Interrupted())
        {
            // A press on the way back began a match, or a duel that was meant to be declined: a person plays it out.
            Note($"found a {Game.Get<GameplayManager>().LastGameType} under way");
            if (Game.Get<GameplayManager>().LastGameType == GameType.SinglePlayer)
            {
                Chop();
                FindWayBack();
            }
            else
            {
                PlayMatch();
            }

            return;
        }

        if (!AtHub)
        {
            FindWayBack();
            return;
        }

        // An advert plays over the hub for a few seconds after one was asked for; a person watches it to its end.
        if (Game.Shows("HouseAd"))
        {
            Game.Wait(1);
            return;
        }

        if (Random.NextDouble() < 1 / MeanTimeBetweenBreaks.TotalMinutes / 2)
        {
            Rest();
            return;
        }

        if (!(MoveToNextCity() || ClaimTasks() || EmptyBag() || TendChests() || MendOrUpgrade() || BuyGold() || BuyTurret() || MergeTurrets() || UpgradeHero()
                || EquipPowerUp() || FightWave() || FightMaster()))
            EarnWood();
    }

    private void Rest()
    {
        if (Random.NextDouble() < 0.7)
        {
            var hours = Random.NextDouble() * 8;
            Note($"a break of {hours:0.0} hours");
            TakeBreak(TimeSpan.FromHours(hours));
        }
        else
        {
            var minutes = Random.Next(1, 90);
            Note($"closed the game for {minutes} minutes");
            Reopen(TimeSpan.FromMinutes(minutes));
        }
    }

    private bool MoveToNextCity()
    {
        if (!Game.Shows("Hub/NextCity"))
            return false;
        Game.Click("Hub/NextCity");
        Game.Click("GoAhead");
        Game.Until(() => CityNumber != city && AtHub, "the next city", timeout: 60);
        return true;
    }

    private bool ClaimTasks()
    {
        var tasks = Game.Get<DailyTasksManager>();
        var claimable = Enumerable.Range(0, DailyTasksManager.TasksPerDay)
            .Where(slot => tasks.GetDailyTaskByIndex(slot) is { } task && tasks.IsTaskCompleted(task.SaveData.Id)).ToList();
        if (!tasks.Notify || !Game.Shows("Tasks") || (claimable.Count == 0 && !tasks.CanClaimDailyReward() && !tasks.CanClaimWeeklyReward()))
            return false;
        Game.Click("Tasks");
        Game.Wait(0.5f);
        foreach (var slot in claimable.Where(slot => !Game.Shows($"Task#{slot}/Claimed")))
        {
            Game.Click($"Task#{slot}/TaskButton");
            Game.Wait(0.6f);
            Note($"task {slot + 1} claimed ({Purse})");
        }

        foreach (var bonus in Bonuses.Where(Game.CanReach))
        {
            Game.Click(bonus);
            Game.Wait(1);
            TakeChestRewards();
        }

        FindWayBack();
        return true;
    }

    private bool EmptyBag()
    {
        if (!Game.Get<GoldBagManager>().CanClaimGold)
            return false;
        var gold = Game.Get<GoldManager>().Gold;
        Game.Click(Camera.ScreenPointOf(Game.City().GoldBag) + new Vector2(0, 50));
        Game.Wait(0.4f);
        if (PressIfThere("GoldBagInfo/Claim", settle: 3))
            Note($"emptied the gold bag of {Game.Get<GoldManager>().Gold - gold} gold ({Purse})");

        FindWayBack();
        return true;
    }

    /// <summary>Presses a button if it is there to be pressed, and gives what it starts time to play out.</summary>
    private bool PressIfThere(string button, float settle = 0)
    {
        if (!Game.CanReach(button))
            return false;
        Game.Click(button);
        if (settle > 0)
            Game.Wait(settle);
        return true;
    }

    /// <summary>Opens a chest that is ready, or else sets the first waiting one unlocking when none is.</summary>
    private bool TendChests()
    {
        var chests = Game.Get<ChestsManager>();
        var held = Enumerable.Range(0, ChestsManager.MaxChestsCount).Select(chests.GetChestSaveData).OfType<ChestSaveData>().ToList();
        var ready = held.FirstOrDefault(chest => chest.State == ChestState.ReadyToOpen);
        var chest = ready ?? (held.Exists(chest => chest.State == ChestState.WhileUnlocking) ? null : held.FirstOrDefault());
        if (chest is null || !Game.CanReach($"ChestSlot{chest.ID}"))
            return false;
        Game.Click($"ChestSlot{chest.ID}");
        Game.Wait(0.6f);
        if (chest == ready && TakeChestRewards())
            Note($"opened a {chest.Type} chest ({Purse})");
        else if (PressIfThere("ChestInfo/StartUnlock"))
            Note($"began to unlock a {chest.Type} chest");

        FindWayBack();
        return true;
    }

    /// <summary>Taps through an open chest's rewards and its summary, if one is showing.</summary>
    private bool TakeChestRewards()
    {
        if (!Game.Shows("ChestReward"))
            return false;
        var popup = Game.Find("ChestReward").Get<ChestRewardUIPopup>();
        Game.Until(
            () =>
            {
                if (popup.AllowInput && Game.CanReach("ChestReward/Tap"))
                    Game.Click("ChestReward/Tap");
                return !Game.Shows("ChestReward");
            },
            "the chest's rewards",
            timeout: 90);
        return true;
    }

    /// <summary>Every few minutes puts a power-up that it owns on a free slot of the heroes' page, ready for the waves.</summary>
    private bool EquipPowerUp()
    {
        var (powerUps, slots) = (Game.Get<PowerUpsManager>(), Game.Get<PowerUpsSlotsManager>());
        var saved = slots.GetPowerUpSlotsSaveData();
        var free = saved.FirstOrDefault(slot => slot is { IsUnlocked: true, IsFree: true });
        var spare = powerUps.UnlockedPowerUpsIds.Where(id => saved.All(slot => slot.PowerUpId != id)).Select(powerUps.GetPowerUpData)
            .OfType<PowerUpData>().FirstOrDefault();
        if (free is null || spare is null || Game.Clock.Now - lastPowerUpVisit < TimeSpan.FromMinutes(4) || !Game.CanReach("NavigationBar/Character"))
            return false;
        lastPowerUpVisit = Game.Clock.Now;
        Game.Click("NavigationBar/Character");
        Game.Wait(0.6f);
        if (Game.CanReach("PowerUpsTab"))
        {
            Game.Click("PowerUpsTab");
            Game.Wait(0.7f);
        }

        if (Game.CanReach($"{spare.Type}/Picture") && Game.Shows($"PowerUpSlot#{free.ID}"))
        {
            Game.Drag($"{spare.Type}/Picture", $"PowerUpSlot#{free.ID}");
            Game.Wait(0.5f);
            if (slots.GetPowerUpSlotSaveData(free.ID)?.PowerUpId == spare.Id)
                Note($"put the {spare.Type} power-up on slot {free.ID + 1}");
        }

        BackToIsland();
        return true;
    }

    /// <summary>Mends a damaged building, or else upgrades the one that costs least, when the gold is there.</summary>
    private bool MendOrUpgrade()
    {
        var gold = Game.Get<GoldManager>().Gold;
        var city = Game.City();
        var slots = city.BuildingSlotsArrangement.BuildingSlots.Where(slot => slot.IsRepaired).ToList();
        var damaged = slots.FirstOrDefault(slot => !slot.IsNotDamaged && BuildingsSlotsManager.GetUndamageBuildingSlotCost(slot.Level) <= gold);
        var upgrade = CheapestUpgrade();
        var target = damaged ?? (upgrade is not null && BuildingsSlotsManager.GetBuildingUpgradeCost(upgrade.RowIndex, upgrade.Level) + Reserve <= gold
            ? upgrade
            : null);
        if (target is null)
            return false;

        var level = target.Level;

        // The top bar fades the price tags that it comes over; a player scrolls the town to the building to see its price.
        if (UIGroup.Of(target.WorldUI).Alpha < 1)
            BringIntoView(() => GameDriver.CenterOf(target.Object));
        if (!Game.Shows($"BuildingSlot{target.Index}/Tap") || !BringIntoView($"BuildingSlot{target.Index}/Tap"))
        {
            hidden[(city.Id, target.Index, level)] = Game.Clock.Now;
            return false;
        }

        // Flying wood or coins may cover it for a moment; a player would try again later.
        if (!Game.FindAll($"BuildingSlot{target.Index}/Tap").Any(IsPressable))
            return false;
        Game.Click($"BuildingSlot{target.Index}/Tap");
        Game.Wait(0.3f);
        Game.Until(() => !Game.Get<BuildingsSlotsManager>().WhileUpgrading, "the end of the building work", timeout: 30);
        if (Game.Get<GoldManager>().Gold < gold)
        {
            if (target == damaged)
                Note($"{Kind(target)} {target.Index + 1} mended ({Purse})");
            else
                Note($"{Kind(target)} {target.Index + 1} upgraded to level {target.Level + 1}, upgrade {++count.Upgrades} ({Purse})");
        }
        else
        {
            topLevels.Add((city.Id, target.Index, level));
        }

        FindWayBack();
        return true;
    }

    /// <summary>The building whose next level costs least, of those that have one and stand undamaged.</summary>
    private BuildingSlot? CheapestUpgrade()
    {
        var city = Game.City();
        return city.BuildingSlotsArrangement.BuildingSlots
            .Where(slot => slot.IsRepaired && slot.IsNotDamaged && !topLevels.Contains((city.Id, slot.Index, slot.Level))
                && !(hidden.TryGetValue((city.Id, slot.Index, slot.Level), out var since) && Game.Clock.Now - since < TimeSpan.FromMinutes(3)))
            .MinBy(slot => BuildingsSlotsManager.GetBuildingUpgradeCost(slot.RowIndex, slot.Level));
    }

    /// <summary>
    /// Every few minutes, when the next building waits for gold and the diamonds are more than it keeps, buys in the shop the smallest
    /// pack of gold that makes up the difference, or else the largest that the spare diamonds pay for.
    /// </summary>
    private bool BuyGold()
    {
        var (gold, diamonds) = (Game.Get<GoldManager>().Gold, Game.Get<DiamondsManager>().Diamonds);
        var saving = CheapestUpgrade() is { } upgrade ? BuildingsSlotsManager.GetBuildingUpgradeCost(upgrade.RowIndex, upgrade.Level) : 0;
        var offers = Game.Get<PremiumShopManager>().GoldOffers;
        var affordable = offers.Index()
            .Where(offer => offer.Item.PaymentMethod is PremiumShopPaymentMethodDiamonds price && price.Cost <= diamonds - DiamondsKept).ToList();
        var pack = affordable.Where(offer => offer.Item.Value >= saving + Reserve - gold).Concat(affordable.AsEnumerable().Reverse())
            .Select(offer => (int?)offer.Index).FirstOrDefault();
        if (pack is not { } index || saving == 0 || gold >= saving + Reserve || Game.Clock.Now - lastShopVisit < TimeSpan.FromMinutes(5)
            || !Game.CanReach("NavigationBar/Shop"))
            return false;
        lastShopVisit = Game.Clock.Now;
        Game.Click("NavigationBar/Shop");
        Game.Wait(0.8f);
        if (Game.FindAll("GoldOffer").ElementAtOrDefault(index) is { } offer)
        {
            ScrollTo(offer);
            if (IsPressable(offer))
            {
                Game.Click(GameDriver.CenterOf(offer));
                Game.Wait(0.6f);
                if (PressIfThere("Buy", settle: 1))
                    Note($"bought {offers[index].Value} gold for diamonds ({Purse})");
            }
        }

        BackToIsland();
        return true;
    }

    /// <summary>Turns the wheel over the middle of a page until the object can be pressed, the other way if it went further off.</summary>
    private void ScrollTo(SceneObject target)
    {
        var (middle, sign) = (Screen.Size / 2, 1f);
        for (var tries = 0; tries < 4 && !IsPressable(target); tries++)
        {
            var before = GameDriver.CenterOf(target).Y - middle.Y;
            Game.Wheel(middle, sign * before / PixelsPerNotch);
            Game.Wait(0.6f);
            if (Math.Abs(GameDriver.CenterOf(target).Y - middle.Y) > Math.Abs(before))
                sign = -sign;
        }
    }

    /// <summary>
    /// Scrolls the city until the object stands in the middle of the screen. A drag from the middle would often pick up a hero or a
    /// turret of the board in place of panning, so it turns the wheel, which pans wherever it points. False when the object leaves
    /// the screen on the way, as a price tag does that the top bar comes over while the camera eases back.
    /// </summary>
    private bool BringIntoView(string name) =>
        BringIntoView(() => Game.FindAll(name).FirstOrDefault() is { } found ? GameDriver.CenterOf(found) : null) && Game.Shows(name);

    /// <param name="place">Where the object is on the screen, or null once it has left it.</param>
    private bool BringIntoView(Func<Vector2?> place)
    {
        var middle = Screen.Size / 2;

        // The camera may still be easing back from something else, which eats a turn; a player turns the wheel again.
        for (var tries = 0; tries < 3; tries++)
        {
            if (place() is not { } point)
                return false;
            if (Math.Abs(point.Y - middle.Y) < middle.Y * 0.5f)
                return true;
            Game.Wheel(middle, (point.Y - middle.Y) / PixelsPerNotch);
            Game.Wait(0.8f);
        }

        return place() is not null;
    }

    private bool BuyTurret()
    {
        var (board, turrets) = (Game.Get<TurretSlotsManager>(), Game.Get<TurretsManager>());
        var price = turrets.GetGoldCost(turrets.TurretsDataByLevel[0]);
        var gold = Game.Get<GoldManager>().Gold;
        if (turrets.Turrets.Count >= MostTurrets || gold < price + Reserve)
            return false;

        // Once the board holds its own, the gold goes to the next building first, unless there is plenty for both.
        var saving = CheapestUpgrade() is { } upgrade ? BuildingsSlotsManager.GetBuildingUpgradeCost(upgrade.RowIndex, upgrade.Level) : 0;
        if (!lastWaveLost && turrets.Turrets.Count >= BoardThatHoldsItsOwn && gold < price + Reserve + saving)
            return false;
        var free = board.Slots.Where(slot => slot.IsFree() && Screen.Bounds.Contains(BattleSetup.Cell(slot.Id))).ToList();
        if (free.Count == 0)
            return false;
        Game.Click(BattleSetup.Cell(free[Random.Next(free.Count)].Id));
        Game.Wait(0.4f);
        if (Game.Shows("BuildTurret/Buy"))
            Game.Wait(0.4f);
        if (PressIfThere("BuildTurret/Buy#0"))
            Note($"turret {++count.Turrets} bought ({Purse})");

        FindWayBack();
        return true;
    }

    private bool MergeTurrets()
    {
        var (board, turrets) = (Game.Get<TurretSlotsManager>(), Game.Get<TurretsManager>());
        var pair = board.Slots.Where(slot => slot.GetTurret() is { } turret && turret.Level < turrets.MaxTurretLevel)
            .GroupBy(slot => slot.GetTurret()!.Level).FirstOrDefault(level => level.Count() >= 2)?.Take(2).ToArray();
        if (pair is null)
            return false;
        Game.Drag(BattleSetup.Cell(pair[0].Id), BattleSetup.Cell(pair[1].Id));
        Game.Wait(0.5f);
        if (pair[1].GetTurret() is { } merged)
            Note($"merged two turrets into one of level {merged.Level + 1}");
        FindWayBack();
        return true;
    }

    /// <summary>Looks in on the selected hero every few minutes and upgrades it if the cards and the gold are there.</summary>
    private bool UpgradeHero()
    {
        // An advert that plays over the hub keeps the bar from being pressed until it ends.
        if (Game.Clock.Now - lastHeroVisit < TimeSpan.FromMinutes(4) || Game.Get<GoldManager>().Gold < 2 * Reserve
            || !Game.CanReach("NavigationBar/Character"))
            return false;
        lastHeroVisit = Game.Clock.Now;
        var (heroes, hero) = (Game.Get<HeroesManager>(), Game.Get<CharacterManager>().SelectedCharacterId);
        var level = heroes.GetHeroLevel(hero);
        Game.Click("NavigationBar/Character");
        Game.Wait(0.6f);
        if (Game.Shows("SelectedHero/Info"))
        {
            Game.Click("SelectedHero/Info");
            Game.Wait(0.4f);
            if (Game.Shows("HeroInfo/Upgrade"))
                Game.Click("HeroInfo/Upgrade");
            Game.Wait(0.6f);
            if (heroes.GetHeroLevel(hero) > level)
                Note($"hero upgraded to level {heroes.GetHeroLevel(hero) + 1} ({Purse})");
            Game.Press(Key.Escape);
            Game.Wait(0.4f);
        }

        BackToIsland();
        return true;
    }

    private bool FightWave()
    {
        if (!Game.Shows("Hub/StartWave"))
            return false;
        var waves = count.Waves;
        Game.Click("Hub/StartWave");
        Game.Until(
            () =>
            {
                PickDrop();
                ThrowPowerUp();
                return count.Waves > waves;
            },
            "the end of the wave",
            timeout: 300);
        Game.Until(() => AtHub || !FindWayBack(), "the hub after the wave", timeout: 60);
        return true;
    }

    private void PickDrop()
    {
        if (Game.Get<WaveDrops>().Lying is [var drop, ..] && Random.NextDouble() < 0.05)
            Game.Click(Camera.ScreenPointOf(drop));
    }

    /// <summary>Now and then drags an equipped power-up from the bar onto a zombie, as a player does who remembers it.</summary>
    private void ThrowPowerUp()
    {
        if (Random.NextDouble() > 0.004 || !Game.Shows("ZombiePowerUps"))
            return;
        var slots = Enumerable.Range(0, 3).Select(slot => $"ZombiePowerUps/PowerUpSlot#{slot}").Where(Game.CanReach).ToList();
        var target = Game.Get<WaveZombiesManager>().Zombies.FirstOrDefault(zombie => zombie.IsAlive);
        if (slots.Count == 0 || target is null || !Screen.Bounds.Contains(Camera.ScreenPointOf(target)))
            return;
        var slot = slots[Random.Next(slots.Count)];
        Game.Drag(Game.Reach(slot), Camera.ScreenPointOf(target));
        Note($"dragged power-up {slot[^1]} onto the field");
    }

    /// <summary>Takes up the master's duel when the road offers it, now and then after declining the first challenger.</summary>
    private bool FightMaster()
    {
        if (!battles || !Game.Shows("Hub/MasterDuel"))
            return false;
        Game.Click("Hub/MasterDuel");
        Game.Until(() => Game.CanReach("MasterDuelOffer/Accept"), "the master's offer", timeout: 20);
        Game.Wait(0.5f);
        // The road's end asks for a duel: a declined challenger only makes way for the next one.
        if (Random.NextDouble() < 0.1)
        {
            Game.Click("MasterDuelOffer/Decline");
            Note("declined a master duel and waited for the next challenger");
            Game.Until(() => !Game.Shows("MasterDuelOffer"), "the challenger to drive off", timeout: 20);
            Game.Until(() => Game.CanReach("MasterDuelOffer/Accept"), "the next challenger", timeout: 20);
            Game.Wait(0.5f);
        }

        Game.Click("MasterDuelOffer/Accept");
        Note($"accepted a master duel for {Game.Get<MasterDuelManager>().AcceptedBet} gold");
        PlayMatch();
        return true;
    }

    /// <summary>Battles when the hub offers them, in the league when one runs, and now and then trains; all pay wood.</summary>
    private void EarnWood()
    {
        var leagues = Game.Get<LeagueManager>();
        if (battles && !leagues.IsLeagueActive && leagues.CanJoinAnyLeague() && Game.CanReach("Trophy") && Random.NextDouble() < 0.5)
            JoinLeague();
        else if (battles && leagues.IsLeagueActive && Game.Shows("Hub/LeagueBattle") && Game.CanReach("Trophy") && LeagueBattle())
            return;
        else if (battles && Game.Shows("Hub/Battle") && Random.NextDouble() < 0.9)
        {
            Game.Click("Hub/Battle");
            PlayMatch();
        }
        else if (Game.Shows("Hub/Revive"))
        {
            Revive();
            return;
        }
        else
        {
            Game.Click("Hub/Training");
            Game.Wait(0.5f);
            if (Game.Shows("TrainingLocation"))
            {
                var open = Game.Find("TrainingLocation").FindAllInChildren<TrainingLocationUIElement>()
                    .Where(card => !card.Padlock.ActiveSelf && IsPressable(card.Object)).ToList();
                var card = open[Random.Next(open.Count)];
                Game.Until(() => UIGroup.Of(card).Interactable, "the training card to fade in", timeout: 5);
                Game.Click(GameDriver.CenterOf(card.Object));
            }

            Game.Until(GameplayPopups.TapTap);
        }

        Chop();
        FindWayBack();
    }

    protected override bool Interrupted() => Game.Get<Game.Chop.Duzezadur>().Playing;

    /// <summary>Goes back to the city's tab once whatever plays on the other tab lets the bar be pressed.</summary>
    private void BackToIsland()
    {
        Game.Until(
            () =>
            {
                if (AtHub || Game.CanReach("NavigationBar/Island"))
                    return true;

                // A payment short of gold opens the gold offers over the tab; a person closes them.
                if (Game.FindAll("Close").FirstOrDefault(IsPressable) is { } close)
                    Game.Click(GameDriver.CenterOf(close));
                return false;
            },
            "the city's tab",
            timeout: 15);
        if (!AtHub)
            Game.Click("NavigationBar/Island");
        Game.Wait(0.6f);
        FindWayBack();
    }

    private void JoinLeague()
    {
        Game.Click("Trophy");
        Game.Wait(0.8f);
        if (Game.FindAll("League/Join").FirstOrDefault(IsPressable) is { } join)
        {
            Game.Click(GameDriver.CenterOf(join));
            Game.Until(() => Game.Get<LeagueManager>().IsLeagueActive || !Game.Get<LeagueManager>().IsWhileInitializingLeague, "the season", timeout: 10);
            Game.Wait(0.5f);
            if (Game.Get<LeagueManager>().IsLeagueActive)
                Note($"joined league {Game.Get<LeagueManager>().CurrentLeagueId + 1} ({Purse})");
        }

        BackToIsland();
    }

    /// <summary>Plays the running league's battle from its card on the leagues' tab.</summary>
    private bool LeagueBattle()
    {
        Game.Click("Trophy");
        Game.Wait(0.8f);
        var battle = Game.FindAll("League/LeagueBattle").FirstOrDefault(IsPressable);
        if (battle is null)
        {
            BackToIsland();
            return false;
        }

        Game.Click(GameDriver.CenterOf(battle));
        PlayMatch();
        return true;
    }

    /// <summary>Plays a match that its button has just asked for, from the search for opponents to the hub.</summary>
    private void PlayMatch()
    {
        var (hero, summary, battles) = (Game.Get<Game.Chop.Duzezadur>(), Game.Get<GameSummaryUIView>(), count.Battles);
        Game.Until(() => hero.Playing, "a match to begin", timeout: 40);

        // Not a wait with a chop in its test: the wait's own frame would make every chop one frame longer than its pace.
        var giveUp = Game.Clock.Now + TimeSpan.FromSeconds(240);
        while (!(count.Battles > battles && summary.UIViewShown))
        {
            if (Game.Clock.Now > giveUp)
                throw new DriverException($"Waited 240 s for the end of the match. On the screen:\n{Game.Tree()}");
            if (hero.Playing)
                ChopOnce(hero);
            else
                Game.Step();
        }

        new MatchPlayer(Game).Sell();
        var diamonds = Game.Get<DiamondsManager>().Diamonds;
        if (Game.CanReach("GameSummary/BossFailButtons/DiamondsRematch") && diamonds >= 20 && Random.NextDouble() < 0.3)
        {
            Game.Click("GameSummary/BossFailButtons/DiamondsRematch");
            Note($"paid {GameSummaryUIView.DiamondsRematchCost} diamonds for a rematch");
            PlayMatch();
            return;
        }

        if (Game.CanReach("GameSummary/MultipleButtons/Multiply") && Random.NextDouble() < 0.3)
            Game.Click("GameSummary/MultipleButtons/Multiply");
        Game.Until(() => AtHub || !FindWayBack(), "the hub after the match", timeout: 60);
    }

    /// <summary>After a lost wave the heroes rest before the next battle: mostly it waits for them, or pays to have them back.</summary>
    private void Revive()
    {
        var roll = Random.NextDouble();
        if (roll < 0.3 && Game.CanReach("Hub/Revive/ReviveByAd"))
        {
            Game.Click("Hub/Revive/ReviveByAd");
            Note("watched an advert to revive the heroes");
        }
        else if (roll < 0.4 && Game.Get<DiamondsManager>().Diamonds >= 30 && Game.CanReach("Hub/Revive/ReviveByDiamonds"))
        {
            Game.Click("Hub/Revive/ReviveByDiamonds");
            Note($"revived the heroes for diamonds ({Purse})");
        }
        else
        {
            Game.Wait(5);
        }

        FindWayBack();
    }

    /// <summary>One chop at a pace of five a second, mostly on the safe side.</summary>
    private void ChopOnce(Game.Chop.Duzezadur hero)
    {
        if (hero.Tree.TrunksOnTree.Count < 2)
        {
            Game.Step();
            return;
        }

        var next = hero.Tree.NextBranch();
        var safe = next == hero.CurrentSide ? hero.CurrentSide.Opposite() : hero.CurrentSide;
        var side = Random.NextDouble() < MistakeChance ? safe.Opposite() : safe;
        Game.Press(side == Side.Left ? Key.Left : Key.Right);
        Game.Step(FramesPerChop - 1);
    }

    /// <summary>Chops until the hero falls, mostly on the safe side.</summary>
    private void Chop()
    {
        var hero = Game.Get<Game.Chop.Duzezadur>();
        var chopping = true;
        while (chopping)
        {
            ChopOnce(hero);
            chopping = hero.CurrentState is not (DuzezadurState.Dead or DuzezadurState.Lose or DuzezadurState.Win)
                && !Game.Shows("GameOver") && GameplayTypeManager.IsArcadeGameplay;
        }

        Game.Wait(1);
    }
}
