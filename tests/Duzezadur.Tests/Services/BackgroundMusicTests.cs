using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Tests.Services;

public sealed class BackgroundMusicTests
{
    [Fact]
    public void TheTrackThatFollowsTheHubsIsLetGoForAWaveAndReadyAgainAtItsEnd()
    {
        using var game = GameDriver.AtHub(new DriverOptions { Audio = new Speakers() });
        var battle = game.Get<SoundManager>().GetClip(new SoundRef("Music", "Gameplay"))!;
        WaitUntil(() => battle.IsLoaded);

        game.BuildSlots(3);
        SetTurrets();
        game.Get<WaveManager>().SetLastFinishedWaveStrength(40);
        game.StartWaveFromHub();
        game.Wait(0.1f);
        Assert.False(battle.IsLoaded);

        game.Until(() => game.Get<TurretSlotsManager>().AllowTurretSlotClick);
        WaitUntil(() => battle.IsLoaded);
    }

    /// <summary>Synthesis runs on workers of low priority, in real time, so a machine busy with other work can hold it back for long.</summary>
    private static void WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(120);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The song was not synthesised within two minutes");
            Thread.Sleep(10);
        }
    }

    /// <summary>A device that nobody listens to, for which sounds are synthesised all the same.</summary>
    private sealed class Speakers : IAudioOutput
    {
        public bool IsAudible => true;

        public void Start(IAudioStream stream)
        {
        }
    }
}
