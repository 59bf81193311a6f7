/*
 * Checks that the game clock loses exactly one tick after pausing, however many paused frames ran:
 * three 0.05-second frames at scale 2 give three ticks of 0.1, or two once a pause came before.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Tests.Engine;

namespace Duzezadur.Tests.Chop;

public sealed class GameClockTests : EngineTest
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void ExactlyOneTickIsDroppedAfterAnyNumberOfPauses(int pauses, int ticks)
    {
        Root.Add(new DuzezadurTime());
        DuzezadurTime.DuzezadurTimeUpdate += _ => Trace.Add("tick");
        for (var i = 0; i < pauses; i++)
        {
            DuzezadurTime.SetTimeScale(0, pause: true);
            Step();
        }

        DuzezadurTime.SetTimeScale(2, pause: false);
        Step(3, 0.05f);

        Assert.Equal(ticks, Trace.Count);
        Assert.Equal(ticks * 0.1f, DuzezadurTime.TotalTime, 1e-4f);
    }
}
