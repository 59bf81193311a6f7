/*
 * Builds the top bar: rank and cups on the player's side, the gold and diamond wallets on the
 * other. Each amount is a pill whose label and icon are handed to a counter component added to
 * that same pill. The wallets also open the shop when clicked, while the cups pill has no click.
 * The finished counters and groups go to a TopDetailsUIView, which shows and hides them.
 */
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Hub.UI;

public static class TopDetailsLayout
{
    public const float Height = 150;

    public static TopDetailsUIView Build()
    {
        var cups = Pill("cup", Caption().As(out var cupsText), 220).Named("Cups");
        var cupsCounter = cups.Add(new CupsTextUI { Text = cupsText, IconRectTransform = IconOf(cups) });
        var gold = Wallet("Gold", "gold", 300, out var goldText, PremiumShopGroups.Resources);
        var diamonds = Wallet("Diamonds", "diamond", 256, out var diamondsText, PremiumShopGroups.DailyOffers);
        var details = Row(40).Named("PlayerDetails").With(RankUIElement.Build(140).Scaled(1.15f).As(out var rank), cups);

        // The game has no shields at present; the group keeps the player's side of the bar apart from the wallets.
        var bar = Picture(Shape("bar", Palette.Navy)).Height(Height + 8).Across(Anchor.Top, 8).TakingHits().Also(new Occluder())
            .AsRow(padding: new Edges(10, 8, 18, 6))
            .With(details, Spacer().With(Area("Shields").As(out var shields)), Row(44).With(gold, diamonds));
        // GoldTextUI and DiamondsTextUI sit on the pills themselves, so switching a counter off
        // hides its whole wallet with the icon and the plus.
        return View("TopBar", Layer.Bars, Transitions.Slide(new Vector2(0, Height)), bar).Add(new TopDetailsUIView
        {
            PlayerDetails = details,
            Shields = shields,
            RankTextUI = rank,
            CupsTextUI = cupsCounter,
            GoldTextUI = gold.Add(new GoldTextUI { Text = goldText, IconRectTransform = IconOf(gold) }),
            DiamondsTextUI = diamonds.Add(new DiamondsTextUI { Text = diamondsText, IconRectTransform = IconOf(diamonds) }),
        });
    }

    /// <param name="offers">Where the shop opens: at the gold offers for gold, at the day's offers, which give diamonds, for diamonds.</param>
    private static Button Wallet(string name, string icon, float width, out Label amount, PremiumShopGroups offers)
    {
        // The negative margin makes the clickable area reach 16 beyond the pill at top and bottom,
        // without changing how it looks.
        var pill = Pill(icon, amount = Caption(), width).With(
            Area("Reach").Fill(new Edges(0, -16)).TakingHits(),
            Picture(Shape("round", Palette.Green)).Size(64).CenteredAt(Anchor.Right, -36).With(Icon("plus", 38)));
        // Keeps 72 free on both sides, for the icon and for the plus.
        amount.Fill(new Edges(72, 0, 72, 0));
        return pill.Clickable(name).OnClick(Locate.Call<PremiumShopUIView>(shop => shop.OpenAt(offers)));
    }

    /// <summary>
    /// Relies on the pill having a child named "Icon". The counters bounce this object, and rewards
    /// fly to it, so renaming the child breaks both.
    /// </summary>
    private static SceneObject IconOf(INode pill) => pill.Object.FindChild("Icon")!;
}
