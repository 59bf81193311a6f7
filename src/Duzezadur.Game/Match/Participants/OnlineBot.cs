using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match;

/// <summary>
/// A simulated opponent, run on the host. It chops the host's shared branch sequence at its own pace, sidestepping branches until
/// it has made its target of chops, and then walks into one: it dies in the endless and one-minute modes, and is stunned otherwise.
/// </summary>
public class OnlineBot : OnlinePlayer
{
    public const string BotTag = "[BOT] ";

    private readonly Func<int, Side> branchAt;
    private bool stunned;
    private int takenOverChops;

    [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
    public OnlineBot(Guid identifier, string name, int characterId, int frame, int grave, int targetChops, float chopDelay, Func<int, Side> branchAt)
        : this(identifier, name, (characterId, frame, grave), new BotPersonality(new Vector2(0.8f, 1.2f) * chopDelay), targetChops, null, branchAt)
    {
    }

    /// <param name="powerUps">What it carries into the match; none lets it draw its own.</param>
    [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
    public OnlineBot(
        Guid identifier, string name, (int CharacterId, int FrameId, int GraveId) selection, BotPersonality personality, int targetChops,
        IReadOnlyList<(PowerUpData Data, int Upgrades)>? powerUps, Func<int, Side> branchAt)
    {
        (Identifier, Name, SelectedCharacter) = (identifier, name, PlayerCharacterData.CreateUsingCharacterID(selection.CharacterId));
        (SelectedFrame, SelectedGrave, ConnectionID) = (selection.FrameId, selection.GraveId, BotConnectionId);
        (TargetChops, Personality, PowerUpsAllotment, this.branchAt) = (targetChops, personality, powerUps, branchAt);
        Log.Info($"Created New Bot With Specified Identifier: {identifier}");
    }

    /// <summary>Chooses the side and the rhythm of its chops.</summary>
    public BotPersonality Personality { get; }

    public BotPersonalityType PersonalityType => Personality.PersonalityType;

    public IReadOnlyList<(PowerUpData Data, int Upgrades)>? PowerUpsAllotment { get; }

    /// <summary>The person it stands in for, when it took a seat that somebody left.</summary>
    public string ReplacedPlayerName { get; set; } = "";

    /// <summary>The wait account: a chop is allowed while it is not negative, and costs its delay.</summary>
    public float Time { get; set; }

    public int Chops { get; private set; }
    public int SessionChops { get; private set; }
    public int TargetChops { get; set; }
    public Side LastSide { get; private set; } = Side.Left;
    public bool FinishedPlaying { get; private set; }
    public bool MatchStarted { get; set; }
    public float RaceStunDuration { get; set; } = 1.5f;

    /// <summary>Where the stun of its hero is looked up at each round start; without it the stun keeps its length.</summary>
    public HeroesManager? Heroes { get; init; }

    /// <summary>The tree that its hero chops on the screen, once it has a seat.</summary>
    public TreeManager? TreeManager { get; set; }

    /// <summary>The hero that it plays is taken at a random one of its first five levels, which sets the length of its stun.</summary>
    /// <summary>A bot that takes a leaver's seat goes on from the leaver's chops, where the leaver's tree stands.</summary>
    public void TakeOverChops(int chops) => takenOverChops = Chops = Math.Max(0, chops);

    public void StartBot()
    {
        (Time, Chops, SessionChops, FinishedPlaying, MatchStarted) = (0, takenOverChops, 0, false, true);
        takenOverChops = 0;
        if (Heroes is not null)
            RaceStunDuration = Heroes.GetHeroStunDuration(Heroes.GetHeroId((int)SelectedCharacter.CharacterId), Rng.Range(0, 5));
    }

    public void StopBot() => MatchStarted = false;

    public void Update(float deltaTime)
    {
        if (FinishedPlaying || !MatchStarted)
            return;
        Time += deltaTime;
        if (!(Time >= 0))
            return;
        stunned = false;
        // Its own tree, where it has one, so that a zap that cleared its branches spares it as it spares us.
        var next = TreeManager?.NextBranch() ?? branchAt(Chops + 1);
        (LastSide, var delay) = SessionChops >= TargetChops ? Personality.CommitDie(next) : Personality.Chop(next);
        Time -= delay;
        Chops++;
        SessionChops++;
        Bus.Publish(new OnlinePlayerChopEvent(Identifier, LastSide, Chops));
        if (next == LastSide)
            WrongChop();
        else if (GameModeRules.Current.Race && Chops >= GamemodeSetup.GamemodeSetting)
            Win();
    }

    public void Stun(float seconds)
    {
        stunned = true;
        Time -= seconds;
    }

    public void WrongChop()
    {
        if (!GameModeRules.Current.BranchKills)
            CryAboutIt();
        else
            Die();
    }

    public void CryAboutIt()
    {
        Log.Info($"stun bot for {RaceStunDuration}s");
        (stunned, SessionChops) = (true, 0);
        Time -= RaceStunDuration;
        Bus.Publish(new OnlinePlayerStunEvent(Identifier, LastSide, RaceStunDuration));
    }

    public void Die()
    {
        Log.Info($"Bot die {Identifier} {SelectedCharacter} {Chops}");
        Bus.Publish(new OnlinePlayerDeadEvent(Identifier, LastSide, Chops, TimeInRound()));
        FinishedPlaying = true;
    }

    public void Win()
    {
        Bus.Publish(new OnlinePlayerRaceFinishEvent(Identifier, LastSide, TimeInRound()));
        FinishedPlaying = true;
    }

    public bool IsStunned => stunned;

    /// <summary>A first-aid kit ends whatever stun the bot is waiting out.</summary>
    public void Recover()
    {
        if (Time < 0)
            Time = 0;
        stunned = false;
    }

    private static float TimeInRound()
    {
        var request = new RoundTimeRequestEvent();
        Bus.Publish(request);
        return DuzezadurTime.TotalTime - request.RoundStartTime;
    }

    /// <summary>Random nicknames, marked as bots' when asked.</summary>
    public static List<string> RandomBotNames(int count, bool includeBotTag) =>
        [.. LeaderboardPlayerData.RandomNames(count).Select(name => includeBotTag ? BotTag + name : name)];
}
