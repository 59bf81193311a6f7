/*
 * Shows one champion and how far it has faded into defeat. SetState applies an end state at once
 * and DoDisableStateSequence animates towards defeat, both through Blend, so the two can't drift
 * apart.
 */
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A champion's portrait, grey and crossed out once defeated.</summary>
public sealed class MasterDuelChampionUIElement : Component
{
    private const float DefeatSeconds = 0.3f;

    public required OnlinePlayerCharacterDisplay CharacterDisplay { get; init; }
    public required Image Background { get; init; }
    public required Image Cross { get; init; }

    public void Init(int characterId, bool defeated)
    {
        CharacterDisplay.Display(characterId);
        // Picked at random on each Init, so rendering the board again can change the colours.
        Background.Color = LeaguePlayerElementUI.PortraitColors.RandomObject();
        SetState(defeated);
    }

    public void SetState(bool defeated) => Blend(defeated ? 1 : 0);

    /// <summary>
    /// Always starts from the undefeated look, whatever is showing at the time.
    /// </summary>
    public Sequence DoDisableStateSequence() => Tween.Sequence().Append(Tween.Value(0, 1, DefeatSeconds, Blend)).SetTarget(this);

    /// <summary>
    /// Takes 0 for standing and 1 for defeated. At 1 the portrait is fully grey at 0.7 brightness
    /// and the cross opaque at normal size; at 0 the cross is invisible and 1.3 times as large, so
    /// it shrinks into place.
    /// </summary>
    private void Blend(float defeated)
    {
        Background.Look = CharacterDisplay.Image.Look = new Look { Greyscale = defeated, Brightness = 1 - 0.3f * defeated };
        Cross.Scaled(float.Lerp(1.3f, 1, defeated)).Color = Cross.Color.WithAlpha(defeated);
    }
}
