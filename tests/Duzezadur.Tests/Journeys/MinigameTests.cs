/*
 * Plays the minigames through the game's own screens: a MinigamePlayer starts one, plays it to a
 * score and loses, and the tests compare the texts on screen with the managers' state. Endings
 * published on the bus gather in one list, which tells how often a game ended and with what score,
 * the basis for the expected gold and bests. A test that plays several games has to go Home and
 * reach the hub before starting the next.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Journeys;

public sealed class MinigameTests : HubTest
{
    private readonly MinigamePlayer player;
    private readonly List<DuzezadurDiedEvent> endings = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty and Assert.Single
    /// counts the endings of that case only.
    /// </summary>
    public MinigameTests()
    {
        player = new MinigamePlayer(game);
        game.Loop.Bus.Subscribe<DuzezadurDiedEvent>(endings.Add);
    }

    [Theory]
    [InlineData(Minigames.Rythm)]
    [InlineData(Minigames.Cannon)]
    [InlineData(Minigames.Barrel)]
    [InlineData(Minigames.Fight)]
    public void IsScoredInLostPaidOnceRestartedAndLeft(Minigames minigame)
    {
        // Enough trainings for a revive offer, which a minigame must not get.
        for (var i = 0; i < 6; i++)
            Bus.Publish(new BattleStartedEvent(true, true, GameType.SinglePlayer));
        // Read after the trainings are announced and just before the start, so the later
        // difference is the minigame's pay alone.
        var gold = game.Get<GoldManager>().Gold;
        player.Start(minigame);
        Assert.NotEmpty(game.TextOf("Rules"));
        player.PlayTo(12);
        Assert.Equal("12", game.TextOf($"{minigame}View/Score"));
        player.Lose();
        game.Until("GameOver/Retry", timeout: 2);
        // The retry button already shows; the further wait gives a second ending or payment time
        // to turn up before they are counted.
        game.Wait(5);

        var ending = Assert.Single(endings);
        Assert.Equal(minigame.ToString(), ending.Gamemode);
        // The pay is worked out from the ending's own count, and the cast drops the fraction: a
        // wealth of 1.5 with 13 chops would pay 19, not 19.5.
        Assert.Equal(gold + (int)(game.Get<SelectedHero>().Wealth * ending.Chops), game.Get<GoldManager>().Gold);
        Assert.False(game.Shows("BottomButtons"));

        game.Click("GameOver/Retry");
        player.UntilPlaying();
        Assert.Equal(0, player.Running.Score);
        // The new round may already have put out its first object, so one child is allowed;
        // objects left from the lost round would exceed that.
        Assert.InRange(player.Running.Rig.Field.Children.Length, 0, 1);
        player.PlayTo(2);
        Assert.True(player.Running.IsPlaying);
        player.Lose();
        game.Click("GameOver/Home");
        game.ReachHub();

        // A training after the minigame shows that nothing of it lingers: one click counts as one
        // chop and the rules stay hidden.
        var chopper = new ChopPlayer(game);
        chopper.StartTraining();
        game.Click(new Vector2(200, 900));
        Assert.Equal(1, chopper.Hero.Chops);
        Assert.False(game.Shows("Rules"));
    }

    [Fact]
    public void EachMinigameKeepsItsOwnBestApartFromTheTrainings()
    {
        var stats = game.Get<StatsManager>();
        var chopper = new ChopPlayer(game);
        chopper.StartTraining();
        chopper.ChopSafely(5);
        chopper.ChopIntoBranch();
        game.Until("GameOver/Home", timeout: 5);
        var trainingBest = chopper.Hero.Chops;
        Assert.Equal((trainingBest, $"{trainingBest}"), (stats.TrainingGlobalBestScore, game.TextOf("GameOver/Best")));
        game.Click("GameOver/Home");
        game.ReachHub();

        // Cannon's 3 is lower than Rythm's 12, so its new record can only show if the two bests
        // are kept apart.
        foreach (var (minigame, score) in new[] { (Minigames.Rythm, 12), (Minigames.Cannon, 3) })
        {
            player.Start(minigame);
            player.PlayTo(score);
            player.Lose();
            game.Until("GameOver/Home", timeout: 5);
            game.Wait(1);
            Assert.Equal($"{endings[^1].Chops}", game.TextOf("GameOver/Best"));
            Assert.True(game.Shows("GameOver/NewRecord"));
            game.Click("GameOver/Home");
            game.ReachHub();
        }

        // A lower score of a minigame shows its own best, and the training's is left as it was.
        player.Start(Minigames.Rythm);
        player.PlayTo(2);
        player.Lose();
        game.Until("GameOver/Home", timeout: 5);
        game.Wait(1);
        // Two Rythm endings are in the list by now. The bound of 12 leaves out the short second
        // game, and Single fails if both or neither match.
        var rhythmBest = endings.Single(ending => ending.Gamemode == nameof(Minigames.Rythm) && ending.Chops >= 12).Chops;
        Assert.Equal(($"{rhythmBest}", false), (game.TextOf("GameOver/Best"), game.Shows("GameOver/NewRecord")));
        Assert.Equal(trainingBest, stats.TrainingGlobalBestScore);
        Assert.Equal(rhythmBest, StatsManager.MinigameBestScore(nameof(Minigames.Rythm)));
    }

    [Fact]
    public void TwoBombsChoppedAtOnceEndTheGameOnceAndPayOnce()
    {
        var gold = game.Get<GoldManager>().Gold;
        player.Start(Minigames.Cannon);
        player.PlayTo(3);
        var cannon = (CannonMinigameController)player.Running;
        var zone = cannon.Object.FindChild("Zone")!.Position;
        // The two objects sit 0.2 to either side of the zone's centre, so that the single key
        // press below catches both in the same chop.
        foreach (var offset in new[] { -0.2f, 0.2f })
            cannon.Cannon.ObjectTemplate(false).Placed(zone.X + offset, zone.Y).Under(cannon.Rig.Field).Launch(2);
        game.Press(Key.Left);
        game.Until("GameOver/Retry", timeout: 3);
        game.Wait(3);

        var ending = Assert.Single(endings);
        // The score stays at the 3 reached before the bombs, so neither of them counts as a chop.
        Assert.Equal((3, "Cannon"), (ending.Chops, ending.Gamemode));
        Assert.Equal(gold + (int)(game.Get<SelectedHero>().Wealth * 3), game.Get<GoldManager>().Gold);
    }

    [Fact]
    public void TheHeroOfAMinigameIsTheSelectedOne()
    {
        game.Get<HeroesManager>().RegisterUnlockedHero(3, 0);
        // Selection goes by the hero's data table id, which is looked up from index 3 rather than
        // assumed equal to it.
        var selected = HeroTable.All[3].MainDataTableId;
        game.Get<CharacterManager>().SetSelectedCharacter(selected);
        player.Start(Minigames.Fight);
        Assert.Contains(game.Get<CharacterFinder>().GetCharacterName(selected), player.Running.Rig.Hero.Figure.Renderer.Sprite!.Name);
    }

    [Fact]
    public void TheSongsNotesCrossTheRingOnItsBeatsAndHittingAllOfThemWins()
    {
        var song = new SoundRef("Music", "Rhythm");
        player.Start(Minigames.Rythm);
        var rhythm = (RythmMinigameController)player.Running;
        game.Until(() => rhythm.IsPlaying, "the first note");
        var notesStart = Time.Unscaled;
        var beats = rhythm.Beats;
        game.Until(() => game.SoundsPlayed.Contains(song));
        var songStart = Time.Unscaled;

        // The song waits for the first note's fall to the ring, and the scene's offset on top.
        var fall = (RythmMinigameController.SpawnY - RythmMinigameController.HitCenter) / RythmMinigameController.NoteMoveSpeed;
        Assert.Equal(fall + RhythmLayout.SongLead, songStart - notesStart, 1 / 30f);
        Assert.Equal(RhythmLayout.SongLead, rhythm.MusicDelayOffset);
        player.PlayTo(1);
        // Beats count from the end of the first fall, while the song starts SongLead later. With a
        // lead of 0.2, a beat at 1.0 would be hit 0.8 into the song.
        Assert.Equal(beats[0] - RhythmLayout.SongLead, Time.Unscaled - songStart, 0.06f);

        // No score reaches this target, so play goes on until the notes run out and the game ends
        // by itself.
        player.PlayTo(int.MaxValue);
        Assert.InRange(beats.Count, 60, 400);
        Assert.Equal((beats.Count, true), (endings[0].Chops, endings[0].ForceVictoryPose));
        Assert.False(game.Get<SoundManager>().IsPlaying(song));
    }
}
