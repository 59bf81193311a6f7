using System.Collections.Concurrent;
using System.Diagnostics;

namespace Duzezadur.Game.Shell;

/// <summary>
/// Does, a piece a frame and a little while after the start, what screens would otherwise do all in the frame in which they first
/// open: making rows, reading records. A screen adds its pieces when it is created. After them the window draws, where nothing
/// shows, what screens not shown yet will draw, so that their first frames find what they draw made. Last, workers parse the
/// drawings that those screens and every popup show, a piece a frame: parsed in a screen's first frames, a drawing left a megabyte
/// of garbage, whose collection paused one of them.
/// </summary>
[Service]
public sealed class AheadOfTime : Component
{
    // What a worker parses in one piece; the next piece starts in a frame after it ends, so their garbage is spread over frames.
    private static readonly TimeSpan ParsingPiece = TimeSpan.FromMilliseconds(3);

    private readonly Queue<Func<bool>> steps = new();

    // Each makes a tree to draw ahead, with what to do once it has been drawn, or nothing.
    private readonly Queue<Func<(INode Tree, Action? Done)?>> drawings = new();

    // The drawings still to be parsed, in the order in which they were given, and every one given so far.
    private readonly ConcurrentQueue<string> art = new();
    private readonly HashSet<string> named = [];

    // The popups drawn ahead; the others are made for their drawings alone, once, after the trees have been drawn.
    private readonly HashSet<string> popupsDrawn = [];
    private Queue<string>? popupsForArt;

    [Inject] private readonly PopupLibrary popups = null!;
    private bool drawing;
    private Action? drawn;
    private float waited;
    private Task parsing = Task.CompletedTask;

    /// <summary>Seconds to leave the start and the hub's first showing to themselves.</summary>
    public float Delay { get; init; } = 3;

    /// <summary>Whether every piece has been done, the parsing of every drawing given included.</summary>
    public bool IsDone => steps.Count == 0 && drawings.Count == 0 && !drawing && popupsForArt is { Count: 0 } && art.IsEmpty
        && parsing.IsCompleted;

    /// <param name="step">Does one piece, and tells whether there are more of it.</param>
    public void Add(Func<bool> step)
    {
        steps.Enqueue(step);
        Enabled = true;
    }

    /// <summary>
    /// Has workers parse the drawings of the sprites, a piece a frame, once every other piece has been done: a screen that opens for
    /// the first time would otherwise parse them while its first frames are drawn, and the garbage that parsing leaves would be
    /// collected in one of those frames. For what a screen makes only when it opens, and for frames that it comes to only later.
    /// </summary>
    public void ParseAhead(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            if (named.Add(sprite.Name))
                art.Enqueue(sprite.Name);
        }

        Enabled = true;
    }

    /// <summary>
    /// Has the drawings that the objects under <paramref name="root"/> show, shown now or not, parsed as <see cref="ParseAhead"/> does,
    /// from a piece after those added before: add it after the pieces that give the screen its content.
    /// </summary>
    public void AddArtOf(INode root) => Add(() =>
    {
        if (!root.IsDestroyed)
            ParseAhead(SpritesUnder(root));
        return false;
    });

    /// <summary>
    /// Has the window draw, where nothing shows, what the objects under <paramref name="root"/> will draw once it shows, after every
    /// piece that gives screens their content; see <see cref="GameLoop.DrawAhead"/>. The drawings that they show are parsed too.
    /// </summary>
    public void AddDrawingOf(INode root)
    {
        AddArtOf(root);
        AddDrawing(() => root.IsDestroyed ? null : (root, null));
    }

    /// <summary>
    /// Makes the named popup, hidden, after the trees given before, has the window draw it as <see cref="AddDrawingOf"/> does, and
    /// lets it go again; the drawings that it shows are parsed. Where no window draws ahead, no popup is made.
    /// </summary>
    public void AddDrawingOfPopup(string name)
    {
        popupsDrawn.Add(name);
        AddDrawing(() =>
        {
            if (!GameLoop.Current.DrawsAhead || popups.Create(name) is not { } popup)
                return null;
            ParseAhead(SpritesUnder(popup));
            return (popup.Content, () => popup.Object.Destroy());
        });
    }

    /// <summary>The sprites that the images and renderers under a root show, active or not.</summary>
    public static IEnumerable<Sprite> SpritesUnder(INode root)
    {
        foreach (var image in root.FindAllInChildren<Image>(includeInactive: true))
        {
            if (image.Sprite is { } sprite)
                yield return sprite;
        }

        foreach (var renderer in root.FindAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (renderer.Sprite is { } sprite)
                yield return sprite;
        }

        foreach (var emitter in root.FindAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            foreach (var sprite in emitter.Sprites)
                yield return sprite;
        }
    }

    // A screen often gives a text only when it shows, so every icon that a text can show is parsed.
    protected override void OnCreate() => Add(() =>
    {
        ParseAhead(Art.Library.Names.Where(static name => name.StartsWith(Label.IconArt, StringComparison.Ordinal)).Select(Art.Get));
        return false;
    });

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

        // Where no window draws ahead, there is nothing more to draw, nor any popup to make.
        if (!GameLoop.Current.DrawsAhead)
        {
            drawings.Clear();
            popupsForArt ??= [];
        }

        if (drawn is { } done)
        {
            drawn = null;
            done();
        }

        if (!drawing)
            DrawNext();
        if (!drawing && drawings.Count == 0)
            NameArtOfNextPopup();
        if (!drawing && drawings.Count == 0 && popupsForArt is { Count: 0 } && parsing.IsCompleted && !art.IsEmpty)
            ParseNext();
        Enabled = !IsDone;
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

    /// <summary>Makes the next popup not drawn ahead, hidden, has the drawings that it shows parsed, and lets it go again.</summary>
    private void NameArtOfNextPopup()
    {
        popupsForArt ??= new(popups.Names.Where(name => !popupsDrawn.Contains(name)));
        if (popupsForArt.TryDequeue(out var name) && popups.Create(name) is { } popup)
        {
            ParseAhead(SpritesUnder(popup));
            popup.Object.Destroy();
        }
    }

    /// <summary>Has a worker parse the next drawings given, for a piece of its time.</summary>
    private void ParseNext()
    {
        var library = Art.Library;
        parsing = Task.Run(() =>
        {
            var began = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(began) < ParsingPiece && art.TryDequeue(out var name))
                library.Parse(name);
        });
        parsing.Forget();
    }
}
