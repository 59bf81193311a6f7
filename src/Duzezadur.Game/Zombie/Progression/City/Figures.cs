using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Characters of the chop game as small figures in the city and on the map.</summary>
public static class Figures
{
    public static SpriteRendererAnimator PlayIdle(SpriteRenderer figure, CharacterFinder characters, int characterId)
    {
        var animator = new SpriteRendererAnimator(figure);
        var look = characters.GetCharacterSpriteData(characterId) ?? characters.GetDefaultSpriteData();
        animator.PlayAnim(look.GetAnim(DuzezadurState.Idle), loop: true);
        return animator;
    }
}
