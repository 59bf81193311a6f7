/*
 * Draws a clan emblem as a tinted background with a badge over it, taking both sprites and the
 * tint from ClansManager.ArtOf.
 */
using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Zombie.UI;

public sealed class ClanEmblemUIElement : Component
{
    [Inject] private readonly ClansManager clansManager = null!;

    public required Image Background { get; init; }
    public required Image BadgeImage { get; init; }

    public static ClanEmblemUIElement Build(float size) =>
        Area("Emblem").Size(size).With(Picture().Fill().As(out var background), Picture().Fill().As(out var badge))
            .Add(new ClanEmblemUIElement { Background = background, BadgeImage = badge });

    public void Render(ClanEmblem emblem) => (Background.Sprite, BadgeImage.Sprite, Background.Color) = clansManager.ArtOf(emblem);

    public void Bounce()
    {
        // Finishing the running tween brings the scale back to rest, so quick repeats do not start
        // from a half-punched size.
        this.KillTweens(complete: true);
        this.PunchScale(0.14f, 0.35f, 6);
    }
}
