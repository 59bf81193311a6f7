/*
 * Holds the build's version and id, which Instance looks up among the resources at each access; if
 * they are missing it logs an error and returns null, so callers must allow for that.
 */
namespace Duzezadur.Game.Services;

public sealed record BuildRuntimeInfo(string Version, string BuildId)
{
    private const string ResourceName = "BuildRuntimeInfoSettings";

    public static BuildRuntimeInfo? Instance
    {
        get
        {
            var info = Resources.Find<BuildRuntimeInfo>(ResourceName);
            if (info is null)
                Log.Error($"The build information is missing: create data/config/{ResourceName}.json before building");
            return info;
        }
    }
}
