using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Net.P2P;

/// <summary>Where the player picks how to meet an opponent over the internet.</summary>
public sealed class MultiplayerChoiceUIView : Component
{
    [Inject] private readonly PeerToPeer peerToPeer = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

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

    public void OnRelayQuickConnect() => Tried(peerToPeer.RelayQuickConnect);

    public void OnRelayCreateRoom() => Tried(peerToPeer.RelayCreateRoom);

    public void OnRelayJoinRoom() => Tried(() => peerToPeer.RelayJoinRoom(RoomCodeField.Text));

    // Says so when no connection came of the choice, rather than leaving the player waiting.
    private void Tried(Action choice)
    {
        choice();
        if (PeerToPeer.GetConnectionLayer() is null)
            popupSpawner.ShowInfoUIPopup(LocalizationManager.GetText("UI_DUEL_NO_SERVICE"), false, 3);
    }
}
