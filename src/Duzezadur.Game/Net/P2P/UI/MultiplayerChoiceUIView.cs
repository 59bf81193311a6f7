namespace Duzezadur.Game.Net.P2P;

/// <summary>Where the player picks how to meet an opponent over the internet.</summary>
public sealed class MultiplayerChoiceUIView : Component
{
    [Inject] private readonly PeerToPeer peerToPeer = null!;

    public required UIView ChoiceView { get; init; }
    public required UIView BackgroundView { get; init; }
    public required Button GameCenterButton { get; init; }
    public required SceneObject GameCenterNote { get; init; }
    public required TextField RoomCodeField { get; init; }

    /// <summary>Game Center is the iPhone's and iPad's own service.</summary>
    public static bool HasGameCenter => OperatingSystem.IsIOS();

    public void Show()
    {
        BackgroundView.Show();
        ChoiceView.Show();
        GameCenterButton.Interactable = HasGameCenter;
        GameCenterNote.SetActive(!HasGameCenter);
    }

    public void Hide()
    {
        ChoiceView.Hide();
        BackgroundView.Hide();
    }

    public void OnGameCenterClick() => peerToPeer.GameCenterStart();

    public void OnRelayQuickConnect() => peerToPeer.RelayQuickConnect();

    public void OnRelayCreateRoom() => peerToPeer.RelayCreateRoom();

    public void OnRelayJoinRoom() => peerToPeer.RelayJoinRoom(RoomCodeField.Text);
}
