/*
 * Shows the turrets a player can buy, followed by hints at how the next ones are merged. Show
 * creates a row per level through RowTemplate, fills it from TurretsManager and GoldManager, sizes
 * the list and opens the popup. When the opening has finished, the list glides to the turret
 * bought last. Choosing a turret, placing a hero and hiding are all passed on to the caller's
 * callbacks.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public sealed class BuildTurretUIPopup : PopupController
{
    private const int RowsOfAShortList = 3;

    [Inject] private readonly TurretsManager turretsManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    private readonly List<TurretUIElement> rows = [];
    private Action? onHide;
    private Action? placeHeroClicked;

    public required ScrollView List { get; init; }

    public required Func<int, TurretUIElement> RowTemplate { get; init; }

    public required Button PlaceHeroButton { get; init; }

    /// <summary>The list's height for three rows, and for more.</summary>
    public required (float Short, float Long) ListHeights { get; init; }

    /// <summary>The price of the simplest turret, for the guiding hand to point at.</summary>
    public UIRect BuyButtonTextRectTransform => rows[0].ButtonText.Object.Rect;

    /// <summary>
    /// Call this once on a freshly built popup: rows are appended and then looked up by level, so
    /// index and level agree only if the list was empty.
    /// </summary>
    public void Show(
        int reachedTurret,
        int maxTurretLevel,
        Action<TurretData> onTurretSelect,
        Action? onShow,
        Action? onHide,
        Action? placeHeroClicked,
        bool showPlaceHeroButton)
    {
        CloseOnBack();
        CloseOn<PremiumShopShowRequestEvent>();
        Sounds.Play("Zombie", "TurretViewShow");
        (this.onHide, this.placeHeroClicked) = (onHide, placeHeroClicked);
        // Runs before any row exists, so this callback can't use BuyButtonTextRectTransform yet.
        onShow?.Invoke();

        var set = turretsManager.TurretsDataByLevel;
        // The list ends one level past the reached one, but goes at least to level 2 and never
        // past the maximum. With a maximum of 10, reached 0 gives levels 0 to 2 and reached 5
        // gives 0 to 6.
        for (var level = 0; level <= Math.Min(maxTurretLevel, Math.Max(reachedTurret + 1, 2)); level++)
        {
            rows.Add(RowTemplate(level).Under(List.Content));
            var price = turretsManager.GetGoldCost(set[level]);
            // Reached levels can be bought, with the button enabled only if the gold covers the
            // price. Those above show two turrets of the level below merging into this one.
            if (level <= reachedTurret)
                rows[level].InitializeAsBuyable(set[level], onTurretSelect, goldManager.Gold >= price, price);
            else
                rows[level].InitializeAsInfo(set[level - 1], set[level], discovered: false);
        }

        List.Height(rows.Count > RowsOfAShortList ? ListHeights.Long : ListHeights.Short);
        PlaceHeroButton.SetActive(showPlaceHeroButton);
        // Gliding waits until the popup has finished opening, and must be registered before Show.
        UIPopup.ShowFinished.Add(MoveContentGroupToLastBought);
        UIPopup.Show();
    }

    public void OnPlaceHeroClicked() => placeHeroClicked?.Invoke();

    protected override void OnHide() => onHide?.Invoke();

    private void MoveContentGroupToLastBought()
    {
        // Level 0 is the top row and needs no scrolling; a level without a row gives null and
        // leaves the list where it is.
        if (turretsManager.LastBoughtTurretLevel > 0 && rows.ElementAtOrDefault(turretsManager.LastBoughtTurretLevel) is { } row)
            List.GlideTo(List.ScrollFor(row));
    }
}
