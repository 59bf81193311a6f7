using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Match;

public sealed class ParticipantDisplayTests : HubTest
{
    [Fact]
    public void APortraitIsDrawnOnEveryDisplayAndOnlyAChangeIsReported()
    {
        var (display, finder, custom) = (game.Get<DuelBar>().EnemyPlayerFace, game.Get<CharacterFinder>(), game.Get<CustomHeroManager>());
        List<int> reported = [];
        display.OnValueChanged = reported.Add;
        Sprite? Portrait(int id) => finder.GetCharacterSpriteData(id)?.Portrait;
        Sprite CustomFrame() => custom.GetCurrentCustomHeroStateSprites(DuzezadurState.Idle)[0];

        // A fresh display already holds 0 as its value, and still draws it.
        (int Id, Func<Sprite?> Shown)[] steps =
        [
            (0, () => Portrait(0)), (5, () => Portrait(5)), (5, () => Portrait(5)), (CustomHeroManager.CustomHeroId, CustomFrame), (5, () => Portrait(5)),
        ];
        foreach (var (id, shown) in steps)
        {
            game.Do(() => display.Display(id));
            Assert.NotNull(display.Image.Sprite);
            Assert.Same(shown(), display.Image.Sprite);
        }

        Assert.Equal([5, CustomHeroManager.CustomHeroId, 5], reported);

        // The custom hero, dressed anew while it shows, is drawn in its new clothes.
        game.Do(() => display.Display(CustomHeroManager.CustomHeroId));
        var before = display.Image.Sprite;
        game.Do(() =>
        {
            custom.UnlockPart(CustomHeroParts.Hat, 9);
            custom.SetPartId(CustomHeroParts.Hat, 9);
            display.Display(CustomHeroManager.CustomHeroId);
        });
        Assert.NotSame(before, display.Image.Sprite);
        Assert.Same(CustomFrame(), display.Image.Sprite);
    }

    [Fact]
    public void TheScoresWaitForGoAndOnlyADeathTakesACountBack()
    {
        var rows = game.Loop.Scenes.FindAll<OnlineScoreBoard>(includeInactive: true).Single().Rows;
        List<CountdownGoEvent> goes = [];
        game.Loop.Bus.Subscribe<CountdownGoEvent>(goes.Add, null);
        game.Click("Hub/Battle");
        game.Until(() => game.Get<MultiplayerManager>().GamePhase == MultiplayerGamePhase.InGame, "the countdown", timeout: 20);
        game.Step();
        Assert.All(rows, row => Assert.False(row.Score.Object.ActiveInHierarchy));
        Assert.Empty(goes);

        game.Until(() => game.Get<DuzezadurPlayer>().Enabled, "go", timeout: 10);
        Assert.Single(goes);
        Assert.Equal(4, rows.Count(row => row.Score.Object.ActiveInHierarchy));

        var bot = MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().First();
        var row = rows.Single(row => row.Player == bot.Identifier);
        game.Do(() =>
        {
            Bus.Publish(new OnlinePlayerChopEvent(bot.Identifier, Side.Left, 40));
            Bus.Publish(new OnlinePlayerChopEvent(bot.Identifier, Side.Left, 38));
        });
        Assert.Equal("40", row.Score.Text);
        game.Do(() => Bus.Publish(new OnlinePlayerDeadEvent(bot.Identifier, Side.Left, 39, 12)));
        Assert.Equal("39", row.Score.Text);
    }

    /// <summary>
    /// A bot of a local game wears its badge before its name; on the score rows every name of the list reads whole on one line with
    /// the badge, and none is set smaller than the smallest text.
    /// </summary>
    [Fact]
    public void EveryTaggedBotNameReadsWholeOnOneLineOfAScoreRow()
    {
        var row = game.Loop.Scenes.FindAll<OnlineScoreBoard>(includeInactive: true).Single().Rows[1];
        game.Click("Hub/Battle");
        game.Until(() => game.Get<DuzezadurPlayer>().Enabled, "go", timeout: 30);

        // Once the round is under way, when the score stands beside the name.
        Assert.True(row.Score.Object.ActiveInHierarchy);
        foreach (var name in Resources.Load<string[]>("nicknames#Names"))
        {
            game.Do(() => row.Name.Text = ParticipantNames.Shown(new OnlinePlayer { Name = OnlineBot.BotTag + name, SelectedCharacter = Game.Cloud.PlayerCharacterData.CreateUsingCharacterID(0), Identifier = Guid.NewGuid() }, []));
            var layout = row.Name.Layout;
            Assert.False(layout.Overflows, row.Name.Text);
            Assert.True(layout.FontSize >= TextSize.Smallest, row.Name.Text);
            // The badge and every letter of the name stand level with the last letter.
            var letters = layout.CharacterBounds;
            var last = letters[^1];
            Assert.All(letters, letter => Assert.True(letter.Min.Y < last.Max.Y && last.Min.Y < letter.Max.Y, row.Name.Text));
        }

        // A peer's name is never read as markup: one that would blow its letters up reads as it is written.
        const string Hostile = "<size=400%>Mal";
        game.Do(() => row.Name.Text = ParticipantNames.Shown(
            new OnlinePlayer { Name = Hostile, SelectedCharacter = Game.Cloud.PlayerCharacterData.CreateUsingCharacterID(0), Identifier = Guid.NewGuid() }, []));
        Assert.InRange(row.Name.Layout.CharacterBounds.Count, Hostile.Length, Hostile.Length + 1);
    }
}
