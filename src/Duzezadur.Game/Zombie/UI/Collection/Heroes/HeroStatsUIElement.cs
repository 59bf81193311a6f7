using System.Globalization;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A hero's six figures, and what the next level adds to them.</summary>
public sealed class HeroStatsUIElement : Component
{
    private readonly List<(Stat Stat, Label Text)> rows = [];

    /// <summary>844 wide, for a cream window.</summary>
    public static HeroStatsUIElement Build()
    {
        var stats = new HeroStatsUIElement();
        return Grid(2, 415, 112, 14).Named("Stats").With(
            stats.Row("sword", "UI_HERO_STAT_DAMAGE", new(level => level.AttackDamage)),
            stats.Row("speed", "UI_HERO_STAT_SPEED", new(level => MathF.Round(1 / level.AttackInterval * 10))),
            stats.Row("heart", "UI_HERO_STAT_HEALTH", new(level => level.Health)),
            stats.Row("wood", "UI_HERO_STAT_INCOME", new(level => level.PassiveIncome)),
            stats.Row("stun", "UI_HERO_STAT_STUN", new(level => level.StunDuration, 0.1f, SecondsKey, LowerIsBetter: true)),
            stats.Row("wealth", "UI_HERO_STAT_WEALTH", new(level => level.Wealth * 100, 0.05f, PercentKey))).Add(stats);
    }

    // The unit of the seconds' text, which follows the number: " s", "秒".
    private const string SecondsKey = "UI_SECONDS";

    // A share, whose mark the language sets before or after the figure: "14%", "14 %", "%14".
    private const string PercentKey = "UI_PERCENT";

    /// <summary>
    /// Seven digits are all that a float knows: more would show 15 as 15.000001. A hero's figures are written in the invariant
    /// form in every language, "3.1 s", as the hero's popup has them.
    /// </summary>
    public static string GetStatString(float value, string suffix) => value.ToString("G7", CultureInfo.InvariantCulture) + suffix;

    public void RenderLevel(HeroData.Level level) => RenderNextLevelStatsIncrease(level, level);

    public void RenderNextLevelStatsIncrease(HeroData.Level current, HeroData.Level next)
    {
        foreach (var (stat, text) in rows)
            text.Text = stat.Describe(stat.ValueOf(current), stat.ValueOf(next));
    }

    public Tween Show() => UIGroup.Of(this).TweenAlpha(1, 0.3f);

    public void Hide() => UIGroup.Of(this).Alpha = 0;

    private Image Row(string icon, string key, Stat stat)
    {
        var value = Print(size: 46).Named("Value").Aligned(TextAlign.Left).Height(54);
        rows.Add((stat, value));
        return Well().Named(icon).AsRow(16, new Edges(18, 0, 16, 0)).With(
            Icon(icon, 80),
            Column(-4).Grow().With(Print(key, TextSize.Smallest).Tinted(Palette.Bark).Aligned(TextAlign.Left).Height(40), value));
    }

    /// <param name="Step">The gain is rounded to a multiple of it.</param>
    /// <param name="Unit">A suffix, or the key of a text whose blank place the number takes.</param>
    /// <param name="LowerIsBetter">A fall is the gain, as in a shorter stun; a change the other way is drawn plain.</param>
    private sealed record Stat(Func<HeroData.Level, float> ValueOf, float Step = 1, string Unit = "", bool LowerIsBetter = false)
    {
        public string Describe(float current, float next)
        {
            var gain = MathF.Round((next - current) / Step) * Step;
            var better = LowerIsBetter ? gain < 0 : gain > 0;
            // Right to left, the figure reads first and its gain after it on every row, whether or not a unit's letters turn the
            // row; each figure, its sign and its "%" are set apart to run from the left, so that a fall's minus stands where a
            // gain's plus does.
            var row = RightToLeft ? "\u200F" : "";
            var gainText = DuzezadurUITextHelper.DecorateWithColor(Figure(gain, signed: true), better ? Palette.Leaf : Palette.Bark);
            return gain is 0 or float.NaN ? row + Figure(current) : $"{row}{Figure(current)}{row}  <size=82%>{gainText}</size>";
        }

        // The seconds' letters follow the figure as the language writes its unit. Right to left a gain leaves them to the
        // figure, which has them once: a second word of its own beside the figure's read as two figures in a row, where a gain
        // reads best as a sign and digits alone, as every other row's does. A "%" is no word but part of the figure.
        private string Figure(float value, bool signed = false)
        {
            var digits = (signed && value > 0 ? "+" : "") + GetStatString(value, "");
            return Unit switch
            {
                SecondsKey when signed && RightToLeft => Isolated(digits),
                SecondsKey => LocalizationManager.GetText(SecondsKey, Isolated(digits)),
                PercentKey => Isolated(LocalizationManager.Undirected(Shown.Percent(digits))),
                _ => Isolated(digits + Unit),
            };
        }

        private static bool RightToLeft => LayoutDirection.Current.RightToLeft;

        private static string Isolated(string figure) => RightToLeft ? "\u2066" + figure + "\u2069" : figure;
    }
}
