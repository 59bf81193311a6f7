using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <summary>Holds the hero and the game's settings for the developer menu's tools; it changes nothing by itself.</summary>
public sealed class SwitchCharacterCheat : Component
{
    [Inject] private readonly Chop.Duzezadur hero = null!;
    [Inject] private readonly GameSettings settings = null!;

    public Chop.Duzezadur Hero => hero;

    public GameSettings Settings => settings;
}
