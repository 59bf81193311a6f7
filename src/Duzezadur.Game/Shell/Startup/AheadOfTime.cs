namespace Duzezadur.Game.Shell;

/// <summary>
/// Does, a piece a frame and a little while after the start, what screens would otherwise do all in the frame in which they first
/// open: making rows, reading records. A screen adds its pieces when it is created.
/// </summary>
[Service]
public sealed class AheadOfTime : Component
{
    private readonly Queue<Func<bool>> steps = new();
    private float waited;

    /// <summary>Seconds to leave the start and the hub's first showing to themselves.</summary>
    public float Delay { get; init; } = 3;

    /// <summary>Whether every piece has been done.</summary>
    public bool IsDone => steps.Count == 0;

    /// <param name="step">Does one piece, and tells whether there are more of it.</param>
    public void Add(Func<bool> step)
    {
        steps.Enqueue(step);
        Enabled = true;
    }

    /// <summary>
    /// Parses, on a worker, the drawings that the objects under <paramref name="root"/> show, shown now or not: a screen that opens
    /// for the first time would otherwise parse them while its first frames are drawn, and the garbage that parsing leaves is
    /// collected in one of those frames. Added after the pieces that give the screen its content.
    /// </summary>
    public void AddArtOf(INode root) => Add(() =>
    {
        var sprites = new HashSet<string>();
        foreach (var image in root.FindAllInChildren<Image>(includeInactive: true))
        {
            if (image.Sprite is { } sprite)
                sprites.Add(sprite.Name);
        }

        foreach (var renderer in root.FindAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (renderer.Sprite is { } sprite)
                sprites.Add(sprite.Name);
        }

        Art.Library.Preload(sprites).Forget();
        return false;
    });

    protected override void OnFrame()
    {
        if ((waited += Time.UnscaledDelta) < Delay)
            return;
        if (!steps.TryPeek(out var step))
            Enabled = false;
        else if (!step())
            steps.Dequeue();
    }
}
