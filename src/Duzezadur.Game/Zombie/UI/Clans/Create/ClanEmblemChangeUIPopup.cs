/*
 * Edits a working copy of an emblem and gives it to the caller's callback only when the player
 * accepts; closing the popup any other way drops the copy. Show builds one tile for each shape,
 * color and badge, and a tap replaces that one part, then redraws the preview and the tiles.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.UI;

public sealed class ClanEmblemChangeUIPopup : PopupController
{
    [Inject] private readonly ClansManager clansManager = null!;

    /// <summary>
    /// Pairs each tile with the function that puts its choice into an emblem, so Redraw can treat
    /// the three lists alike.
    /// </summary>
    private readonly List<(ClanEmblemListUIElement Tile, Func<ClanEmblem, ClanEmblem> Change)> choices = [];
    private ClanEmblem emblem;
    private Action<ClanEmblem>? changesAccepted;

    public required ClanEmblemUIElement Preview { get; init; }
    public required INode Shapes { get; init; }
    public required INode Colors { get; init; }
    public required INode Badges { get; init; }

    public void Show(ClanEmblem current, Action<ClanEmblem> changesAccepted)
    {
        (emblem, this.changesAccepted) = (current, changesAccepted);
        Offer(Shapes, clansManager.ClanEmblemShapes.Count, (old, index) => old with { Shape = index });
        Offer(Colors, clansManager.ClanEmblemColors.Count, (old, index) => old with { Color = index });
        Offer(Badges, clansManager.ClanEmblemEmblems.Count, (old, index) => old with { Badge = index });
        Redraw();
        CloseOnBack();
        UIPopup.Show();
    }

    public void OnChangeClicked()
    {
        changesAccepted?.Invoke(emblem);
        Hide();
    }

    private void Offer(INode list, int count, Func<ClanEmblem, int, ClanEmblem> withChoice)
    {
        foreach (var index in Enumerable.Range(0, count))
        {
            var tile = ClanEmblemListUIElement.Build(showsBadge: list == Badges).Under(list);
            choices.Add((tile, old => withChoice(old, index)));
            tile.Get<Button>().OnClick(() =>
            {
                // Starts from the emblem as it is at the tap, so choices made in the other lists
                // are kept.
                emblem = withChoice(emblem, index);
                Redraw();
                Preview.Bounce();
            });
        }
    }

    private void Redraw()
    {
        Preview.Render(emblem);
        // A tile shows the current emblem with its own part swapped in, so shape tiles follow the
        // chosen color. It is marked when the swap changes nothing: with Shape at 2, only shape
        // tile 2 yields an equal emblem.
        foreach (var (tile, change) in choices)
            tile.Render(clansManager.ArtOf(change(emblem)), isChosen: change(emblem) == emblem);
    }
}
