/*
 * Plays quick matches against bots and checks what our side shows of the other participants: their
 * trees, names, stuns, power-ups and crowns. StartQuickMatch goes through the hub into a running
 * round, and StillMatch builds on it by stopping the bots, so that afterwards only published
 * events change their views. A typical test then publishes an event on the bus, lets game time
 * pass and reads the views, the tree manager or PowerUpController. The waits add up against fuse,
 * stun and flight times, so changing one shifts what the later assertions of that test see.
 */
using Duzezadur.Engine.Input;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Match;

public sealed class OthersTests : MatchTest
{
    /// <summary>
    /// Read from the manager on each access, so the result is a fresh array; keep the element in a
    /// variable when a test needs the same view throughout.
    /// </summary>
    private MultiplayerDuzezadur[] Views => [.. game.Get<MultiplayerWodrinmenManager>().AllWodrinmen.Values];

    private Game.Chop.Duzezadur Us => player.Hero;

    [Fact]
    public void EveryBotOfAQuickMatchChopsATreeOfItsOwnThatFollowsOurSequence()
    {
        StartQuickMatch();
        var bots = MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().ToList();
        // Both sides are sorted because the two collections need not share an order. Equality then
        // means exactly one view for each bot.
        Assert.Equal(bots.Select(bot => bot.Identifier).Order(), Views.Select(view => view.OwnerIdentifier).Order());
        // 15 chops at 5 a second keep the round going for about three seconds, which gives each
        // bot time for its first chop.
        player.PlayRound(chopsPerSecond: 5, chops: 15);

        var ours = Us.Tree.Spawner.Sequence;
        foreach (var bot in bots)
        {
            var view = Views.Single(view => view.OwnerIdentifier == bot.Identifier);
            // View and bot must share one tree object; two equal trees could drift apart with the
            // next chop.
            Assert.Same(view.TreeManager, bot.TreeManager);
            Assert.Equal(bot.Name, view.NameText!.Text);
            Assert.Same(Game.Theme.Kit.Shape("panel", Game.Match.UI.SlotColors.Of(bot.Index)), view.NameTag!.Sprite);
            // At least one chop is required, or the comparisons below would also pass on untouched
            // trees.
            Assert.InRange(bot.Chops, 1, int.MaxValue);
            Assert.Equal(bot.Chops, view.TreeManager.Chops);
            // The chop count is the index into our sequence: after 4 chops the branch now in play
            // must be entry 4, counted from zero.
            Assert.Equal(ours[bot.Chops], view.TreeManager.CurrentBranch());
            Assert.Equal(view.TreeManager.TreeHeight, view.TreeManager.TrunksOnTree.Count);
        }

        // A participant that takes another name is renamed at its tree too.
        game.Do(() => Bus.Publish(new OnlinePlayerDataChangedEvent(bots[0].Identifier, "Oakley", bots[0].SelectedCharacter)));
        // The view is looked up by identifier, which stays the same while the name changes.
        Assert.Equal("Oakley", Views.Single(view => view.OwnerIdentifier == bots[0].Identifier).NameText!.Text);
    }

    [Fact]
    public void AViewTrustsOnlyPlausibleChopCountsAndOnlyItsOwnParticipant()
    {
        var (view, other) = StillMatch();
        // The bots are stopped, so the count moves only by the events below. With 10 chops before,
        // 12 is accepted, 12 + MostChopsAhead + 1 is one too far ahead and leaves 12, and 13 is
        // accepted again, which shows that the refused count left no trace.
        var before = view.TreeManager.Chops;
        (int Published, int Expected)[] cases = [(before + 2, before + 2), (before + 2 + MultiplayerDuzezadur.MostChopsAhead + 1, before + 2),
            (before + 3, before + 3)];
        foreach (var (published, expected) in cases)
        {
            Bus.Publish(new OnlinePlayerChopEvent(view.OwnerIdentifier, Side.Right, published));
            game.Wait(0.1f);
            Assert.Equal(expected, view.TreeManager.Chops);
        }

        // An event of the other participant, with the opposite side and a plausible count, must
        // change neither the count nor the side of this view.
        Bus.Publish(new OnlinePlayerChopEvent(other.OwnerIdentifier, Side.Left, other.TreeManager.Chops + 4));
        game.Wait(0.1f);
        Assert.Equal((before + 3, Side.Right), (view.TreeManager.Chops, view.CurrentSide));
    }

