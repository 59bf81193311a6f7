namespace Duzezadur.Engine.Tweens;

/// <summary>A function through keys in rising order of time, level beyond its ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    /// <summary>How the value moves between two keys.</summary>
    public Ease Ease { get; init; } = Ease.Linear;

    public float Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return float.Lerp(keys[i - 1].Value, keys[i].Value, Ease.Evaluate(Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time)));
        }

        return keys[^1].Value;
    }
}
