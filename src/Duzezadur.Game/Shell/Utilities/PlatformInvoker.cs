/*
 * Raises one of two signals, picked by DefaultPlatform, at the moment that When names. The three
 * lifecycle hooks each hand their own moment to InvokeAt, which passes only the matching one on to
 * InvokeEvent. Calling InvokeEvent directly skips that check.
 */
namespace Duzezadur.Game.Shell;

/// <summary>Raises the signal of the platform that the game runs on. The desktop counts as Android.</summary>
public sealed class PlatformInvoker : Component
{
    public enum InvokeType { OnCreate, OnStart, OnEnable }

    public enum Target { Other = 0, iOS = 5, Android = 7 }

    public InvokeType When { get; init; }
    public Target DefaultPlatform { get; init; } = Target.Android;
    public Signal OnAndroidEvent { get; } = new();
    public Signal OnIosEvent { get; } = new();

    public void InvokeEvent()
    {
        // DefaultPlatform is a set value, not a detected one, and Other raises nothing.
        if (DefaultPlatform == Target.Android)
            OnAndroidEvent.Raise();
        else if (DefaultPlatform == Target.iOS)
            OnIosEvent.Raise();
    }

    protected override void OnCreate() => InvokeAt(InvokeType.OnCreate);

    protected override void OnStart() => InvokeAt(InvokeType.OnStart);

    protected override void OnEnable() => InvokeAt(InvokeType.OnEnable);

    private void InvokeAt(InvokeType moment)
    {
        if (moment == When)
            InvokeEvent();
    }
}
