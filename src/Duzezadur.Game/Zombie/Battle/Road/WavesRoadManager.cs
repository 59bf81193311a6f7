/*
 * Keeps a step from 0 to 6 and a count of finished roads, and moves them as battles, waves and the
 * master duel end. A finished battle or a won wave steps forward, a lost wave steps back, and a
 * lost duel returns to the last battle. Both values live in memory and go to the database together
 * in Save.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Where the player stands on the road that paces the game: battle, wave, battle, wave, battle, wave, master duel.</summary>
[Service]
public sealed class WavesRoadManager : Component, ISaveLoadable, IPostLoadInitializable
{
    public const int WaveRoadMinStep = 0;
    /// <summary>
    /// One past the last step: from BossStep, 6, IncreaseStep wraps to 0 instead of reaching 7.
    /// </summary>
    public const int WaveRoadMaxStep = 7;
    public const int LastBattleStep = 4;
    public const int BossStep = WaveRoadMaxStep - 1;

    public int WaveRoadStep { get; private set; }
    public int FinishedWaveRoadCycles { get; private set; }

    public bool IsBeforeBattle => WaveRoadStep is 0 or 2 or 4;
    public bool IsBeforeWave => WaveRoadStep is 1 or 3 or 5;
    public bool IsBeforeBoss => WaveRoadStep == BossStep;

    private WaveRoadManagerDatabaseLinking DatabaseLinking => this.Get<WaveRoadManagerDatabaseLinking>();

    public void Load() => (WaveRoadStep, FinishedWaveRoadCycles) = (DatabaseLinking.WaveRoadStep, DatabaseLinking.FinishedWaveRoadCycles);

    public void PostLoadInitialize() => Load();

    /// <summary>
    /// Integer division counts the waves still ahead, the current one included: steps 0 and 1 give
    /// 3, step 4 gives 1, the boss step 0.
    /// </summary>
    public int GetWavesCountToBossBattle() => (WaveRoadMaxStep - WaveRoadStep) / 2;

    /// <summary>Won or lost, a battle moves the player on.</summary>
    public void OnBattleComplete()
    {
        IncreaseStep();
        Save();
    }

    public void OnWaveEnd(bool success)
    {
        if (success)
            OnBattleComplete();
        else
            MoveTo(Math.Max(WaveRoadStep - 1, WaveRoadMinStep));
    }

    public void OnMasterDuelLose() => MoveTo(LastBattleStep);

    public void SetStepToBoss() => MoveTo(BossStep);

    /// <summary>Saves only when the step completes the road.</summary>
    public void IncreaseStep()
    {
        if (IsBeforeBoss)
            ResetWaveRoadStep();
        else
            WaveRoadStep++;
    }

    public void ResetWaveRoadStep()
    {
        // Counted before MoveTo, whose Save then writes the cycle and the step together.
        FinishedWaveRoadCycles++;
        MoveTo(WaveRoadMinStep);
    }

    public void SetFinishedWaveRoadCycles(int cycles) => FinishedWaveRoadCycles = cycles;

    private void MoveTo(int step)
    {
        WaveRoadStep = step;
        Save();
    }

    private void Save() => (DatabaseLinking.WaveRoadStep, DatabaseLinking.FinishedWaveRoadCycles) = (WaveRoadStep, FinishedWaveRoadCycles);
}
