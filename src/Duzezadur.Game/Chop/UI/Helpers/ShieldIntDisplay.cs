/*
 * Turns an int into rich text inside a translated phrase and has the envelope fit its image to
 * that text. Display is the entry point: it skips a repeated value, builds the number with its
 * spaces and tags in a reused StringBuilder, injects it into the phrase, then calls the envelope,
 * which needs the label's text set first.
 */
using System.Globalization;
using System.Text;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Chop;

/// <summary>
/// Writes a number into a translated phrase in place of "[0]", with room kept around it and an image fitted behind it. Longer
/// numbers are drawn smaller, so that they stay inside the image.
/// </summary>
public sealed class ShieldIntDisplay : Component, IValueDisplay<int>
{
    private readonly StringBuilder inner = new();

    public required string Phrase { get; init; }
    public required TextImageEnvelop Envelop { get; init; }
    public int BaseSpacesBefore { get; init; }
    public int BaseSpacesAfter { get; init; }
    public bool AddSpacesBefore { get; init; } = true;
    public bool AddSpacesAfter { get; init; }
    public bool ScaleText { get; init; }
    public float TextScaleMultiplier { get; init; } = 1;
    public string EndScaleTag { get; init; } = "</size>";

    /// <summary>
    /// Starts at int.MinValue so that a first Display(0) counts as a change and gets drawn.
    /// </summary>
    public int CurrentValue { get; set; } = int.MinValue;
    public Action<int>? OnValueChanged { get; set; }

    public static string StartScaleTag(int digits, float multiplier)
    {
        // One digit keeps full size and each further one multiplies it again: with a multiplier of
        // 0.9, three digits give 100 * 0.9 * 0.9, so "<size=81%>".
        var percent = digits < 2 ? 100 : 100 * MathF.Pow(multiplier, digits - 1);
        return string.Create(CultureInfo.InvariantCulture, $"<size={(int)MathF.Round(percent, MidpointRounding.ToEven)}%>");
    }

    public string StartScaleTag(int digits) => StartScaleTag(digits, TextScaleMultiplier);

    public void Display(int value)
    {
        if (value == CurrentValue)
            return;
        CurrentValue = value;
        var text = Shown.Whole(value);
        var digits = text.Length;
        var scaleTag = ScaleText ? StartScaleTag(digits) : "";

        inner.Clear();
        // The padding grows with the number: three digits and a base of 2 make five spaces. The
        // sum must not be negative, or Append throws.
        if (AddSpacesBefore)
            inner.Append(' ', digits + BaseSpacesBefore);
        inner.Append(Envelop.StartTag).Append(scaleTag).Append(text).Append(ScaleText ? EndScaleTag : "").Append(Envelop.EndTag);
        if (AddSpacesAfter)
            inner.Append(' ', digits + BaseSpacesAfter);

        var phrase = LocalizationManager.GetText(Phrase);
        Envelop.Label.Text = StringValueInjector.Inject(phrase.Replace("[0] ", "[0]", StringComparison.Ordinal), [inner.ToString()]);
        // The tags passed here must match, character for character, those written around the
        // number above.
        if (ScaleText)
            Envelop.EnvelopCustomTag(Envelop.StartTag + scaleTag, EndScaleTag + Envelop.EndTag);
        else
            Envelop.Envelop();
        OnValueChanged?.Invoke(value);
    }
}
