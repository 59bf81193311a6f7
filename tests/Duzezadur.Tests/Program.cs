/*
 * Runs one helper in a process of its own, picked by the first of exactly two arguments and given
 * the second; any other arguments match nothing, and the process just ends.
 */
using Duzezadur.Tests.Desktop;
using Duzezadur.Tests.Persistence;

namespace Duzezadur.Tests;

/// <summary>The way in for tests that need a process of their own.</summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        if (args is [nameof(KilledWhileSavingTests), var folder])
            KilledWhileSavingTests.SaveUntilKilled(folder);
        if (args is [nameof(CrowdTests), var data])
            CrowdTests.PlayCrowd(data);
        if (args is [nameof(AtlasUploadTests), var way])
            AtlasUploadTests.Probe(way == "written");
        if (args is [nameof(PauseProbe), var probed])
            PauseProbe.Run(probed);
    }
}
