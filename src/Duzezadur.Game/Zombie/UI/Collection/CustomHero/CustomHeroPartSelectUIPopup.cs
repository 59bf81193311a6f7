/*
 * Fills a popup with the parts of one type and puts on the one that is tapped. Show takes an
 * element from the pool for each part, lets it draw itself and ties its click to OnElementClicked,
 * which stores the choice in CustomHeroManager and hides the popup. The element looks nothing up
 * about ownership or wearing: Show works both out and passes them to Render.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>All parts of one type. Choosing an owned one puts it on.</summary>
public sealed class CustomHeroPartSelectUIPopup : PopupController
{
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly CustomHeroPartsManager parts = null!;

    public required Label HeaderText { get; init; }

    public required Pool<CustomHeroPartClickableUIElement> Pool { get; init; }

    public void Show(CustomHeroParts partType)
    {
        CloseOnBack();
        UIPopup.Show();
        HeaderText.Text = HeaderOf(partType);
        // False sorts before true, so owned parts lead, then rarity decides, then the id. An owned
        // part of high rarity therefore still stands before a locked one of low rarity.
        var choices =
            from part in parts.GetPartsData(partType)
            let locked = !customHeroManager.IsPartUnlocked(partType, part.Key)
            orderby locked, part.Value.Rarity, part.Key
            select (part.Key, part.Value.Name, locked);
        foreach (var (id, name, locked) in choices)
        {
            var choice = Pool.Take();
            choice.Render(partType, id, name, locked, worn: customHeroManager.GetSelectedPartId(partType) == id);
            // The id belongs to this pass of the loop, so each button keeps its own part.
            choice.Button.OnClick(() => OnElementClicked(partType, id));
        }
    }

    /// <summary>
    /// A new value of CustomHeroParts needs its own line here, or Show throws when it sets the
    /// header.
    /// </summary>
    private static string HeaderOf(CustomHeroParts partType) => partType switch
    {
        CustomHeroParts.Skin => LocalizationManager.GetText("UI_COLLECTION_CUSTOM_SKINS"),
        CustomHeroParts.Face => LocalizationManager.GetText("UI_COLLECTION_CUSTOM_FACES"),
        CustomHeroParts.Hat => LocalizationManager.GetText("UI_COLLECTION_CUSTOM_HATS"),
        CustomHeroParts.Weapon => LocalizationManager.GetText("UI_COLLECTION_CUSTOM_WEAPONS"),
        CustomHeroParts.Shirt => LocalizationManager.GetText("UI_COLLECTION_CUSTOM_SHIRTS"),
        CustomHeroParts.Pants => LocalizationManager.GetText("UI_COLLECTION_CUSTOM_PANTS"),
        _ => throw new ArgumentOutOfRangeException(nameof(partType), partType, null),
    };

    /// <summary>
    /// Locked parts do not get here by a tap, since Render leaves their button not interactable.
    /// </summary>
    private void OnElementClicked(CustomHeroParts partType, int partId)
    {
        customHeroManager.SetPartId(partType, partId);
        Sounds.Play("UI", "Sparkle");
        Hide();
    }
}

/// <summary>One choice of <see cref="CustomHeroPartSelectUIPopup"/>.</summary>
public sealed class CustomHeroPartClickableUIElement : Component
{
    public required CustomHeroPartUIElement Tile { get; init; }

    public required Button Button { get; init; }

    public required Label NameText { get; init; }

    public required INode WornMark { get; init; }

    public void Render(CustomHeroParts partType, int partId, string name, bool locked, bool worn)
    {
        // The invariant culture keeps the node's name the same in every language: part 8 of type
        // Hat is named Hat8.
        Object.Name = FormattableString.Invariant($"{partType}{partId}");
        Tile.Render(partType, partId, locked);
        (Button.Interactable, NameText.Text, NameText.Color) = (!locked, name, locked ? Palette.Bark : Palette.Ink);
        WornMark.SetActive(worn);
    }
}
