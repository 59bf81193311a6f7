/*
 * Holds one found host and the address that a press on it needs. SetData fills the slot and
 * springs it open, UpdateData rewrites only name and face, and ClearData empties it and shrinks it
 * away. An empty HostIdentifier marks the slot as free, so identifier and address are set and
 * cleared together.
 */
namespace Duzezadur.Game.Net.Lan;

/// <summary>One found host on the search screen: its player's name and face. Pressing it joins that host.</summary>
public sealed class DuzezadurNetworkDiscoveryServerDisplay : Component
{
    private Tween? scaleTween;

    public required SceneObject ScaleTarget { get; init; }
    public required IValueDisplay<string> HostNameDisplay { get; init; }
    public required IValueDisplay<int> CharacterDisplay { get; init; }
    public required WiFiGameManager WiFiGameManager { get; init; }

    public Guid HostIdentifier { get; private set; }
    public Uri? ServerUri { get; private set; }

    public bool IsEmpty => HostIdentifier == Guid.Empty;

    public void SetData(Guid hostIdentifier, Uri serverUri, string hostName, int hostCharacter)
    {
        (ServerUri, HostIdentifier) = (serverUri, hostIdentifier);
        UpdateData(hostName, hostCharacter);
        // A shrink left over from ClearData would pull the same target towards 0 while the new
        // tween grows it to 1.
        KillScaleSeq();
        ScaleTarget.SetActive(true);
        ScaleTarget.Scale = Vector2.Zero;
        scaleTween = ScaleTarget.TweenScale(1, 1.5f).SetEase(Ease.OutBack).SetClock(TweenClock.Unscaled).OnKill(() => scaleTween = null);
        Sounds.Play("UI", "PopupOpen");
    }

    public void UpdateData(string hostName, int hostCharacter)
    {
        HostNameDisplay.Display(hostName);
        CharacterDisplay.Display(hostCharacter);
    }

    /// <summary>
    /// The slot is free from this moment, while its half-second shrink still plays, so SetData may
    /// take it midway.
    /// </summary>
    public void ClearData()
    {
        (HostIdentifier, ServerUri) = (Guid.Empty, null);
        KillScaleSeq();
        scaleTween = ScaleTarget.TweenScale(0, 0.5f).SetEase(Ease.Linear).SetClock(TweenClock.Unscaled).OnKill(() => scaleTween = null);
    }

    public void KillScaleSeq() => scaleTween?.Kill();

    public void Connect()
    {
        if (!IsEmpty && ServerUri is { } address)
            WiFiGameManager.ConnectToServer(address);
    }
}