    [Fact]
    public void AKitEndsTheBombAtOnceAndTheBombNoLongerEndsALaterFreeze()
    {
        var (view, _) = StillMatch();
        var stunEnds = 0;
        // The filter restricts the count to this view, so a stun that ends elsewhere does not
        // disturb it.
        using var listening = Bus.Subscribe<OnlinePlayerStunEndEvent>(_ => stunEnds++, end => end.PlayerIdentifier == view.OwnerIdentifier);

        // A blast on the other side misses, so the figure keeps its full colour; the next one, on
        // its own side, drains the colour and puts it in the Lose state.
        Bus.Publish(new BombExplosionEvent(view.OwnerIdentifier, view.CurrentSide.Opposite(), 2));
        game.Wait(0.2f);
        Assert.Equal(1, view.Figure.Saturation);

        Bus.Publish(new BombExplosionEvent(view.OwnerIdentifier, view.CurrentSide, 2));
        game.Wait(0.5f);
        Assert.True(view.Figure.Saturation < 1);
        Assert.Equal(DuzezadurState.Lose, view.CurrentState);
        Bus.Publish(new FirstAidKitClickedEvent(view.OwnerIdentifier));
        // No time passes between the click event and this check, so the kit has to restore the
        // colour and report the end of the stun while the event is being published.
        Assert.Equal((1f, 1), (view.Figure.Saturation, stunEnds));

        Bus.Publish(new FreezePlayerEvent(view.OwnerIdentifier, 4));
        // The bomb's stun of 2 s would have ended 1.5 s into the freeze. Still being frozen after
        // 2.5 s proves that the cancelled stun no longer acts; after 4.2 s the freeze of 4 s has
        // run out by itself.
        game.Wait(2.5f);
        Assert.True(view.Figure.Frozen);
        game.Wait(1.7f);
        Assert.False(view.Figure.Frozen);
    }

    [Fact]
    public void TheHostGivesEachParticipantsTreeItsOwnerAndOurTrunksAndAClientAsksOnlyForParticipants()
    {
        var trees = game.Get<MultiplayerTreeManager>();
        Us.Tree.SpawnFreshTree();
        var bot = new OnlineBot(Guid.NewGuid(), "Rowan", 3, 0, 0, 40, 0.3f, Us.Tree.Spawner.SideAt);
        // The keys are positions at the trees, with 1 and 3 left empty on purpose, so exactly
        // spawners 0 and 2 must become active.
        var players = new Dictionary<int, OnlinePlayer> { [0] = MultiplayerManager.OurPlayer, [2] = bot };
        trees.SpawnTrees(players);

        Assert.Equal([true, false, true, false], trees.AllSpawners.Select(spawner => spawner.Object.ActiveSelf));
        Assert.Equal((bot.Identifier, "Rowan"), (trees.AllSpawners[2].OwnerIdentifier, trees.AllSpawners[2].OwnerName));
        Assert.Same(trees.AllSpawners[2].TreeManager, bot.TreeManager);
        // Each tree has to repeat the trunk sides of ours, which was grown afresh above.
        Assert.All(trees.MultiplayerTreeManagers, tree => Assert.Equal(Us.Tree.CurrentTrunkSides(), tree.CurrentTrunkSides()));

        // This call must leave the two occupied positions as they are and only make each spawner a
        // host.
        trees.SetupForSingleplayer();
        Assert.Equal([true, false, true, false], trees.AllSpawners.Select(spawner => spawner.Object.ActiveSelf));
        Assert.All(trees.AllSpawners, spawner => Assert.True(spawner.IsHost));

        // Position 2's owner has left; the spawner of position 1 still names a participant of the last match.
        trees.AllSpawners[1].OwnerIdentifier = Guid.NewGuid();
        var asked = new List<Guid>();
        using var listening = Bus.Subscribe<TreeSequenceRequest>(request => asked.Add(request.Identifier));
        var replacement = new OnlineBot(Guid.NewGuid(), "Ash", 4, 0, 0, 40, 0.3f, Us.Tree.Spawner.SideAt);
        trees.SyncTreesWithHost(new Dictionary<int, OnlinePlayer> { [0] = MultiplayerManager.OurPlayer, [3] = replacement }, null);
        // Only the new participant at position 3 is asked for. We need no request for our own
        // tree, and the outdated owner at position 1 is not in the dictionary.
        Assert.Equal([replacement.Identifier], asked);
        // Syncing with a host turns every spawner into a client, the reverse of the state checked
        // before.
        Assert.All(trees.AllSpawners, spawner => Assert.False(spawner.IsHost));
    }

