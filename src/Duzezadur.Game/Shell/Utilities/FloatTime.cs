/*
 * Turns a time in seconds into clock units, and into zero-padded text joined by colons. The Total
 * methods count the whole time in one unit, while Minutes and Seconds give what is left over, 0 to
 * 59 for a positive time. So a Make method leads with a total and follows it with remainders.
 */
using System.Globalization;

namespace Duzezadur.Game.Shell;

/// <summary>Clock faces for a time in seconds.</summary>
public static class FloatTime
{
    public static int TotalHours(float input) => (int)Span(input).TotalHours;

    public static int TotalMinutes(float input) => (int)Span(input).TotalMinutes;

    public static int Minutes(float input) => Span(input).Minutes;

    public static int Seconds(float input) => Span(input).Seconds;

    public static int TotalSeconds(float input) => (int)MathF.Floor(input);

    /// <summary>Hundredths of a second, whatever <paramref name="places"/> is.</summary>
    public static int Miliseconds(float input, int places = 2) => Span(input).Milliseconds / 10;

    /// <summary>
    /// PadLeft adds but does not cut: at 2 places, 7 becomes "07" and 123 stays "123".
    /// </summary>
    public static string FillToPlaces(int time, int places) => time.ToString(CultureInfo.InvariantCulture).PadLeft(places, '0');

    public static string MakeSecondsTime(float input, int seconds, int miliseconds) =>
        $"{FillToPlaces(TotalSeconds(input), seconds)}:{FillToPlaces(Miliseconds(input), miliseconds)}";

    public static string MakeTime(float input, int minutes, int seconds, int miliseconds) => string.Join(
        ':', FillToPlaces(TotalMinutes(input), minutes), FillToPlaces(Seconds(input), seconds),
        FillToPlaces(Miliseconds(input), miliseconds));

    public static string MakeHourTime(float input, int hours, int minutes, int seconds) =>
        $"{FillToPlaces(TotalHours(input), hours)}:{FillToPlaces(Minutes(input), minutes)}:{FillToPlaces(Seconds(input), seconds)}";

    /// <summary>
    /// The float 0.29 lies slightly below 0.29, so without rounding it would count as 289
    /// milliseconds and show 28 hundredths instead of 29.
    /// </summary>
    private static TimeSpan Span(float seconds) => TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
}
