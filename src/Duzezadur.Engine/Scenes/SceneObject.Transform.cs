using Duzezadur.Engine.UI;

namespace Duzezadur.Engine.Scenes;

public sealed partial class SceneObject
{
    private Vector2 localPosition;
    private UIRect? rect;

    /// <summary>The position in the parent's space; y is up.</summary>
    public Vector2 LocalPosition
    {
        get => rect?.LocalPosition ?? localPosition;
        set
        {
            if (rect is null)
                localPosition = value;
            else
                rect.LocalPosition = value;
            NoteMoved();
        }
    }

    /// <summary>The local rotation in degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set
        {
            field = value;
            NoteMoved();
        }
    }

    public Vector2 Scale
    {
        get;
        set
        {
            field = value;
            NoteMoved();
        }
    } = Vector2.One;

    /// <summary>The local distance from the viewer. Among renderers of one sorting order the nearer (lower) is drawn on top.</summary>
    public float Depth { get; set; }

    /// <summary>The world position. On a screen canvas that is the point of the 1080 x 1920 screen, from its bottom left.</summary>
    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The rectangle of an interface object, made on first use.</summary>
    public UIRect Rect => rect ??= new UIRect(this, localPosition);

    public bool HasRect => rect is not null;

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (cos, sin) = Rotation == 0 ? (1, 0) : (float.CosPi(Rotation / 180), float.SinPi(Rotation / 180));
            var position = LocalPosition;
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, position.X, position.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 WorldScale => Parent is null ? Scale : Scale * Parent.WorldScale;

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    // What drawing, layout and hit tests ask of every object in every frame is kept at hand.
    internal Renderer? Renderer { get; private set; }
    internal Graphic? Graphic { get; private set; }
    internal UIGroup? Group { get; private set; }
    internal LayoutGroup? Layout { get; private set; }
    internal Mask? Mask { get; private set; }

    private (Vector2 Position, float Rotation, Vector2 Scale) WorldPose
    {
        get => (Position, WorldRotation, WorldScale);
        set
        {
            Position = value.Position;
            Rotation = value.Rotation - Parent!.WorldRotation;
            if (Parent.WorldScale is { X: not 0, Y: not 0 } parentScale)
                Scale = value.Scale / parentScale;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space; zero while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : default;

    private void NoteComponent(Component component)
    {
        if ((component is Renderer && Renderer is not null) || (component is Graphic && Graphic is not null))
            throw new InvalidOperationException($"{Path} already draws something; put the {component.GetType().Name} on a child");
        if (component is UI.Graphic or LayoutGroup or Canvas)
            _ = Rect;
        Renderer ??= component as Renderer;
        Graphic ??= component as Graphic;
        Group ??= component as UIGroup;
        Layout ??= component as LayoutGroup;
        Mask ??= component as Mask;
    }

    private void ForgetComponent(Component component)
    {
        Renderer = Renderer == component ? null : Renderer;
        Graphic = Graphic == component ? null : Graphic;
        Group = Group == component ? null : Group;
        Layout = Layout == component ? null : Layout;
        Mask = Mask == component ? null : Mask;
    }
}
