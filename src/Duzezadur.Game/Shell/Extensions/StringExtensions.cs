/*
 * Forwards a string to the log at info, warning or error level.
 */
namespace Duzezadur.Game.Shell;

public static class StringExtensions
{
    public static void DebugLog(this string str) => Log.Info(str);

    public static void DebugLogWarning(this string str) => Log.Warning(str);

    public static void DebugLogError(this string str) => Log.Error(str);
}
