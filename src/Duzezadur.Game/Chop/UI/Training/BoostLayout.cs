namespace Duzezadur.Game.Chop;

/// <summary>The race's boost button, and the lines that rush by during a boost.</summary>
public static class BoostLayout
{
    public static Canvas Build(DuzezadurPlayer player)
    {
        var lines = Enumerable.Range(0, 16).Select(_ => Line()).ToArray();
        var button = Button("Boost", Palette.Gold).Height(160)
            .With(Icon("lightning", 88), Caption("UI_BOOST", TextSize.Title), KeyCap(Print("UI_KEY_SPACE")));
        var canvas = Canvas.OnScreen("Boosting", Layer.Hud).With(
            Area("SpeedLines").Fill().With(lines).Inactive()
                .Add(new BoostSpeedLines { Lines = [.. lines.Select(line => line.Rect)] }).As(out var speedLines),
            Area("BoostOffer").CenteredAt(Anchor.Bottom, 0, 130).Also(new Idle { Swell = 0.05f, Period = 0.5f }).With(button)
                .Inactive().As(out var offer));

        button.Pressed.Add(() => InputState.Current.Trigger(InputAction.Boost));
        player.IfCanBoost.Add(offer.SetActive);
        player.StartedBoost.Add(() =>
        {
            Sounds.Play("Chop", "Boost");
            speedLines.SetActive(true);
        });
        player.EndedBoost.Add(() => speedLines.SetActive(false));
        return canvas;
    }

    private static SceneObject Line() => Area("Line").Size(10, Screen.Height + 400).At(Anchor.Top)
        .With(Solid(Color.White.WithAlpha(0.55f), 5).Size(10, 400).At(Anchor.Top, 0, 400));
}
