/*
 * Switches between a spinner, a picture with a line of text, and nothing at all. Each state passes
 * through Draw, which sets the three parts together, so nothing of the previous state lingers. A
 * list calls ShowWaiting before its request, then Clear, Show or ShowUnreachable once the outcome
 * is known.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>What stands in the place of a list from the cloud while it has no rows.</summary>
public sealed class ClanListNotice : Component
{
    public required Image Spinner { get; init; }
    public required Image Illustration { get; init; }
    public required Label Text { get; init; }

    public static ClanListNotice Build() =>
        Area("Notice").Fill(48).With(
                ClanWidgets.Spinner().As(out var spinner),
                Column(32, justify: Alignment.Center).Fill().With(
                    Picture().Height(260).Also(new Idle { Bob = 8, Period = 2.4f }).As(out var illustration),
                    Paragraph().Tinted(Palette.Bark).As(out var text)))
            .Add(new ClanListNotice { Spinner = spinner, Illustration = illustration, Text = text });

    public void ShowWaiting() => Draw(waiting: true, null, "");

    public void Show(string sprite, string key) => Draw(waiting: false, Art.Get(sprite), LocalizationManager.GetText(key));

    public void ShowUnreachable() => Show("services/offline", "UI_CLAN_UNREACHABLE");

    public void Clear() => Draw(waiting: false, null, "");

    /// <summary>
    /// Waiting and cleared both pass a null sprite and empty text; only the spinner tells them
    /// apart.
    /// </summary>
    private void Draw(bool waiting, Sprite? sprite, string text)
    {
        Spinner.SetActive(waiting);
        (Illustration.Sprite, Text.Text) = (sprite, text);
    }
}
