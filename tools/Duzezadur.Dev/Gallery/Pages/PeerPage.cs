/*
 * Shows the duel's menus and invitations, then a real duel between the page's game and a rival
 * game run in the same process. Duel links the two through a pair of loopback layers, steps both
 * until each is in the game, and lets them chop. Some state is read through statics that follow
 * the current game, so PlayerName and InGame make their own game current before reading.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.P2P;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Dev.Gallery;

/// <summary>The internet duel: how to meet, the invitations, and a duel under way between two games joined in this process.</summary>
public sealed class PeerPage : GalleryPage
{
    private static readonly string[] Inviters = ["TimberWolf", "Splinter", "Knotty Nora", "Sir Chopsalot"];

    protected override void Play(GameDriver game, Action<string> shot)
    {
        // The view is still hidden, hence the search among inactive objects; Single throws unless
        // exactly one is found.
        var choice = game.Loop.Scenes.Active.Root.FindAllInChildren<MultiplayerChoiceUIView>(includeInactive: true).Single();
        game.Do(choice.Show);
        Settle("choice");
        game.Play("click RoomCode\ntype K7Q2X9");
        Settle("choice-code");
        game.Play("click DuelChoice/JoinRoom");
        Settle("choice-no-service");
        // The notice has to fade before the choice beneath it is closed.
        game.UntilGone("InfoPopup");
        game.Play("click DuelChoice/Close");
        game.UntilGone("DuelChoice");

        // Asks the library for the popup at each call, so the filled list and the empty one are
        // shown by separate requests.
        GkInvitesUIPopup Invites() => game.Get<PopupLibrary>().Create("GkInvites")!.Get<GkInvitesUIPopup>();
        game.Do(() => Invites().Show(Inviters));
        Settle("invites");
        game.Play("click GkInvites/Close");
        game.UntilGone("GkInvites");
        game.Do(() => Invites().Show([]));
        Settle("invites-none");
        game.Play("click GkInvites/Close");
        game.UntilGone("GkInvites");

        // Disposed only when Play ends, so the rival outlives the duel's picture.
        using var rival = GameDriver.AtHub(new DriverOptions { Seed = 77, Language = game.Language, Repeatable = game.Repeatable });
        Duel(game, rival);
        Settle("duel");

        void Settle(string name)
        {
            game.Wait(0.6f);
            shot(name);
        }
    }

    // Both sides play until the duel has started, then each chops a few times, ours a little more.
    private static void Duel(GameDriver game, GameDriver rival)
    {
        // Each end is given its own game's loop and the other player's name.
        var (ours, theirs) = LoopbackConnectionLayer.Pair((game.Loop, PlayerName(rival)), (rival.Loop, PlayerName(game)));
        game.Do(() => Connect(game, ours));
        rival.Do(() => Connect(rival, theirs));
        // One side starts the connection, and only after both sessions have their layer.
        ours.QuickConnect();
        for (var frame = 0; !InGame(game) || !InGame(rival); frame++)
        {
            // Bounds the wait: a handshake that stalls ends in an exception after some 1200 frames
            // instead of hanging the gallery.
            if (frame > 1200)
                throw new DriverException("The duel did not start");
            game.Step();
            rival.Step();
        }

        var (player, opponent) = (new ChopPlayer(game), new ChopPlayer(rival));
        // Ours chops twelve times and the rival on even turns only, six times, so the scores
        // differ in the picture.
        for (var i = 0; i < 12; i++)
        {
            player.ChopSafely(1);
            if (i % 2 == 0)
                opponent.ChopSafely(1);
        }

        // Runs the rival on alone after its last chop; Settle afterwards advances only our game.
        rival.Step(30);
    }

    private static void Connect(GameDriver game, LoopbackConnectionLayer layer)
    {
        var session = game.Get<PeerToPeer>();
        session.Prep();
        session.UseConnectionLayer(layer);
    }

    private static string PlayerName(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.OurPlayer.Name;
    }

    private static bool InGame(GameDriver game)
    {
        game.MakeCurrent();
        // The phase alone is not enough: the player component must be enabled too before chopping
        // begins.
        return game.Get<MultiplayerManager>().GamePhase == MultiplayerGamePhase.InGame && game.Get<DuzezadurPlayer>().Enabled;
    }
}
