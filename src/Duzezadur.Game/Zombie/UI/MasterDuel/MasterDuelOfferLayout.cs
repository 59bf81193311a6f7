/*
 * Builds the dialog that offers a master duel. The popup component is made first, because the
 * window tree then places its labels, portrait and slider and binds both buttons to its methods.
 * It is attached to the finished dialog last, and its Show fills in the texts and the portrait.
 */
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Zombie.UI;

public static class MasterDuelOfferLayout
{
    public static MasterDuelOfferUIPopup Build()
    {
        // Portrait and slider are kept in locals because the popup needs the components
        // themselves, while the window below places their scene objects.
        var portrait = OnlinePlayerCharacterDisplay.Build(36);
        var slider = SliderBar("Bet");
        var popup = new MasterDuelOfferUIPopup
        {
            HeaderText = Title(),
            BetText = Print(size: TextSize.Title).Named("Amount"),
            PlayerText = Paragraph(size: TextSize.Normal),
            BetDiamondsCostText = Print(size: TextSize.Normal).Named("Cost"),
            CharacterDisplay = portrait,
            BetSlider = slider,
        };
        return Dialog(Window(popup.HeaderText, null, Palette.Purple).With(
            Well().AsRow(24, new Edges(28, 20)).With(
                Solid(Palette.Ink, 36).Size(300).With(Rays(320, Palette.Gold.WithAlpha(0.5f)), portrait.Object.Fill(10)),
                popup.PlayerText.Grow()),
            // The stake is a readout, sunk into the window, which the slider under it sets: it must not look like a button.
            Well().Height(170).With(popup.BetText.Fill(new Edges(24, 10))),
            slider.Object.Height(80),
            popup.BetDiamondsCostText.Height(60),
            Row(24).With(
                TextButton("Decline", Palette.Blue, "UI_MASTER_DUEL_DECLINE").Grow().OnClick(popup.OnDeclineClick),
                TextButton("Accept", Palette.Green, "UI_MASTER_DUEL_ACCEPT").Grow().OnClick(popup.OnAcceptClick)))).Add(popup);
    }
}
