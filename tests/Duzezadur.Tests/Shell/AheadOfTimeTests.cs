using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using SkiaSharp;

namespace Duzezadur.Tests.Shell;

/// <summary>
/// What the tabs and popups show in their first frames is parsed ahead of time at the hub, so that a first opening parses nothing
/// in its frames. Nothing draws them here, so whatever of theirs is parsed was parsed ahead.
/// </summary>
public sealed class AheadOfTimeTests : HubTest
{
    private static readonly NavigationElements[] Tabs =
        [NavigationElements.Shop, NavigationElements.Character, NavigationElements.Leagues, NavigationElements.Trophy];

    [Fact]
    public void WhatATabShowsOnceItsContentIsMadeWasParsedBeforeItFirstOpened()
    {
        // The hub is drawn, as a window would draw it, until the pieces have been done; the tabs are not.
        using var renderer = new FrameRenderer(game.Loop);
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);
        game.UntilReally(() =>
        {
            renderer.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
            return game.Get<AheadOfTime>().IsDone;
        }, "the pieces done ahead");
        var bar = game.Get<BotNavigationBarUIView>();
        var pages = game.Loop.Scenes.Active.Root.FindAllInChildren<IHubPage>(includeInactive: true);
        var shown = new List<(NavigationElements Tab, string Drawing)>();
        foreach (var tab in Tabs)
        {
            bar.NavigationElementClicked(tab);

            // The cards of a list are made one a frame.
            game.Wait(1);
            var page = (Component)pages.Single(page => page.Tab == tab);
            shown.AddRange(DrawingsShown(page).Select(drawing => (tab, drawing)));
        }

        Assert.NotEmpty(shown);
        Assert.All(shown, each => Assert.True(Art.Library.IsParsed(each.Drawing), $"{each.Tab}: {each.Drawing}"));

        // The custom hero's figure is put together from its layers, each drawn from its own drawing.
        var customHero = game.Get<CustomHeroManager>();
        Assert.All(Enum.GetValues<CustomHeroCreator.Parts>(), layer =>
            Assert.True(Art.Library.IsParsed(customHero.PrepareLayer(layer, DuzezadurState.Idle)[0].Name), layer.ToString()));
    }

    [Fact]
    public void WhereAWindowDrawsAheadEveryPopupsDrawingsAreParsedAndNoPopupIsLeft()
    {
        using var renderer = new FrameRenderer(game.Loop) { DrawsAhead = true };
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);
        var ahead = game.Get<AheadOfTime>();
        var shownBefore = game.Get<PopupLibrary>().Names.Where(name => UIView.Find(name) is not null).ToList();
        game.UntilReally(() =>
        {
            renderer.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
            return ahead.IsDone;
        }, "the pieces done ahead");

        var library = game.Get<PopupLibrary>();
        Assert.Equal(shownBefore, library.Names.Where(name => UIView.Find(name) is not null));
        foreach (var name in library.Names)
        {
            var popup = library.Create(name)!;
            Assert.All(DrawingsShown(popup), drawing => Assert.True(Art.Library.IsParsed(drawing), $"{name}: {drawing}"));
            popup.Object.Destroy();
        }
    }

    /// <summary>The drawings that the active images, renderers and texts under a node show; not sprites put together in code.</summary>
    private static IEnumerable<string> DrawingsShown(INode root) =>
        root.FindAllInChildren<Image>().Select(image => image.Sprite)
            .Concat(root.FindAllInChildren<SpriteRenderer>().Select(renderer => renderer.Sprite))
            .Concat(root.FindAllInChildren<Label>().SelectMany(label => label.Layout.Sprites.Select(icon => icon.Sprite)))
            .OfType<Sprite>().Where(sprite => Art.Library.Find(sprite.Name) == sprite).Select(sprite => sprite.Name).Distinct();
}
