/*
 * Walks through the clan screens against a store filled beforehand: creating a clan, choosing its
 * emblem, searching, requesting, joining and losing the connection. Populate writes the clans and
 * their players first, since the searches read them. The local Shot then plays a script of driver
 * steps, waits and takes the picture, so each script starts from the screen that the one before it
 * left open. The order of the shots therefore matters, and the offline one must come last because
 * it disposes the database.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Dev.Gallery;

public sealed class ClansPage : GalleryPage
{
    /// <summary>
    /// Serves both as the description of each generated clan and as the text typed into the form
    /// when OwnDescription has none for the language.
    /// </summary>
    private const string LongDescription =
        "Up before the sun, back after the moon. We swap tips on turrets, cheer each other through the leagues and never, ever leave "
        + "a branch hanging. Do your daily tasks, be kind to newcomers and bring your own axe. Zombies need not apply. Timber!";

    // What a player types into the form is written in the player's own language; the clans found keep the description above.
    private static readonly Dictionary<string, string> OwnDescription = new()
    {
        ["de"] = "Vor der Sonne auf, nach dem Mond zurück. Wir tauschen Tipps zu Türmen, feuern uns durch die Ligen und lassen keinen "
            + "hängen. Erledige deine Tagesaufgaben, sei nett zu Neuen und bring deine Axt mit. Zombies unerwünscht. Holz!",
        ["ja"] = "日の出前に起きて、月が出るまで切る。タレットのコツを教え合い、リーグでは応援し合い、仲間を置き去りにしない。"
            + "デイリータスクをこなし、新人には優しく、斧は持参で。ゾンビはお断り。",
        ["ar"] = "نستيقظ قبل الشمس ونعود بعد القمر. نتبادل النصائح عن الأبراج ونشجع بعضنا في الدوريات ولا نترك أحدًا وحده. "
            + "أنجز مهامك اليومية، وكن لطيفًا مع الجدد، وأحضر فأسك. الزومبي غير مرحب بهم!",
    };

    /// <summary>
    /// Each name is also its clan's document key and its members' ClanId, so the names must differ.
    /// The search for Log further down relies on Log Rollers.
    /// </summary>
    private static readonly string[] Names =
        ["Branch Dodgers of the Wild Woods", "Axe Appeal", "Knot Today", "Log Rollers", "Sawdust Society", "Night Shift", "Oak Folk"];

    /// <summary>
    /// Unlocks clans in the settings before the game starts, keeping the other options as they were
    /// given.
    /// </summary>
    protected override GameDriver Start(DriverOptions options) =>
        base.Start(options with { Settings = options.Settings with { ClansUnlocked = true } });

    protected override void Play(GameDriver game, Action<string> shot)
    {
        game.Await(() => Populate(game.Get<DocumentStore>(), game.Get<FirebaseTester>()));
        // The amount comes from the game's own cost, so the page keeps up when that price changes.
        game.Get<DiamondsManager>().AddDiamonds(ClansManager.CreateClanDiamondsCost, notifyUI: true);
        Shot("empty", "click NavigationBar/Leagues");
        game.Play("click Social/Create\nclick ClanCreate/Name\ntype Splinter Group");
        Shot("create", "click ClanCreate/Description\ntype " + OwnDescription.GetValueOrDefault(game.Language, LongDescription));
        Shot("shapes", "click ChangeEmblem\nclick Shapes/Choice#4");
        Shot("badges", "click ColorTab\nclick Colors/Choice#1\nclick BadgeTab\nclick Badges/Choice#2");
        Shot("search", "click Accept\nclick ClanCreate/Close\nclick Social/Search");
        Shot("results", "click ClanSearch/JoinType/Previous\nclick Go");
        Shot("request", "click Clan#0");

        // A request to a clan with a free seat, which its owner has yet to answer.
        var cups = game.Get<CupsManager>();
        // The cups are raised for this request and put back to 0 once the pending picture is
        // taken.
        cups.SetCups(100, notifyUI: true);
        game.Play("click ClanInfo/Close\nwait 1\nclick ClanSearch/Name\ntype Log\nclick Go\nclick Clan#0\nclick SendRequest\nuntil InfoPopup");
        game.UntilGone("InfoPopup");
        game.Play("key Escape\nkey Escape");
        // Draws the social view again, now that the request is sent and the popups over it are
        // closed.
        game.Do(game.Get<SocialUIView>().Render);
        Shot("pending", "wait 1");
        cups.SetCups(0, notifyUI: true);
        // The three Backspaces take out the three letters of Log typed earlier, so that the next
        // search is not narrowed by name.
        Shot("info", "click Social/Search\nclick ClanSearch/Name\nkey Backspace\nkey Backspace\nkey Backspace\nclick ClanSearch/JoinType/Previous\nclick Go\nclick Clan#1");
        Shot("member", "click Join");
        Shot("members", "click Social/Members");
        game.Get<SqlDatabase>().Dispose();
        Shot("offline", "click ClanMembers/Close\nclick Social/Members");

        void Shot(string name, string steps)
        {
            game.Play(steps);
            game.Wait(1);
            shot(name);
        }
    }

    /// <summary>
    /// Writes the clans and their players in one transaction, so that a clan is not stored without
    /// its members.
    /// </summary>
    private static Task<bool> Populate(DocumentStore store, FirebaseTester generator)
    {
        // Members number 9 plus the remainder of 11 * index by 12: 9, 20, 19, 18, 17, 16 and 15
        // for the seven names. ToList draws the players before the transaction begins, so its body
        // only writes.
        var clans = Names.Select((name, index) => (index, name, generator.RandomPlayers(9 + 11 * index % 12))).ToList();
        return store.RunTransaction(transaction =>
        {
            foreach (var (index, name, members) in clans)
            {
                var emblem = new ClanEmblem(index * 5 % 12, index + 1, (index + 4) % 12);
                ClanFirestoreData clan = ClanFactory.Create(name, LongDescription, index % 2, index * 2, index, emblem, members[0].Id!);
                var earners = members.ConvertAll(member => member with { ClanId = name, ClanPoints = member.LeaguePoints / 8 });
                // Summed from the members' own shares, so the clan's total agrees with the players
                // stored beside it.
                var points = earners.Sum(member => member.ClanPoints);
                transaction.Set(FirestorePaths.ClanDataPath(name), clan with { ClanPlayerCount = members.Count, ClanPoints = points });
                foreach (var member in earners)
                    transaction.Set(FirestorePaths.PlayerDataPath(member.Id), member);
            }

            return true;
        });
    }
}