    [Fact]
    public void ABombBurnsOnEveryVictimsTreeForThreeSecondsAndHitsOnlyThoseOnItsSide()
    {
        // The view serves as the bomber. In a match of four, three targets mean everyone else, us
        // included.
        var (view, _) = StillMatch();
        var us = MultiplayerManager.OurPlayer.Identifier;
        // Each blast is stored with the game time of its arrival, so that the length of the fuse
        // can be checked afterwards.
        var blasts = new List<(BombExplosionEvent Blast, float At)>();
        using var listening = Bus.Subscribe<BombExplosionEvent>(blast => blasts.Add((blast, DuzezadurTime.TotalTime)));
        var fired = DuzezadurTime.TotalTime;
        Bus.Publish(new UsePowerUpEvent(view.OwnerIdentifier, PowerUpType.Bomb, new Dictionary<PowerUpDetailType, double>
        {
            [PowerUpDetailType.TargetCount] = 3,
            [PowerUpDetailType.StunDuration] = 2,
        }));

        var controller = game.Get<PowerUpController>();
        // The bombs count from the moment of the event, while their pictures are still flying.
        Assert.Equal(3, controller.DropsOnTrees);

        // The bomber's sign stands over its tree; a picture flies from there to each of the three victims, one of them us.
        var bomberTree = game.Get<MultiplayerTreeManager>().AllSpawners.Single(spawner => spawner.OwnerIdentifier == view.OwnerIdentifier).Object;
        // One sign over the bomber's tree and three in flight make four.
        Assert.Equal(4, controller.Signs.Count());
        Assert.Single(controller.Signs, sign => sign.Object.Parent == bomberTree);
        game.Wait(0.45f);
        // The flight ends 1.6 units above our figure. At 0.45 s one picture must be within 0.05 of
        // that point, and at 0.6 s the three flying ones are gone.
        var ourFlightEnd = Us.Figure.Renderer.Object.Position + new Vector2(0, 1.6f);
        Assert.Single(controller.Signs, sign => Vector2.Distance(sign.Object.Position, ourFlightEnd) < 0.05f);
        game.Wait(0.15f);
        Assert.Single(controller.Signs);

        var countdown = game.Loop.Scenes.FindAll<BombDrop>().Single(bomb => bomb.Owner == us).Countdown!;
        // After 0.6 s of a three-second fuse 2.4 s are left; the pattern allows a tenth either way
        // for the length of a frame.
        Assert.Matches(@"^2\.[345] s$", countdown.Text);
        game.Wait(1.4f);
        Assert.Empty(controller.Signs);
        game.Wait(0.8f);
        // 2.8 s have passed in all, just short of the fuse, so nothing may have burst and we must
        // still be unhurt.
        Assert.Empty(blasts);
        Assert.Equal(DuzezadurState.Idle, Us.CurrentState);
        // Positions and camera size are noted before the burst, as the checks that follow measure
        // the change from them.
        var lying = game.Loop.Scenes.FindAll<BombDrop>().ToDictionary(bomb => bomb.Owner, bomb => bomb.Object.LocalPosition);
        var camera = game.Get<ChopWorld>().Camera;
        var calm = camera.Size;

        // Ours bursts where it lies and shakes the screen; a far one jumps a little.
        game.Wait(0.5f);
        Assert.Equal(3, blasts.Count);
        Assert.True(camera.Size < calm);
        // The local height must rise by 0.32 for the bombs of the others and by nothing for ours,
        // compared to three decimals.
        foreach (var bomb in game.Loop.Scenes.FindAll<BombDrop>())
            Assert.Equal(bomb.Owner == us ? 0 : 0.32f, bomb.Object.LocalPosition.Y - lying[bomb.Owner].Y, 3);
        // One side is chosen for the whole attack, so the three blasts must agree on it.
        Assert.Single(blasts.Select(blast => blast.Blast.Side).Distinct());
        Assert.All(blasts, blast => Assert.InRange(blast.At - fired, PowerUpController.FuseSeconds, PowerUpController.FuseSeconds + 0.1f));
        // The side is not known in advance, so the test compares two truths: we are in the Lose
        // state exactly if the blast came on our side.
        Assert.Equal(blasts[0].Blast.Side == Us.CurrentSide, Us.CurrentState == DuzezadurState.Lose);
        game.Wait(0.5f);
        Assert.Equal(0, controller.DropsOnTrees);
    }

