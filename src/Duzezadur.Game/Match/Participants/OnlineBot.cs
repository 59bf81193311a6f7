using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Match;

/// <summary>
/// A simulated opponent, run on the host. It chops the host's shared branch sequence at its own pace, sidestepping branches until
/// it has made its target of chops, and then walks into one: it dies in the endless and one-minute modes, and is stunned otherwise.
/// </summary>
public class OnlineBot : OnlinePlayer
{
    private readonly Func<int, Side> branchAt;
    private readonly float chopDelay;
    private bool stunned;

    [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
    public OnlineBot(Guid identifier, string name, int characterId, int frame, int grave, int targetChops, float chopDelay, Func<int, Side> branchAt)
    {
        (Identifier, Name, SelectedCharacter) = (identifier, name, PlayerCharacterData.CreateUsingCharacterID(characterId));
        (SelectedFrame, SelectedGrave, ConnectionID) = (frame, grave, BotConnectionId);
        (TargetChops, this.chopDelay, this.branchAt) = (targetChops, chopDelay, branchAt);
        Log.Info($"Created New Bot With Specified Identifier: {identifier}");
    }

    /// <summary>The wait account: a chop is allowed while it is not negative, and costs its delay.</summary>
    public float Time { get; set; }

    public int Chops { get; private set; }
    public int SessionChops { get; private set; }
    public int TargetChops { get; set; }
    public Side LastSide { get; private set; } = Side.Left;
    public bool FinishedPlaying { get; private set; }
    public bool MatchStarted { get; set; }
    public float RaceStunDuration { get; set; } = 1.5f;

    public void StartBot()
    {
        (Time, Chops, SessionChops, FinishedPlaying, MatchStarted) = (0, 0, 0, false, true);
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
        var next = branchAt(Chops + 1);
        var walkIntoBranch = SessionChops >= TargetChops && next is Side.Left or Side.Right;
        LastSide = walkIntoBranch ? next : next == Side.Left ? Side.Right : next == Side.Right ? Side.Left : LastSide;
        Time -= chopDelay * (0.8f + 0.4f * Rng.Value);
        Chops++;
        SessionChops++;
        Bus.Publish(new OnlinePlayerChopEvent(Identifier, LastSide, Chops));
        if (next == LastSide)
            WrongChop();
        else if (GamemodeSetup.CurrentGamemode == GameMode.RaceGame && Chops >= GamemodeSetup.GamemodeSetting)
            Win();
    }

    public void Stun(float seconds)
    {
        stunned = true;
        Time -= seconds;
    }

    public void WrongChop()
    {
        if (GamemodeSetup.CurrentGamemode is GameMode.HalfMinuteGame or GameMode.RaceGame)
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

    private static float TimeInRound()
    {
        var request = new RoundTimeRequestEvent();
        Bus.Publish(request);
        return DuzezadurTime.TotalTime - request.RoundStartTime;
    }
}
