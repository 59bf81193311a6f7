/*
 * Builds the wave attack page, a ribbon above a card with the attacker's portrait, name and cups.
 * The card's content is left open here and is filled by the component's Show.
 */
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Hub.Island;

public static class WaveAttackLayout
{
    public static WaveAttackUIView Build()
    {
        var view = View("WaveAttack", Layer.Page, Transitions.Rise,
            // The attacker's card ends above the roof of the island's top building.
            Column(20, align: Alignment.Center).At(Anchor.Top, 0, -160).With(
                Ribbon(Caption("UI_ISLAND_WAVE_ATTACK", TextSize.Large), Palette.Purple).Width(640),
                Panel(Palette.Cream).Named("Attacker").Size(600, 164).AsRow(24, new Edges(28, 14)).With(
                    Well(Palette.Purple).Size(136).With(OnlinePlayerCharacterDisplay.Build(20).Fill(6).As(out var portrait)),
                    Column(10).Grow().With(
                        Print(size: TextSize.Large).Plain().As(out var name),
                        Pill("cup", Caption().As(out var cups), 220)))));
        // Added last because it needs the nodes caught above; it also keeps the view, which its
        // Show and Hide call.
        return view.Add(new WaveAttackUIView { UIView = view, CharacterDisplay = portrait, CharacterNameText = name, CharacterCupsText = cups });
    }
}
