/*
 * Lays the figures out in one six-column grid, then puts the whole grid through the states, with a
 * picture for each.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;

namespace Duzezadur.Dev.Gallery;

/// <summary>Every character, animated as the game does it, in each state.</summary>
public sealed class CharactersPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        // ToList keeps one figure per id. A lazy query would make new figures on each pass, and
        // the loop below would animate ones that are not in the grid.
        var figures = game.Get<CharacterFinder>().GetAllCharactersIds(exceptCustom: true).Select(id => Figure(160).Show(id)).ToList();
        var cells = figures.Select(figure => Area().With(figure.At(Anchor.Bottom, -10, 10)));
        View("Characters", Layer.System, Transitions.Fade, Wallpaper(Palette.Slate),
            Grid(6, 176, 188).CenteredAt(Anchor.Center).With(cells))
            .Under(game.Loop.Scenes.Active.Root).ShowInstantly();
        foreach (var state in new[] { DuzezadurState.Idle, DuzezadurState.Chop, DuzezadurState.Win, DuzezadurState.Lose })
        {
            figures.ForEach(figure => figure.Show(figure.CharacterId, state));
            game.Wait(0.1f);
            shot($"{state}".ToLowerInvariant());
        }
    }
}
