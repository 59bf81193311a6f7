/*
 * Decides, by game phase, when a match pauses for a silent participant, a silent server or lost
 * focus, and when it may resume. ServerPause and ServerUnPause also publish the change for the
 * other devices, while a silent server leads to a purely local Pause. Recovery, regained focus and
 * a departure all go through UnPauseIfEveryPlayerResponding, and OnResumed then gives back input
 * and clock.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Match;

public sealed partial class MultiplayerManager
{
    public void OnPlayerNotResponding(OnlinePlayer player)
    {
        switch (GamePhase)
        {
            // A second silent player during a pause changes nothing, so the pause is not published
            // again.
            case MultiplayerGamePhase.InGame when !pause.IsPaused:
                pause.ServerPause();
                break;
            case MultiplayerGamePhase.Lobby:
                Log.Info($"Player {player.Name} Not Responding In Lobby");
                break;
            case MultiplayerGamePhase.Summary:
                Log.Info($"Player {player.Name} Not Responding In Summary");
                break;
        }
    }

    protected override void OnPause(bool paused) => HandleSuddenPause(!paused);

    public void OnPlayerRecovered(OnlinePlayer player) => UnPauseIfEveryPlayerResponding();

    public void OnServerNotResponding()
    {
        // A lobby or summary is left at once, but a running round is held so that it can still
        // continue.
        if (GamePhase is MultiplayerGamePhase.Lobby or MultiplayerGamePhase.Summary)
            QuitOnline();
        else if (GamePhase == MultiplayerGamePhase.InGame && !pause.IsPaused)
            pause.Pause();
    }

    /// <summary>In a local-network game only minimising counts as losing focus, so that two windows on one machine can play.</summary>
    public void HandleSuddenPause(bool hasFocus)
    {
        if (GamePhase != MultiplayerGamePhase.InGame || !IsHost)
            return;
        if (!hasFocus)
        {
            Log.Info("Lost Focus, Server is playing, Sending Pause");
            pause.ServerPause();
        }
        else if (pause.IsPaused)
        {
            Log.Info("Regained Focus, Server is stopped, Checking For Responding Players");
            UnPauseIfEveryPlayerResponding();
        }
    }

    private void UnPauseIfEveryPlayerResponding()
    {
        // One participant still not responding keeps everybody paused, whoever has just recovered
        // or left.
        if (pause.IsPaused && GamePhase == MultiplayerGamePhase.InGame && !AllPlayers.Values.Any(player => player.NotResponding))
            pause.ServerUnPause();
    }

    /// <summary>After a resume: a round whose countdown the pause dropped begins now, and the clocks run on.</summary>
    private void OnResumed()
    {
        if (GamePhase != MultiplayerGamePhase.InGame)
            return;
        if (!ourInput.Enabled && !ourDuzezadur.Playing && ourDuzezadur.Chops == 0 && roundNotBegun)
        {
            StartRound();
            return;
        }

        // The pause switched input off for everyone; a hero who is dead or has won must not get it
        // back.
        ourInput.Enabled = ourDuzezadur.CurrentState is not (DuzezadurState.Dead or DuzezadurState.Win);
        if (GameModeRules.Current.Timed)
            timer.StartTimer();
    }
}
