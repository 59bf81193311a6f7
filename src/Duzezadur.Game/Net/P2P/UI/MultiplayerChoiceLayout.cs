/*
 * Builds the screen on which the player picks how to meet an online opponent, and ties it to its
 * behaviour. Build lays out a dimmed background and a window, keeps the controls it needs through
 * out variables, limits the room code field, then hands views and controls to a
 * MultiplayerChoiceUIView. The buttons are wired last, because their handlers are methods of that
 * component.
 */
using static Duzezadur.Game.Zombie.UI.ClanWidgets;

namespace Duzezadur.Game.Net.P2P;

public static class MultiplayerChoiceLayout
{
    private const int RoomCodeLength = 8;

    public static MultiplayerChoiceUIView Build()
    {
        var background = Kit.View("DuelChoiceBackground", Layer.FullScreen, Transitions.Fade, Dimmer());
        var choice = Kit.View("DuelChoice", Layer.FullScreen + 10, Transitions.Rise,
            Window(Title("UI_DUEL_ONLINE_TITLE"), CloseButton().As(out var close), Palette.Purple).With(
                Well().AsRow(24, new Edges(28, 20)).With(
                    Icon("globe", 160),
                    Paragraph("UI_DUEL_ONLINE_PITCH").Grow()),
                Column(10).With(
                    Button("GameCenter", Palette.Purple, Row(20).With(Icon("gamepad", 88), Caption("UI_DUEL_GAME_CENTER", TextSize.Large)))
                        .As(out var gameCenter),
                    Print("UI_DUEL_GAME_CENTER_ONLY", TextSize.Smallest).Tinted(Palette.Bark).As(out var gameCenterNote)),
                Row(24).With(
                    TextButton("QuickConnect", Palette.Gold, "UI_DUEL_QUICK").Grow().As(out var quick),
                    TextButton("CreateRoom", Palette.Blue, "UI_DUEL_CREATE_ROOM").Grow().As(out var create)),
                Column(10).With(
                    Heading("UI_DUEL_OR_JOIN"),
                    Row(20).With(
                        InputField("RoomCode", "UI_DUEL_ROOM_CODE_HINT").Grow().As(out var code),
                        TextButton("JoinRoom", Palette.Green, "UI_DUEL_JOIN").Width(300).As(out var join)))));
        // The field takes at most eight ASCII letters or digits, so OnRelayJoinRoom passes on no
        // spaces or punctuation; a shorter or empty code is still possible.
        code.MaxLength = RoomCodeLength;
        code.Accepts = char.IsAsciiLetterOrDigit;

        // Show later switches the Game Center button off and its note on where the service is
        // missing, so both are handed over.
        var view = new SceneObject("DuelChoiceScreen").With(background, choice).Add(new MultiplayerChoiceUIView
        {
            ChoiceView = choice,
            BackgroundView = background,
            GameCenterButton = gameCenter,
            GameCenterNote = gameCenterNote.Object,
            RoomCodeField = code,
        });
        close.OnClick(view.Hide);
        gameCenter.OnClick(view.OnGameCenterClick);
        quick.OnClick(view.OnRelayQuickConnect);
        create.OnClick(view.OnRelayCreateRoom);
        join.OnClick(view.OnRelayJoinRoom);
        return view;
    }
}
