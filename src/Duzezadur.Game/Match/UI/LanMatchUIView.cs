using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match.UI;

/// <summary>Shows the match's screen with each round and takes it down when the match is left; runs the race bar in a race.</summary>
public sealed class LanMatchUIView : Component
{
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;

    public required UIView Hud { get; init; }
    public required OnlineRaceProgressDisplay Race { get; init; }

    protected override void OnCreate()
    {
        multiplayerManager.RoundPrepared.Add(Prepare);
        multiplayerManager.RoundStarted.Add(() => Race.StartOurClock(DuzezadurTime.TotalTime));
        multiplayerManager.OnEnterLobby.Add(Hud.Hide);
        multiplayerManager.QuitOnlineGame.Add(Hud.HideInstantly);
        Race.Enabled = false;
    }

    private void Prepare(IReadOnlyList<OnlinePlayer> players)
    {
        var race = GamemodeSetup.CurrentGamemode == GameMode.RaceGame;
        if (race)
        {
            Race.ResetOurClock();
            Race.Init(players, MultiplayerManager.OurPlayer.Identifier);
        }
        else
        {
            Race.HideOurClock();
        }

        Race.Enabled = race;
        Race.ProgressBarParent.SetActive(race);
        Hud.Show();
    }
}
