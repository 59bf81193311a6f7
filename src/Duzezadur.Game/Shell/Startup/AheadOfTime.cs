namespace Duzezadur.Game.Shell;

/// <summary>
/// Does, a piece a frame and a little while after the start, what screens would otherwise do all in the frame in which they first
/// open: making rows, reading records. A screen adds its pieces when it is created. After them the window draws, where nothing
/// shows, what screens not shown yet will draw, so that their first frames find what they draw made.
/// </summary>
[Service]
public sealed class AheadOfTime : Component
{
    private readonly Queue<Func<bool>> steps = new();

    // Each makes a tree to draw ahead, with what to do once it has been drawn, or nothing.
    private readonly Queue<Func<(INode Tree, Action? Done)?>> drawings = new();

    [Inject] private readonly PopupLibrary popups = null!;
    private bool drawing;
    private Action? drawn;
    private float waited;

    /// <summary>Seconds to leave the start and the hub's first showing to themselves.</summary>
    public float Delay { get; init; } = 3;

    /// <summary>Whether every piece has been done.</summary>
    public bool IsDone => steps.Count == 0 && drawings.Count == 0 && !drawing;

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

    /// <summary>
    /// Has the window draw, where nothing shows, what the objects under <paramref name="root"/> will draw once it shows, after every
    /// piece that gives screens their content; see <see cref="GameLoop.DrawAhead"/>.
    /// </summary>
    public void AddDrawingOf(INode root) => AddDrawing(() => root.IsDestroyed ? null : (root, null));

    /// <summary>
    /// Makes the named popup, hidden, after the trees given before, has the window draw it as <see cref="AddDrawingOf"/> does, and
    /// lets it go again. Where no window draws ahead, no popup is made.
    /// </summary>
    public void AddDrawingOfPopup(string name) => AddDrawing(() =>
        GameLoop.Current.DrawsAhead && popups.Create(name) is { } popup ? (popup.Content, () => popup.Object.Destroy()) : null);

    protected override void OnFrame()
    {
        if ((waited += Time.UnscaledDelta) < Delay)
            return;
        if (steps.TryPeek(out var step))
        {
            if (!step())
                steps.Dequeue();
            return;
        }

        // Where no window draws ahead, there is nothing more to do.
        if (!GameLoop.Current.DrawsAhead)
            drawings.Clear();
        if (drawn is { } done)
        {
            drawn = null;
            done();
        }

        if (!drawing)
            DrawNext();
        Enabled = drawing || drawn is not null;
    }

    private static void Nothing()
    {
    }

    private void AddDrawing(Func<(INode Tree, Action? Done)?> tree)
    {
        drawings.Enqueue(tree);
        Enabled = true;
    }

    /// <summary>Hands the window one tree at a time, so that no more than one popup made for it is held at once.</summary>
    private void DrawNext()
    {
        while (drawings.TryDequeue(out var make))
        {
            if (make() is not var (tree, done))
                continue;
            drawing = true;

            // The window tells while it draws; what follows is done in a frame's update, as the making was.
            GameLoop.Current.DrawAhead(tree, () => (drawing, drawn, Enabled) = (false, done ?? Nothing, true));
            return;
        }
    }
}
