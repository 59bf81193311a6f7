using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The city's big moments are felt as well as heard.</summary>
public static class CityFeedback
{
    public static void Play(string category, string sound)
    {
        Sounds.Play(category, sound);
        Pulse();
    }

    public static void Pulse() => HapticFeedbackManager.Instance.Feedback(HapticFeedbackManager.Feedbacks.Medium);
}