    // In a match, on either side of our tree, the stun's countdown stands in the window, clear of the stars that circle our head, of the kit
    // that falls beside us and of anything drawn over it, in the widest of the languages too.
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void OurStunTimeReadsClearOfTheStarsAndTheKit(string language)
    {
        StillMatch();
        game.Do(() => game.Get<Game.Services.StringTables>().Selected = Game.Services.StringTables.Locales.Single(locale => locale.Code == language));
        foreach (var side in new[] { Side.Left, Side.Right })
        {
            game.Do(() => Us.Figure.ChangeSide(side));
            // A stun of 10 s outlasts the two-second wait below, so the countdown still shows once
            // the kit has come down.
            Us.CryAboutIt(10);
            Bus.Publish(new UseFirstAidKitPowerUpEvent(MultiplayerManager.OurPlayer.Identifier, new Dictionary<PowerUpDetailType, double>()));
            game.Wait(2);
            var pill = Us.StunDurationText.Object.Parent!;
            var camera = Camera.Showing(pill)!;
            var box = ScreenBox(camera, pill.Rect.WorldBox);
            var stars = Us.Figure.Stars;
            // The box spans the whole ellipse, twice its size around its centre, plus 0.6 for the
            // stars themselves, so the check does not depend on where the stars are at this
            // moment.
            var orbit = ScreenBox(camera, Box.Around(stars.Object.Position + stars.EllipseCenter, (2 * stars.EllipseSize) + new Vector2(0.6f)));
            var dropped = game.Loop.Scenes.FindAll<FirstAidKit>().Single();
            var kit = ScreenBox(camera, dropped.Look.Bounds);
            var where = $"{language}, {side}: the countdown from {box.Min} to {box.Max}";
            Assert.True(box.Min.X >= 0 && box.Max.X <= Screen.Width, $"{where} leaves the window");
            Assert.False(box.Overlaps(orbit), $"{where} lies on the stars' orbit from {orbit.Min} to {orbit.Max}");
            Assert.False(box.Overlaps(kit), $"{where} lies on the kit from {kit.Min} to {kit.Max}");
            Assert.DoesNotContain(game.CoveredTexts(), text => text.Contains("StunTime", StringComparison.Ordinal));
            // Taking the kit ends the stun and clears the tree for the next side; a kit left over
            // would make the Single above throw in the second pass.
            game.Click(Camera.ScreenPointOf(dropped.Look));
            game.Wait(0.5f);
            Assert.False(pill.ActiveInHierarchy, $"{language}, {side}: the countdown outlives the stun");
        }
    }

