/*
 * Builds the big portrait of an upgrade popup and plays its celebration. Build places the caller's
 * subject on a face and adds the level chip, the card bar, a flash, a spark emitter and the panel
 * for missing cards, then hands them all to the component. The popup fills in texts and face
 * through these properties and calls PlayUpgradeEffect after a successful upgrade.
 */
namespace Duzezadur.Game.Zombie.UI;

/// <summary>The large card of an info popup: what is being upgraded, its level and its cards.</summary>
public sealed class UpgradePortrait : Component
{
    public required Image Face { get; init; }

    public required Label LevelText { get; init; }

    public required CardsProgressBarUIElement CardsBar { get; init; }

    public required SceneObject NotEnoughCardsInfo { get; init; }

    public required Label NotEnoughCardsText { get; init; }

    public required ParticleEmitter Sparks { get; init; }

    public required Image Flash { get; init; }

    /// <summary>
    /// The face gets no sprite here, and the level and missing-card labels no text. The flash
    /// starts fully transparent, but the missing-cards panel starts at its normal scale, so the
    /// owner has to shrink it before showing the portrait, as CardUpgradeUIPopup does in Open.
    /// </summary>
    public static UpgradePortrait Build(params IEnumerable<INode> subject) => Picture().Named("Portrait").Size(400, 500).As(out var face)
        .With(subject)
        .With(
            CardLayouts.Chip(Caption(size: TextSize.Small).Named("Level").As(out var level)).CenteredAt(Anchor.Top, 0, -10),
            CardLayouts.CardsBar(64).Across(Anchor.Bottom, 28, 44).As(out var bar),
            Picture("fx/glow").Size(900).CenteredAt(Anchor.Center).Tinted(Color.White.WithAlpha(0)).As(out var flash),
            Area("Sparks").CenteredAt(Anchor.Center).Add(NewSparks()).As(out var sparks),
            Panel(Palette.Purple).Named("MissingCards").Width(420).CenteredAt(Anchor.Bottom, 0, 170)
                .AsColumn(padding: new Edges(24, 16, 24, 26))
                .With(Caption(size: TextSize.Small).Wrapped().As(out var missing)).As(out var info))
        .Add(new UpgradePortrait
        {
            Face = face,
            LevelText = level,
            CardsBar = bar,
            Flash = flash,
            Sparks = sparks,
            NotEnoughCardsInfo = info.Object,
            NotEnoughCardsText = missing,
        });

    public void PlayUpgradeEffect()
    {
        Sparks.Play();
        // A fade still running from the last upgrade would go on lowering the alpha that is about
        // to be set.
        Flash.KillTweens();
        // Jumps to opaque white and then fades over 0.7 seconds, ending at the transparency it was
        // built with.
        Flash.Color = Color.White;
        Flash.TweenAlpha(0, 0.7f);
        this.PunchScale(0.08f, 0.5f, vibrato: 6);
        LevelText.PunchScale(0.5f, 0.6f, vibrato: 4);
    }

    /// <summary>
    /// One play throws 44 particles that live 0.7 to 1.1 seconds, so the sparks outlast the flash
    /// at most by about 0.4.
    /// </summary>
    private static ParticleEmitter NewSparks() => new()
    {
        Sprites = [Art.Get("fx/sparkle"), Art.Get("fx/confetti")],
        Colors = [Palette.Gold, Palette.Green, Color.White],
        Burst = 44,
        Speed = (700, 1900),
        Size = (28, 60),
        Spin = (-300, 300),
        Lifetime = (0.7f, 1.1f),
        Drag = 3,
        Gravity = 700,
        EndScale = 0.4f,
    };
}
