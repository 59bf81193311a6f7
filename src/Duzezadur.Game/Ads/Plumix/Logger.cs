/*
 * Prefixes the library's messages and passes them to the game log, with separate switches that
 * drop infos or errors before they are written.
 */
namespace Duzezadur.Game.Ads.Library;

public sealed class Logger
{
    public bool EnableInfos { get; set; } = true;
    public bool EnableErrors { get; set; } = true;

    public void Info(string message)
    {
        if (EnableInfos)
            Log.Info($"{PlumixSettings.LoggerPrefix} {message}");
    }

    public void Error(string message)
    {
        if (EnableErrors)
            Log.Error($"{PlumixSettings.LoggerPrefix} {message}");
    }
}
