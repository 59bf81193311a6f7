using Duzezadur.Engine.UI;

namespace Duzezadur.Engine.Rendering;

/// <summary>The running cameras and canvases, each list in the order of drawing.</summary>
internal sealed class Stage
{
    public List<Camera> Cameras { get; } = [];
    public List<Canvas> Canvases { get; } = [];
    public List<Occluder> Occluders { get; } = [];

    public void Add(Camera camera) => Cameras.Insert(Cameras.FindLastIndex(other => other.Order <= camera.Order) + 1, camera);

    public void Add(Canvas canvas) => Canvases.Insert(Canvases.FindLastIndex(other => other.DrawOrder <= canvas.DrawOrder) + 1, canvas);

    public void UpdateLayouts()
    {
        foreach (var canvas in Canvases)
            canvas.Object.Rect.UpdateLayout();
    }
}
