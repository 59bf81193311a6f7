namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>A small room: two diffusers feed four damped delay lines that are mixed into each other.</summary>
internal static class Reverb
{
    /// <summary>Seconds for which the room rings.</summary>
    public const float Tail = 0.9f;

    private const float Feedback = 0.76f;
    private const float Brightness = 0.55f;

    // Far below hearing, but keeps the fading tail out of the denormal numbers, which are slow.
    private const float Floor = 1e-12f;

    /// <summary>Adds the room's answer to <paramref name="send"/>, which is used up, to each channel; the right one may be empty.</summary>
    public static void Add(Span<float> send, Span<float> left, Span<float> right)
    {
        Diffuse(send, 241);
        Diffuse(send, 557);
        float[] a = new float[1433], b = new float[1867], c = new float[2251], d = new float[2791];
        float p = 0, q = 0, r = 0, s = 0;
        for (var i = 0; i < send.Length; i++)
        {
            ref float atA = ref a[i % a.Length], atB = ref b[i % b.Length], atC = ref c[i % c.Length], atD = ref d[i % d.Length];
            p += (atA - p) * Brightness;
            q += (atB - q) * Brightness;
            r += (atC - r) * Brightness;
            s += (atD - s) * Brightness;
            atA = send[i] + Feedback / 2 * (p + q + r + s);
            atB = send[i] + Feedback / 2 * (p - q + r - s);
            atC = send[i] + Feedback / 2 * (p + q - r - s);
            atD = send[i] + Feedback / 2 * (p - q - r + s);
            left[i] += (p - s) / 2;
            if (!right.IsEmpty)
                right[i] += (q - r) / 2;
        }
    }

    private static void Diffuse(Span<float> samples, int delay)
    {
        const float Spread = 0.65f;
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            var fed = line[i % delay] = samples[i] + Spread * delayed + Floor;
            samples[i] = delayed - Spread * fed;
        }
    }
}
