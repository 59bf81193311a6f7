/*
 * Stores the road step and the finished cycles as two integers under separate keys;
 * WavesRoadManager copies them in Load and writes both back in Save.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.WavesRoadManager;

namespace Duzezadur.Game.Zombie.Battle;

public sealed class WaveRoadManagerDatabaseLinking : DatabaseLinking<WavesRoadManager>
{
    public int WaveRoadStep { get => Read<int>(Keys._WaveRoadStep); set => Write(Keys._WaveRoadStep, value); }
    public int FinishedWaveRoadCycles { get => Read<int>(Keys._FinishedWaveRoadCycles); set => Write(Keys._FinishedWaveRoadCycles, value); }
}
