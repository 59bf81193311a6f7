using Duzezadur.Dev.Driver;

namespace Duzezadur.Dev.Gallery;

public sealed class CityPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        game.Wait(1);
        shot("new");
    }
}
