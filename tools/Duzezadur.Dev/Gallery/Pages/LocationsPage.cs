/*
 * Draws the locations in sheets of up to nine, one picture a sheet. Play hides the canvases, then
 * gives each sheet a root object that owns a backdrop camera and its tiles. AddTile builds one
 * location as a world of its own with a camera that draws it into one cell of the screen. The root
 * is destroyed after its picture, since the next sheet's cameras use the same cells and orders.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;

namespace Duzezadur.Dev.Gallery;

/// <summary>Every location put together from its record, with a hero who trains there.</summary>
public sealed class LocationsPage : GalleryPage
{
    private const int Columns = 3;
    private const int Order = 1000;

    protected override void Play(GameDriver game, Action<string> shot)
    {
        // Screens are drawn above every camera.
        foreach (var canvas in game.Loop.Scenes.FindAll<Canvas>())
            canvas.Enabled = false;
        foreach (var (sheet, ids) in game.Get<LocationFinder>().GetAllLocationsIds().Chunk(Columns * Columns).Index())
        {
            var tiles = new SceneObject("Locations").Under(game.Loop.Scenes.Active.Root);
            // This camera's world is empty, so it only paints the background. Its order is one
            // below that of the tiles' cameras, and its colour shows where a last sheet leaves
            // cells unfilled.
            tiles.Add(new Camera { World = new SceneObject("Nothing"), Order = Order, Background = Palette.Night });
            foreach (var (place, id) in ids.Index())
                AddTile(game, id, place, tiles);
            game.Wait(0.3f);
            shot($"{sheet}");
            tiles.Destroy();
        }
    }

    private static void AddTile(GameDriver game, int id, int place, SceneObject tiles)
    {
        var location = game.Get<LocationFinder>().GetLocationSpriteData(id);
        var characters = game.Get<CharacterFinder>();
        // The first hero whose training location is this one; the custom hero is left out.
        var hero =
            characters.GetAllCharactersIds(exceptCustom: true).FirstOrDefault(it => characters.GetCharacterLocationIdForTraining(it) == id);
        // Getters, not sprites: each is called anew for every trunk piece. Eight pieces cycle
        // through the five, so the branches are right at index 2, left at 4 and right again at 7.
        Func<Sprite>[] trunks =
            [location.GetNoBranch, location.GetNoBranch, location.GetRightBranch, location.GetNoBranch, location.GetLeftBranch];
        var world = new SceneObject(location.Name).With(
                Piece(location.GetBackground(), 0, 6.9f, order: -1),
                Piece(location.GetFloor(), 0, 0).As(out var floor),
                Piece(location.GetTreeBase(), 0, 0))
            .With(Enumerable.Range(0, 8).Select(i => Piece(trunks[i % trunks.Length](), 0, 1.7f + 2 * i)))
            .With(Piece(characters.GetCharacterSpriteData(hero)!.BasicSprite(), -3.4f, -0.15f))
            .Under(tiles);

        var cell = Screen.Size / Columns;
        // Rows are counted down from the highest, so that place 0 gets column 0, row 2 and place 5
        // gets column 2, row 1.
        var corner = new Vector2(place % Columns, Columns - 1 - place / Columns) * cell;
        new SceneObject("Camera").Placed(0, 6.9f)
            .Also(new Camera { World = world, Order = Order + 1, Viewport = new Box(corner, cell) }).Under(tiles);
        location.PostLocationSetup(null, floor, null);
    }

    private static SpriteRenderer Piece(Sprite sprite, float x, float y, int order = 0) =>
        SpriteRenderer.Create("Piece", sprite.Name, order).Placed(x, y);
}
