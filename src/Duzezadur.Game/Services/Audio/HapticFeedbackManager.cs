/*
 * Stores whether vibration is wanted, on when nothing is stored, and turns three grades of
 * feedback into a strength and a length for the host's haptics. Switching publishes an event after
 * the new value is stored.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <summary>The player's switch for vibration, and the pulses that it lets through.</summary>
[Service]
public sealed class HapticFeedbackManager : Component
{
    public const string HapticFeedbackEnabledKey = "HapticFeedbackEnabled";

    /// <summary>
    /// Optional, because a host may have nothing that vibrates; Feedback then does nothing.
    /// </summary>
    [Inject(Optional = true)] private readonly IHaptics? haptics = null;

    public enum Feedbacks { Light, Medium, Heavy }

    public static HapticFeedbackManager Instance => Locate.Service<HapticFeedbackManager>();

    public bool HapticFeedbackEnabled { get; set; }

    public void SwitchHapticFeedback()
    {
        Preferences.Set(HapticFeedbackEnabledKey, HapticFeedbackEnabled = !HapticFeedbackEnabled);
        Bus.Publish(new HapticFeedbackStatusChangedEvent());
    }

    public void Feedback(Feedbacks feedback)
    {
        var (strength, seconds) = feedback switch
        {
            Feedbacks.Light => (0.25f, 0.05f),
            Feedbacks.Medium => (0.55f, 0.09f),
            Feedbacks.Heavy => (1, 0.18f),
            _ => (0, 0),
        };
        // An undefined grade gives strength 0 and is dropped here, as is every pulse while the
        // switch is off.
        if (HapticFeedbackEnabled && strength > 0)
            haptics?.Rumble(strength, seconds);
    }

    protected override void OnCreate() => HapticFeedbackEnabled = Preferences.Get(HapticFeedbackEnabledKey, true);
}
