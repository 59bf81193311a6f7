/*
 * Plays the popup's entrance on one timeline and passes the OK tap on to the caller. Show adds the
 * button's listener and OnHide removes it, so the two must come in pairs.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.Island;

/// <summary>Congratulates on a finished island: confetti, then the header opens and the OK button springs in.</summary>
public sealed class IslandCompletedUIPopup : PopupController
{
    private Action? onOkClicked;

    public required INode Header { get; init; }
    public required Button OkButton { get; init; }
    public required ParticleEmitter[] ParticleSystems { get; init; }

    public void Show(Action? onOkClicked)
    {
        this.onOkClicked = onOkClicked;
        OkButton.Clicked.Add(OnOkClicked);
        UIPopup.Show();
        Sounds.Play("Island", "Island Complete");
        Array.ForEach(ParticleSystems, particles => particles.Play());
        // Zero width at full height makes the header open sideways. It and the button stay
        // invisible for the first second, until their tweens begin: the header runs from 1 to 1.3
        // seconds, the button from 1.15 to 1.45, and then the confetti stops.
        Header.Object.Scale = new Vector2(0, 1);
        OkButton.Scaled(0);
        Tween.Sequence().SetTarget(this)
            .Insert(1, Tween.To(() => Header.Object.Scale.X, x => Header.Object.Scale = Header.Object.Scale with { X = x }, 1, 0.3f))
            .Insert(1.15f, OkButton.TweenScale(1, 0.3f))
            .InsertCallback(1.45f, () => Array.ForEach(ParticleSystems, particles => particles.Stop()));
    }

    public void OnOkClicked() => onOkClicked?.Invoke();

    protected override void OnHide() => OkButton.Clicked.Remove(OnOkClicked);
}
