/*
 * Builds the node trees of three city popups and hands their parts to the popup components. Each
 * method captures nodes with As while the tree is being put together, then passes them to the
 * component that Add attaches. Click handlers that need the finished popup are wired afterwards.
 * Showcase and PreviewCard are shared pieces: the first frames the main picture in all three
 * windows, the second makes both cards of the building popup.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public static class CityPopupLayouts
{
    public static GoldBagInfoUIPopup GoldBagInfo()
    {
        // The smallest claimable amount as a share of the bag's capacity, used as a horizontal
        // anchor on the bar. If the minimum were a quarter of the capacity, the mark and its
        // number would stand at 0.25 of the width.
        var threshold = new Vector2(GoldBagManager.BagMinGoldToClaim / GoldBagManager.BagMaxGoldCapacity, 0.5f);
        var popup = Dialog(Window(Title("UI_CITY_BANK"), CloseButton().As(out var close), Palette.Amber).With(
                Showcase(470).With(
                    Picture().Size(400).CenteredAt(Anchor.Center, 0, 50).QuietlyClickable("Bag").As(out var bag),
                    Caption(size: 84).Named("Amount").Size(600, 110).CenteredAt(Anchor.Bottom, 0, 70).As(out var amount)),
                Column(padding: new Edges(0, 0, 0, 44)).With(Bar(Palette.Gold, 64).With(
                    Solid(Palette.Cream, 3).Size(8, 52).CenteredAt(threshold),
                    Print().Showing(Shown.Whole((long)GoldBagManager.BagMinGoldToClaim)).CenteredAt(threshold, 0, -60),
                    Print().Showing(Shown.Whole((long)GoldBagManager.BagMaxGoldCapacity)).At(Anchor.Right, -8, -60)).As(out var bar)),
                Paragraph(size: 40).As(out var description),
                Row(24).With(
                    TextButton("Claim", Palette.Green, "UI_CLAIM").Width(360).As(out var claim),
                    Button("ClaimWithAd", Palette.Video, Caption(size: 50).As(out var adText)).Width(460).As(out var ad))))
            .Add(new GoldBagInfoUIPopup
            {
                BagImage = bag.Get<Image>(),
                CurrentGoldAmountText = amount,
                FillBar = bar,
                DescriptionText = description,
                ClaimButton = claim,
                Claim2xButtonText = adText,
            });
        // The handlers belong to the popup, which exists only once the tree is complete, so they
        // cannot be set while the buttons are being built.
        close.OnClick(popup.Hide);
        bag.OnClick(popup.OnBagClicked);
        claim.OnClick(popup.OnClaimClicked);
        ad.OnClick(popup.OnClaim2xClicked);
        return popup;
    }

    /// <summary>
    /// Both action buttons start inactive, because the popup switches on the one it needs when it
    /// opens. Only the close button is wired here; the other two get their actions at that moment.
    /// </summary>
    public static BuildingInfoUIPopup BuildingInfo()
    {
        var popup = Dialog(Window(Title("UI_BUILDING_INFO_TITLE"), CloseButton().As(out var close), Palette.Blue).With(
                Paragraph().As(out var promise),
                Showcase(490).AsRow(14).With(
                    PreviewCard(pictureSize: 480, lift: 90).As(out var building),
                    Icon("plus", 60),
                    PreviewCard(pictureSize: 310, lift: 108).As(out var prize)),
                Well().AsRow(24, new Edges(36, 18)).With(
                    Paragraph("UI_BUILDING_INFO_WOOD", TextSize.Small).Aligned(TextAlign.Left).Grow(),
                    Print(size: TextSize.Title).Named("Wood").As(out var wood)),
                Row().With(
                    Button("FinishNow", Palette.Green, Caption().As(out var finishText)).Size(520, 176).Inactive().As(out var finish),
                    TextButton("StartConstruction", Palette.Gold, "UI_BUILDING_INFO_START").Width(620).Inactive().As(out var start))))
            .Add(new BuildingInfoUIPopup
            {
                RemainWoodText = wood,
                PromiseText = promise,
                CloseButton = close,
                Prize = prize,
                Building = building,
                FinishNowButton = finish,
                FinishNowButtonText = finishText,
                StartConstructionButton = start,
            });
        close.OnClick(popup.Hide);
        return popup;
    }

    /// <summary>
    /// The window gets null in place of a close button, so the player has to choose one of the two
    /// answers. Their actions come with CityCompletedUIPopup.Show, which is why no click is wired
    /// here.
    /// </summary>
    public static CityCompletedUIPopup CityCompleted() =>
        Dialog(Window(Title("UI_CITY_COMPLETED_TITLE"), null, Palette.Celebration).With(
                // The confetti rains inside the picture, behind the ship, and never over the words below it.
                Showcase(500, DrawLayouts.Confetti().As(out var confetti)).With(
                    Picture().Size(560, 450).CenteredAt(Anchor.Center, -70).Also(new Idle { Bob = 8, Period = 2.4f }).As(out var vessel),
                    Picture("chests/epic").Size(280, 250).CenteredAt(Anchor.BottomRight, -160, 130).Also(new Idle { Swell = 0.04f })),
                Paragraph().As(out var text),
                Button("GoAhead", Palette.Gold, Caption(size: 52).As(out var goText)).Height(176).As(out var go),
                Button("Stay", Palette.Blue, Caption().As(out var stayText)).Height(150).As(out var stay)))
            .Add(new CityCompletedUIPopup
            {
                MainText = text,
                VesselImage = vessel,
                Confetti = confetti,
                GoAheadButton = go,
                GoAheadButtonText = goText,
                StayButton = stay,
                StayButtonText = stayText,
            });

    /// <summary>
    /// The rays and the optional node behind lie inside a mask with rounded corners, which clips
    /// them to the well. Pictures added by the caller are outside that mask, so they may reach over
    /// its edge.
    /// </summary>
    private static Image Showcase(float height, INode? behind = null) => Well(Palette.Navy).Height(height).With(
        Area().Fill().Also(new Mask { CornerRadius = 28 }).With(Rays(1100, Palette.Blue.WithAlpha(0.45f)), behind));

    /// <summary>
    /// Both cards have the same size, and only the picture's size and height differ. The name takes
    /// up 88 units from 20 above the bottom, so it ends at 108: a lift of 108 sets the prize right
    /// on top of it, while the building at 90 dips 18 into that space. The building's picture, at
    /// 480, is also wider than the 356 of its card.
    /// </summary>
    private static BuildingInfoUIPopup.PreviewCard PreviewCard(float pictureSize, float lift) => Panel(Palette.Cream).Size(356, 440).With(
            Picture().Size(pictureSize).At(Anchor.Bottom, 0, lift).As(out var picture),
            Paragraph(size: TextSize.Small).Size(330, 88).At(Anchor.Bottom, 0, 20).As(out var name))
        .Add(new BuildingInfoUIPopup.PreviewCard(picture, name));
}
