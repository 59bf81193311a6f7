using Duzezadur.Game.Services;

namespace Duzezadur.Game.Theme;

/// <summary>A button that shows what it costs.</summary>
public sealed class PriceButton : Button
{
    public required Image Currency { get; init; }
    public required Label Amount { get; init; }

    /// <summary>
    /// A price that the player cannot pay greys its button, as a button greys while cards are missing, and its number stays white and
    /// outlined so that it reads on the grey: red is for closing. The button still takes the click, so that its screen can say why.
    /// The number has no grouping, as on the counters: "1,000" reads as one in most of the languages.
    /// </summary>
    public PriceButton Asking(int price, bool affordable = true)
    {
        Amount.Text = Shown.Whole(price);
        this.Get<ButtonFeel>().Dimmed = !affordable;
        return this;
    }
}