    /// <summary>
    /// Converts a world box to screen coordinates by two opposite corners, which is enough as long
    /// as the camera is not rotated.
    /// </summary>
    private static Box ScreenBox(Camera camera, Box world) => Box.Between(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));

    [Fact]
    public void OurKitWaitsForATapOrTheBoostKeyAndAnothersUsesItself()
    {
        var (view, _) = StillMatch();
        var us = MultiplayerManager.OurPlayer.Identifier;
        var kits = new List<Guid>();
        using var listening = Bus.Subscribe<FirstAidKitClickedEvent>(kit => kits.Add(kit.OwnerIdentifier));
        var controller = game.Get<PowerUpController>();
        var landing = Vector2.Zero;
        // The tap also stores the point it hits. The held pointer further down reuses that point,
        // so this case has to run first.
        Action<FirstAidKit> tap = kit => game.Click(landing = Camera.ScreenPointOf(kit.Look));
        foreach (var take in new[] { tap, _ => game.Press(Key.Space) })
        {
            Us.CryAboutIt(10);
            // The event object is kept because handling it fills in FirstAidKitGetter, which
            // returns the kit while it can be taken and null afterwards.
            var usage = new UseFirstAidKitPowerUpEvent(us, new Dictionary<PowerUpDetailType, double>());
            Bus.Publish(usage);
            game.Wait(2);
            // Two seconds later the kit still lies there and we are still stunned, so ours does
            // not use itself.
            Assert.Equal((DuzezadurState.Lose, 1), (Us.CurrentState, controller.DropsOnTrees));
            Assert.NotNull(usage.FirstAidKitGetter!());

            take(game.Loop.Scenes.FindAll<FirstAidKit>().Single());
            Assert.Equal([us], kits);
            Assert.Equal(DuzezadurState.Idle, Us.CurrentState);
            game.Wait(0.3f);
            Assert.Null(usage.FirstAidKitGetter!());
            kits.Clear();
        }

        // A pointer held where the kit lands takes it as the kit falls under it, with no new press.
        Us.CryAboutIt(10);
        game.Loop.Input.ReportPointerButton(landing, down: true);
        // The pointer goes down two frames before the kit appears, so the press itself cannot be
        // what takes it.
        game.Step(2);
        Bus.Publish(new UseFirstAidKitPowerUpEvent(us, new Dictionary<PowerUpDetailType, double>()));
        // The timeout of 1 s is shorter than the two seconds an untouched kit was seen to wait
        // above.
        game.Until(() => kits.Count > 0, "the kit under the pointer", timeout: 1);
        game.Loop.Input.ReportPointerButton(landing, down: false);
        Assert.Equal([us], kits);
        kits.Clear();

        Bus.Publish(new UseFirstAidKitPowerUpEvent(view.OwnerIdentifier, new Dictionary<PowerUpDetailType, double>()));
        // Another participant's kit is still unused at 0.75 s and must have used itself by 1.35 s,
        // without any input.
        game.Wait(0.75f);
        Assert.Empty(kits);
        game.Wait(0.6f);
        Assert.Equal([view.OwnerIdentifier], kits);
    }

    [Fact]
    public void TheCrownGoesToWhoeverFirstPassesTheBestCountAndATieTakesItOff()
    {
        var (a, b) = StillMatch();
        var crowns = game.Loop.Scenes.FindAll<Game.Match.UI.OnlineCrownDisplay>().Single();
        var (first, second) = (a.OwnerIdentifier, b.OwnerIdentifier);
        (object Event, Guid Wearer)[] steps =
        [
            (new OnlinePlayerChopEvent(first, Side.Left, 30), first),
            (new OnlinePlayerChopEvent(first, Side.Left, 30), first),
            (new OnlinePlayerChopEvent(second, Side.Left, 30), Guid.Empty),
            (new OnlinePlayerChopEvent(first, Side.Left, 30), Guid.Empty),
            (new OnlinePlayerChopEvent(second, Side.Right, 31), second),
            (new OnlinePlayerDeadEvent(first, Side.Left, 29, 10), second),
        ];
        // Traced through the steps: 30 wins the crown for the first, a repeat changes nothing, the
        // second's 30 ties and removes it, and another 30 from the first does not bring it back.
        // Only 31 breaks the tie, and the first's death with 29 leaves the crown with the second.
        foreach (var (message, wearer) in steps)
        {
            game.Do(() => Bus.Publish(message));
            Assert.Equal(wearer, crowns.BestPlayer);
            // The board must agree with the recorded wearer: one visible crown in that player's
            // row, or none at all during a tie.
            Assert.Equal(wearer == Guid.Empty ? [] : [wearer],
                crowns.Board.Rows.Where(row => row.Crown.Object.ActiveInHierarchy).Select(row => row.Player));
        }
    }

    [Fact]
    public void TheEndOfTheMatchPutsOutTheFusesAndTakesAwayAnUntappedKit()
    {
        var (view, _) = StillMatch();
        var blasts = 0;
        using var listening = Bus.Subscribe<BombExplosionEvent>(_ => blasts++);
        Bus.Publish(new UsePowerUpEvent(view.OwnerIdentifier, PowerUpType.Bomb, new Dictionary<PowerUpDetailType, double>()));
        Us.CryAboutIt(10);
        Bus.Publish(new UseFirstAidKitPowerUpEvent(MultiplayerManager.OurPlayer.Identifier, new Dictionary<PowerUpDetailType, double>()));
        var controller = game.Get<PowerUpController>();
        // One bomb and one kit: without a target count in the details the bomb goes to a single
        // tree.
        Assert.Equal(2, controller.DropsOnTrees);

        game.Get<MultiplayerManager>().MatchEnd();
        // Four seconds outlast the fuse, so a bomb that was merely hidden would still burst and be
        // counted.
        game.Wait(4);
        Assert.Equal((0, 0), (controller.DropsOnTrees, blasts));
    }

    [Fact]
    public void OurFirstAidKitIsOfferedWhenWeAreFrozenAndItsClickThawsUs()
    {
        var (powerUps, slots) = (game.Get<PowerUpsManager>(), game.Get<PowerUpsSlotsManager>());
        var kit = powerUps.GetPowerUpData(PowerUpType.FirstAidKit)!.Id;
        // The slot has to be unlocked and the cards owned before the kit can be placed, and all of
        // it happens before the match starts.
        slots.UnlockAllSlots();
        powerUps.AddPowerUpCards(kit, 5);
        slots.TrySetPowerUpOnSlot(0, kit);
        StillMatch();
        var us = MultiplayerManager.OurPlayer.Identifier;
        var offers = 0;
        // Filtered to our own identifier, so a kit used by another participant is not counted as
        // an offer to us.
        using var listening = Bus.Subscribe<UseFirstAidKitPowerUpEvent>(_ => offers++, usage => usage.UserIdentifier == us);

        Bus.Publish(new FreezePlayerEvent(us, 10));
        game.Wait(0.2f);
        Assert.True(Us.Effects.Frozen);
        Assert.Equal(1, offers);
        // The click event is published directly, without tapping the kit, and the thaw is expected
        // before Publish returns.
        Bus.Publish(new FirstAidKitClickedEvent(us));
        Assert.False(Us.Effects.Frozen);
    }

    /// <summary>A quick match whose bots have stopped, and two views of bots that block no power-up.</summary>
    private (MultiplayerDuzezadur View, MultiplayerDuzezadur Other) StillMatch()
    {
        StartQuickMatch();
        // Stopping a bot keeps its chop count still. Its character is replaced as well, since a
        // hero that blocks a power-up would make the bomb, freeze and kit tests depend on which
        // heroes were drawn.
        foreach (var bot in MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>())
        {
            bot.StopBot();
            bot.SelectedCharacter = PlayerCharacterData.CreateUsingCharacterID(NonBlocker());
        }

        game.Wait(0.5f);
        return (Views[0], Views[1]);
    }

    /// <summary>
    /// Returns only once our hero is playing. Waiting for the seat alone would let tests publish
    /// events before the round has begun.
    /// </summary>
    private void StartQuickMatch()
    {
        game.Click("Hub/Battle");
        game.Until("Matchmaking/Seat#3/Connected", timeout: 10);
        game.Until(() => Us.Playing, "the round", timeout: 10);
    }

    /// <summary>
    /// Finds the first character, the custom one excepted, that blocks no power-up type at all.
    /// First throws if there is none, so the tests stop here and not at a misleading later check.
    /// </summary>
    private int NonBlocker()
    {
        var finder = game.Get<CharacterFinder>();
        return finder.GetAllCharactersIds(exceptCustom: true).First(id => !Enum.GetValues<PowerUpType>()
            .Any(power => finder.CanBlockPowerUp(finder.GetCharacterName(id), power)));
    }
}
