namespace Duzezadur.Game.Hub.Island;

/// <summary>Switches the water's renderer on whenever the water is.</summary>
public sealed class Water : Component
{
    public required Renderer WaterRenderer { get; init; }

    protected override void OnEnable() => WaterRenderer.Enabled = true;
}
