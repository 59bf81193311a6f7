using Duzezadur.Engine.UI;

namespace Duzezadur.Engine.Rendering;

/// <summary>The running cameras and canvases, each list in the order of drawing.</summary>
internal sealed class Stage
{
    public List<Camera> Cameras { get; } = [];
    public List<Canvas> Canvases { get; } = [];
    public List<Occluder> Occluders { get; } = [];

    /// <summary>Trees whose drawing the window is to prepare before they show, each with what to do after; see <see cref="GameLoop.DrawAhead"/>.</summary>
    public Queue<(SceneObject Root, Action? Done)> Ahead { get; } = new();

    /// <summary>The paths of the objects drawn whole that have been drawn ahead, whose text at its full size is ready.</summary>
    public HashSet<string> WholeDrawnAhead { get; } = [];

    /// <summary>The sprites that the last frame drawn left out or drew from a stand-in, their rasters not being ready.</summary>
    public int SpritesWaiting { get; set; }

    /// <summary>Whether a window draws the trees in <see cref="Ahead"/>.</summary>
    public bool DrawsAhead { get; set; }

    public void Add(Camera camera) => Cameras.Insert(Cameras.FindLastIndex(other => other.Order <= camera.Order) + 1, camera);

    public void Add(Canvas canvas) => Canvases.Insert(Canvases.FindLastIndex(other => other.DrawOrder <= canvas.DrawOrder) + 1, canvas);

    public void UpdateLayouts()
    {
        foreach (var canvas in Canvases)
            canvas.Object.Rect.UpdateLayout();
    }
}
