namespace Duzezadur.Game.Hub.Island;

/// <summary>
/// Keeps a flat sprite turned towards the camera while a scene is arranged, scaled and mirrored as configured. The camera is taken
/// to stand <see cref="CameraDepth"/> in front of the world's plane; what the turn makes of the sprite is drawn as its scale and
/// rotation in that plane.
/// </summary>
public sealed class IslandObjectEditorHelper : Component
{
    public const float CameraDepth = 10;

    public Sprite? Sprite { get; set; }
    public Vector2 RendererScale { get; set; } = Vector2.One;
    public bool FlipRendererX { get; set; }
    public bool AllowRotateX { get; set; } = true;
    public bool AllowRotateY { get; set; } = true;
    public bool AllowRotateZ { get; set; } = true;

    /// <summary>Only its y is used: degrees about the sprite's own up axis, after it faces the camera.</summary>
    public Vector3 RotationOffset { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }
    public INode? Camera { get; set; }

    /// <summary>The sprite's turn in space, as last set.</summary>
    public Quaternion Facing { get; private set; } = Quaternion.Identity;

    public void Reset()
    {
        SpriteRenderer = this.FindInChildren<SpriteRenderer>(includeInactive: true);
        Camera = Engine.Rendering.Camera.Main;
    }

    public void UpdateSpriteRenderer()
    {
        if (SpriteRenderer is not null)
            SpriteRenderer.Sprite = Sprite;
    }

    /// <summary>The look rotation along <paramref name="forward"/> with the world's up as up; a zero vector gives none.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var up = MathF.Abs(Vector3.Dot(z, Vector3.UnitY)) > 0.9999f ? -Vector3.UnitZ * MathF.Sign(z.Y) : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    protected override void OnFrame()
    {
        if (Camera is null || SpriteRenderer is null)
            return;
        var renderer = SpriteRenderer.Object;
        var toCamera = new Vector3(Camera.Object.Position - renderer.Position, -CameraDepth);
        toCamera = new Vector3(AllowRotateX ? toCamera.X : 0, AllowRotateY ? toCamera.Y : 0, AllowRotateZ ? toCamera.Z : 0);
        Facing = LookRotation(toCamera) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, RotationOffset.Y * MathF.PI / 180);

        // Seen from the camera the sprite keeps its right and up axes, foreshortened.
        var right = Vector3.Transform(Vector3.UnitX, Facing);
        var up = Vector3.Transform(Vector3.UnitY, Facing);
        var across = new Vector2(right.X, right.Y);
        renderer.Scale = RendererScale * new Vector2(across.Length(), new Vector2(up.X, up.Y).Length());
        renderer.Rotation = across.LengthSquared() < 1e-12f ? 0 : MathF.Atan2(across.Y, across.X) * 180 / MathF.PI - renderer.Parent!.WorldRotation;
        SpriteRenderer.FlipX = FlipRendererX;
    }
}
