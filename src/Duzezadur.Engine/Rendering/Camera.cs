namespace Duzezadur.Engine.Rendering;

/// <summary>An orthographic view of the renderers below one object, centred on the camera's own position.</summary>
public sealed class Camera : Component
{
    /// <summary>The topmost running camera.</summary>
    public static Camera? Main => GameLoop.Current.Stage.Cameras is [.., var top] ? top : null;

    /// <summary>The root of what this camera sees.</summary>
    public required SceneObject World { get; init; }

    /// <summary>Half the height of the view in world units. At the default, art is shown at the size at which it was drawn.</summary>
    public float Size { get; set; } = Screen.Height / 2 / Sprite.DefaultPixelsPerUnit;

    public Color Background { get; set; } = Color.Clear;

    /// <summary>
    /// Renderers of this sorting order or lower stand still unless the camera moves, such as the ground. The window draws them once
    /// into a picture of the viewport, over the background, and shows that picture until the camera or one of them changes.
    /// </summary>
    public int? StillOrder { get; init; }

    /// <summary>Cameras of a higher order draw later. All draw before the screen canvases.</summary>
    public int Order { get; init; }

    /// <summary>The part of the screen that the camera fills.</summary>
    public Box Viewport { get; set; } = Screen.Bounds;

    /// <summary>The part of the world in view.</summary>
    public Box View => Box.Around(Object.Position, Viewport.Size / PixelsPerUnit);

    public float PixelsPerUnit => Viewport.Height / 2 / Size;

    /// <summary>From world units to the screen.</summary>
    public Matrix3x2 ViewMatrix =>
        Matrix3x2.CreateTranslation(-Object.Position) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Viewport.Center);

    public Vector2 WorldToScreen(Vector2 point) => (point - Object.Position) * PixelsPerUnit + Viewport.Center;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Viewport.Center) / PixelsPerUnit + Object.Position;

    /// <summary>Where an object is on the screen, whether a camera or a screen canvas shows it.</summary>
    public static Vector2 ScreenPointOf(INode node) => Showing(node.Object)?.WorldToScreen(node.Object.Position) ?? node.Object.Position;

    /// <summary>The running camera that sees the object; null for one on a screen canvas.</summary>
    public static Camera? Showing(SceneObject target)
    {
        if (target.FindInParents<UI.Canvas>() is { WorldSpace: false })
            return null;
        foreach (var camera in GameLoop.Current.Stage.Cameras)
        {
            if (target.IsWithin(camera.World))
                return camera;
        }

        return null;
    }

    protected internal override void OnEnable() => GameLoop.Current.Stage.Add(this);

    protected internal override void OnDisable() => GameLoop.Current.Stage.Cameras.Remove(this);
}
