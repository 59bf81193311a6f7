namespace Duzezadur.Game.Chop;

/// <summary>The race's boost button, and the lines that rush by during a boost.</summary>
public static class BoostLayout
{
    public static Canvas Build(DuzezadurPlayer player)
    {
        // The lines rush down both sides, clear of the tree and the hero in the middle.
        var (left, right) = (SpeedLines(Anchor.Left), SpeedLines(Anchor.Right));
        // The boost is a button, so the finger presses it where it stands and holds a moment, its tip on the lightning's foot and
        // the hand hanging over the button's foot, whole above the window's edge: the word before the lightning and the key's name
        // after it stay readable.
        var hint = Area("BoostHint").Size(200, 420).CenteredAt(Anchor.Bottom, 0, 157).With(
            Solid(Color.White.WithAlpha(0.5f), 30).Named("Trail").Size(60, 0).At(Anchor.Bottom, 0, 60).As(out var trail),
            Area("Target").Size(FingerSize).At(Anchor.Bottom).As(out var target).With(Icon("hand", FingerSize).Fill().As(out var finger)));
        var button = Button("Boost", Palette.Gold).Height(160)
            .With(Caption("UI_BOOST", TextSize.Title).Width(220), Area("Mark").Size(116, 88).With(
                // The gold lightning stands on a dark disc, as it does on the sign, so that it does not fade into the gold button.
                Solid(Palette.Night, 44).Size(88).CenteredAt(Anchor.Center), Icon("lightning", 72).CenteredAt(Anchor.Center), hint),
                KeyCap(Print("UI_KEY_SPACE")));
        var canvas = Canvas.OnScreen("Boosting", Layer.Hud).With(
            Area("SpeedLines").Fill().With(left, right).Inactive().As(out var speedLines),
            Area("BoostOffer").CenteredAt(Anchor.Bottom, 0, OfferHeight).Also(new Idle { Swell = 0.05f, Period = 0.5f }).With(button)
                .Inactive().As(out var offer),
            Area("BoostSign").Size(SignSize.X, SignSize.Y).CenteredAt(Anchor.Center, 0, 320).With(
                Rays(SignSize.X * 1.4f, Palette.Gold.WithAlpha(0.8f)).Named("Glow").CenteredAt(Anchor.Center).As(out var glow),
                Area("Sign").CenteredAt(Anchor.Center).As(out var sign).With(
                    Picture(Shape("track", Palette.Night)).Named("Plate").Fill(),
                    Icon("lightning", 130).CenteredAt(Anchor.Left, 70, 0),
                    Caption("UI_BOOST_READY", TextSize.Huge).Tinted(Palette.Gold).Fill(new Edges(140, 0, 40, 0)))).As(out var signArea));
        // The sign breathes in size only: faded, its dark plate would let the flags and branches behind show through the words. Once
        // the boost is taken it is gone within a few chops, rather than hanging as a ghost over the rushing lines.
        var vignette = signArea.Add(new VignetteFade
        {
            TargetInOutFade = new Vector2(1, 1),
            FadeOutDuration = 0.25f,
            CanvasGroup = UIGroup.Of(signArea),
            BoostGlowTransform = glow.Object,
            BoostTextTransform = sign,
            SpriteSize = SignSize,
        });
        var fingerHint = hint.Add(new FingerBoostAnimation
        {
            Finger = finger.Object,
            Trail = trail.Object,
            Target = target,
            CanvasGroup = UIGroup.Of(hint),
            FingerSize = new Vector2(FingerSize),
            TargetAnchoredYStartEnd = new Vector2(FingerUnderTheButton),
            // The press is held long enough to be seen solid, rather than fading out as soon as it lands.
            MoveDuration = 1.5f,
        });
        var hinted = false;

        button.Pressed.Add(() => InputState.Current.Trigger(InputAction.Boost));
        player.IfCanBoost.Add(offer.SetActive);
        player.IfCanBoost.Add(vignette.AutoActivate);

        // The first offer of a run is shown by a finger; later ones speak for themselves.
        player.IfCanBoost.Add(can =>
        {
            if (!can || hinted)
                return;
            hinted = true;
            fingerHint.AnimateOnce();
        });
        player.StartedBoost.Add(() =>
        {
            Sounds.Play("Chop", "Boost");
            speedLines.SetActive(true);
        });
        player.EndedBoost.Add(() => speedLines.SetActive(false));
        return canvas;
    }

    // The button's middle over the window's foot: high enough that the hand under it shows whole, low enough to leave the stump free.
    private const float OfferHeight = 170;
    private const float FingerSize = 150;
    private const float FingerUnderTheButton = -62;

    private static readonly Vector2 SignSize = new(620, 170);

    private static SceneObject SpeedLines(Vector2 side)
    {
        var lines = Enumerable.Range(0, 8).Select(_ => Line()).ToArray();
        return Area("Side").Size(Screen.Width * 0.3f, Screen.Height).At(side).With(lines)
            .Also(new BoostSpeedLines { Lines = [.. lines.Select(line => line.Rect)] });
    }

    // Warm and broad, in the boost's own gold, so that they read as speed and not as scratches on the picture.
    private static SceneObject Line() => Area("Line").Size(48, Screen.Height + 420).At(Anchor.Top)
        .With(Picture("fx/streak").Tinted(Palette.Gold.WithAlpha(0.8f)).Size(48, 420).At(Anchor.Top, 0, 420)
            .Configure(streak => streak.PreserveAspect = false));
}
