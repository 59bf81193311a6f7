/*
 * Builds the node tree of the season's end and hands its parts to LeagueRewardUIPopup, which
 * fills, shows and animates them. The main and the consolation block sit in one column and the
 * popup's Show switches one of them off, while the header, the prizes and the buttons below serve
 * both outcomes.
 */
namespace Duzezadur.Game.Hub.Leagues;

public static class LeagueRewardLayout
{
    private const float ClaimHeight = 180;

    public static LeagueRewardUIPopup Build()
    {
        // The flash is the last child, so it lies in front of the rest, and it starts as solid
        // cream, which the popup's entrance fades away.
        var popup = Popup(Layer.Popup, Transitions.Fade,
                Wallpaper(Color.Parse("#4a3585")),
                ConfettiRain().As(out var confetti),
                Column(44, 70, justify: Alignment.Center).Fill().With(
                    Column(20).As(out var main).With(
                        Area("Cup").Size(700).With(
                            Rays(1500, Palette.Gold.WithAlpha(0.55f)),
                            Picture().Size(640).Also(new Idle { Bob = 10, Period = 2.4f }).As(out var cup)),
                        Ribbon(Title().As(out var place), Palette.Celebration).Width(680)),
                    Column(30).As(out var consolation).With(
                        Ribbon(Title("UI_LEAGUE_SEASON_OVER"), Palette.Blue).Width(760),
                        Area().Height(520).With(Rays(900, Palette.Cream.WithAlpha(0.15f)), Figure(480).As(out var hero)),
                        LeagueTableLayout.PlayerRow().As(out var row)),
                    LeagueCardLayout.Header().As(out var header),
                    PrizesRowUI.Build(170, TextSize.Title).As(out var prizes),
                    Row(30).As(out var buttons).With(
                        TextButton("Claim", Palette.Green, "UI_CLAIM").Size(440, ClaimHeight).As(out var claim),
                        Button("ClaimMore", Palette.Video, Icon("ad", 104), Caption().As(out var moreText))
                            .Size(440, ClaimHeight).As(out var more))),
                Solid(Palette.Cream).Fill().As(out var flash))
            .Add(new LeagueRewardUIPopup
            {
                MainReward = main,
                CupImage = cup,
                PlaceText = place,
                ConsolationReward = consolation,
                Hero = hero,
                OurRow = row,
                Header = header,
                Prizes = prizes,
                Buttons = buttons,
                ClaimMoreButtonText = moreText,
                Flash = flash,
                Confetti = confetti,
            });
        // The handlers are methods of the popup, so they can be attached only once the tree is
        // built and the component added to it.
        claim.OnClick(popup.OnClaimButtonClicked);
        more.OnClick(popup.OnClaim2xButtonClicked);
        return popup;
    }
}
