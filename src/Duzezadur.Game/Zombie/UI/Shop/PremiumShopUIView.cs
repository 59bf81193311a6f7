using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The Shop tab of the hub: the day's heroes, gold and diamonds, and outfits for the custom hero.</summary>
[Service]
public sealed class PremiumShopUIView : Component, IHubPage
{
    private const float ScrollSeconds = 0.3f;
    private const float ScrollDelay = 0.4f;
    /// <summary>
    /// The room between two groups, which a group scrolled to keeps above its heading: as much as that, so that the offers of the
    /// group above end where the list begins, and none shows a cut strip.
    /// </summary>
    public const float GroupGap = 20;

    public const float CloseBarHeight = 140;

    // The list stops at the current tab's top, so that no price slides under the tab that stands above the bar.
    internal const float AboveBar = NavigationBarLayout.Height + NavigationBarLayout.TabRise;

    [Inject] private readonly PremiumShopManager premiumShopManager = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly MenuBackgroundUIVIew background = null!;
    [Inject] private readonly BotNavigationBarUIView botNavigationBarUIView = null!;
    [Inject] private readonly TopDetailsUIView topDetails = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly BackInputHandler backInputHandler = null!;
    [Inject] private readonly AheadOfTime aheadOfTime = null!;
    [Inject] private readonly CharacterFinder characters = null!;

    private bool holdsBackEntry;

    public required ScrollView ScrollRect { get; init; }
    public required INode DailyOffersGroup { get; init; }
    public required INode ResourcesGroup { get; init; }
    public required INode CosmeticsGroup { get; init; }
    public required IReadOnlyList<PremiumShopHeroOfferUIElement> HeroesOffers { get; init; }
    public required PremiumShopFreeChestOfferUIElement FreeChestOffer { get; init; }
    public required PremiumShopFreeGoldOfferUIElement FreeGoldOffer { get; init; }
    public required PremiumShopFreeDiamondsOfferUIElement FreeDiamondsOffer { get; init; }
    public required IReadOnlyList<PremiumShopGoldOfferUIElement> GoldOffers { get; init; }

    /// <summary>Each in a container of its own.</summary>
    public required IReadOnlyList<PremiumShopSkinPackOfferUIElement> SkinPackOffers { get; init; }

    /// <summary>All in one container.</summary>
    public required IReadOnlyList<PremiumShopCustomHeroPartOfferUIElement> CustomHeroElementsOffers { get; init; }

    /// <summary>Shown when the shop is opened while the bottom bar is not there to leave it by.</summary>
    public required INode CloseButton { get; init; }

    /// <summary>The bar above the list that holds <see cref="CloseButton"/> while it is shown.</summary>
    public required INode CloseBar { get; init; }

    /// <summary>The list and its close button, between the top bar and the bottom bar.</summary>
    public required SceneObject Page { get; init; }

    /// <summary>Ends the list where the bottom bar would stand, while the list runs to the window's foot without it.</summary>
    public required INode FootRoom { get; init; }

    public NavigationElements Tab => NavigationElements.Shop;

    public bool IsVisible => UIView.IsVisible;

    private UIView UIView => this.Get<UIView>();

    private INode CustomHeroPartsContainer => CustomHeroElementsOffers[0].Object.Parent!;

    public void Show(bool autoScrollToResourcesGroup)
    {
        StopListening();
        Listen<PremiumShopResetEvent>(_ => Render());
        Listen<PremiumShopSkinPackPurchasedEvent>(_ => RenderCosmetics(skinPacks: true));
        Listen<PremiumShopCustomHeroPartPurchasedEvent>(_ => RenderCosmetics(skinPacks: false));
        Listen<PremiumShopHeroPurchasedEvent>(_ => RenderHeroes());
        Listen<PremiumShopScrollRequestEvent>(request => ScrollToGroup(request.Group));
        Listen<PremiumShopScrollToResourcesWithBumpRequestEvent>(_ => ScrollToGroup(PremiumShopGroups.Resources));
        // Under the top bar without the bottom one, as over the city's first lessons, the list runs to the window's foot, where it
        // would have stopped short with its last offers cut; it scrolls as far as it does above the bar. With neither bar, the opener
        // gives the list the whole window.
        var alone = !botNavigationBarUIView.Object.ActiveInHierarchy || !botNavigationBarUIView.Get<UIView>().IsVisible;
        var toFoot = alone && topDetails.Object.ActiveInHierarchy && topDetails.Get<UIView>().IsVisible;
        Page.Fill(new Edges(0, TopDetailsLayout.Height, 0, toFoot ? 0 : AboveBar));
        FootRoom.SetActive(toFoot);
        UIView.Show();
        background.Show();
        ScrollRect.Stop();
        ScrollRect.Scroll = 0;
        Render();
        CloseBar.SetActive(alone);
        ScrollRect.Object.Fill(new Edges(0, alone ? CloseBarHeight : 0, 0, 0));
        if (alone && !holdsBackEntry)
        {
            holdsBackEntry = true;
            backInputHandler.AddOnBackAction(() => Hide(hideBackground: true));
        }

        if (autoScrollToResourcesGroup)
            DelayedScrollToResources();
    }

    public void Hide(bool hideBackground)
    {
        StopListening();
        if (holdsBackEntry)
            backInputHandler.RemoveLastOnBackAction();
        holdsBackEntry = false;
        UIView.Hide();
        if (hideBackground)
            background.Hide();
    }

    public void ScrollToGroup(PremiumShopGroups group) => MoveContentToGroup(group, ScrollSeconds);

    public void SetAllowShowPremiumShopFromTopDetails(bool value) => premiumShopManager.AllowShowFullPremiumShop = value;

    public void SendShopShowEvent() => Bus.Publish(new PremiumShopShowRequestEvent());

    public void Render()
    {
        foreach (var piece in RenderPieces)
            piece();
    }

    /// <summary>What <see cref="Render"/> does, in pieces of a few milliseconds each, so that it can be done ahead a piece a frame.</summary>
    private Action[] RenderPieces => field ??=
    [
        .. HeroesOffers.Select((_, index) => (Action)(() => RenderHeroOffer(index))),
        ShowDailyOffersIfAny,
        () =>
        {
            FreeChestOffer.Initialize(premiumShopManager.FreeChestTypeOffer);
            FreeChestOffer.Render(premiumShopManager.ClaimedFreeChest);
            FreeGoldOffer.Initialize(premiumShopManager.FreeGoldOffer);
            FreeGoldOffer.Render(premiumShopManager.ClaimedFreeGold);
            FreeDiamondsOffer.Initialize(premiumShopManager.FreeDiamondsOffer);
            FreeDiamondsOffer.Render(premiumShopManager.ClaimedFreeDiamonds);
        },
        () =>
        {
            foreach (var (index, offer) in GoldOffers.Index())
            {
                offer.SetActive(index < premiumShopManager.GoldOffers.Count);
                if (index < premiumShopManager.GoldOffers.Count)
                    offer.Initialize(premiumShopManager.GoldOffers[index], render: true);
            }
        },
        RenderSkinPacks,
        RenderCustomHeroParts,
        RenderCosmeticsGroup,
    ];

    void IHubPage.Open() => Show(autoScrollToResourcesGroup: false);

    void IHubPage.Close(bool hideBackground) => Hide(hideBackground);

    protected override void OnCreate()
    {
        ListenAlways<PremiumShopShowRequestEvent>(_ => OnShopRequested());

        // The offers' texts and pictures, then the records of the day's heroes, which their figures read once they are shown, and the
        // drawings of their figures' frames, parsed on a worker: a megabyte and more of garbage each, which a first opening collected.
        var piece = 0;
        aheadOfTime.Add(() =>
        {
            RenderPieces[piece]();
            return ++piece < RenderPieces.Length;
        });
        aheadOfTime.AddArtOf(Page);
        var hero = 0;
        aheadOfTime.Add(() =>
        {
            if (hero < premiumShopManager.HeroesIds.Count && heroesManager.AllHeroesData.TryGetValue(premiumShopManager.HeroesIds[hero], out var data)
                && characters.GetCharacterSpriteData(data.MainDataTableId) is { } figure)
                Art.Library.Preload(figure.GetAnimSprites(DuzezadurState.Idle).Select(sprite => sprite.Name)).Forget();
            return ++hero < premiumShopManager.HeroesIds.Count;
        });
    }

    /// <summary>Opens the shop as a request for it does, at a group of offers: the top bar's wallets open it where their currency is.</summary>
    public void OpenAt(PremiumShopGroups offers)
    {
        if (premiumShopManager.TotalBlockShopPremiumShop)
            return;
        if (!premiumShopManager.AllowShowFullPremiumShop)
        {
            popupSpawner.ShowResourcesShop();
            return;
        }

        // The day's offers are at the top, where the shop opens.
        var scroll = offers == PremiumShopGroups.Resources;
        if (!botNavigationBarUIView.Object.ActiveInHierarchy || !botNavigationBarUIView.Get<UIView>().IsVisible)
        {
            Show(autoScrollToResourcesGroup: scroll);
            return;
        }

        botNavigationBarUIView.NavigationElementClicked(NavigationElements.Shop);
        if (scroll)
            DelayedScrollToResources();
    }

    private void OnShopRequested() => OpenAt(PremiumShopGroups.Resources);

    private void DelayedScrollToResources()
    {
        ScrollRect.Enabled = false;
        Tween.DelayedCall(ScrollDelay, () => MoveContentToGroup(PremiumShopGroups.Resources, ScrollSeconds)).SetTarget(this);
    }

    private void MoveContentToGroup(PremiumShopGroups group, float duration, Action? onComplete = null)
    {
        if (GetGroup(group) is not { } target)
        {
            Log.Info("return");
            return;
        }

        ScrollRect.Stop();
        ScrollRect.Enabled = false;
        ScrollRect.KillTweens();
        Tween.To(() => ScrollRect.Scroll, value => ScrollRect.Scroll = value, ScrollFor(target), duration)
            .OnComplete(() =>
            {
                ScrollRect.Enabled = true;
                onComplete?.Invoke();
            })
            .SetTarget(ScrollRect.Object);
    }

    // The scroll that brings the top of a group, its heading whole, a little below the top of the list. A group too near the
    // end to get there is shown from the top of a group above it, so that the list never stops with a heading cut in half.
    private float ScrollFor(INode group)
    {
        ScrollRect.Object.Rect.UpdateLayout();
        var top = ScrollRect.Object.Rect.WorldBox.Max.Y;
        float Aligned(INode node) => ScrollRect.Scroll + top - node.Object.Rect.WorldBox.Max.Y - GroupGap;
        var wanted = Aligned(group);
        if (wanted <= ScrollRect.MaxScroll)
            return Math.Max(0, wanted);
        return new[] { DailyOffersGroup, ResourcesGroup, CosmeticsGroup }.Where(node => node.Object.ActiveInHierarchy).Select(Aligned)
            .Where(scroll => scroll <= ScrollRect.MaxScroll).DefaultIfEmpty(0).Max() is var above && above > 0 ? above : 0;
    }

    private INode? GetGroup(PremiumShopGroups group) => group switch
    {
        PremiumShopGroups.DailyOffers => DailyOffersGroup,
        PremiumShopGroups.Resources => ResourcesGroup,
        PremiumShopGroups.Cosmetics => CosmeticsGroup,
        _ => null,
    };

    // A hidden offer shows again when the day's re-roll gives it a hero to sell.
    private void RenderHeroes()
    {
        for (var index = 0; index < HeroesOffers.Count; index++)
            RenderHeroOffer(index);
        ShowDailyOffersIfAny();
    }

    private void RenderHeroOffer(int index)
    {
        var offer = HeroesOffers[index];
        var shown = index < premiumShopManager.HeroesIds.Count && !heroesManager.IsHeroUnlocked(premiumShopManager.HeroesIds[index]);
        offer.SetActive(shown);
        if (!shown)
            return;
        offer.Initialize(premiumShopManager.HeroesIds[index]);
        offer.Render();
    }

    private void ShowDailyOffersIfAny() => DailyOffersGroup.SetActive(HeroesOffers.Any(offer => offer.Object.ActiveSelf));

    private void RenderCosmetics(bool skinPacks)
    {
        if (skinPacks)
            RenderSkinPacks();
        else
            RenderCustomHeroParts();
        RenderCosmeticsGroup();
    }

    private void RenderSkinPacks()
    {
        var unlocked = customHeroManager.IsCustomHeroUnlocked();
        var available = unlocked ? premiumShopManager.GetAvailableToBuySkinPacksIds() : [];
        foreach (var (index, offer) in SkinPackOffers.Index())
        {
            var pack = index < premiumShopManager.SkinPacksIds.Count
                ? premiumShopManager.AllSkinPacks.FirstOrDefault(candidate => candidate.Id == premiumShopManager.SkinPacksIds[index])
                : null;
            var shown = unlocked && pack is not null && available.Contains(pack.Id);
            offer.SetActive(shown);
            offer.Object.Parent!.SetActive(shown);
            if (!shown)
                continue;
            offer.Initialize(pack!);
            offer.Render();
        }
    }

    private void RenderCustomHeroParts()
    {
        var unlocked = customHeroManager.IsCustomHeroUnlocked();
        var available = unlocked ? premiumShopManager.GetAvailableToBuyCustomHeroParts() : [];
        foreach (var (index, offer) in CustomHeroElementsOffers.Index())
        {
            var shown = unlocked && index < premiumShopManager.CustomHeroParts.Count
                && available.Contains(premiumShopManager.CustomHeroParts[index]);
            offer.SetActive(shown);
            if (!shown)
                continue;
            var (type, id) = premiumShopManager.CustomHeroParts[index];
            offer.Initialize(type, id);
            offer.Render();
        }

        CustomHeroPartsContainer.SetActive(CustomHeroElementsOffers.Any(offer => offer.Object.ActiveSelf));
    }

    private void RenderCosmeticsGroup() => CosmeticsGroup.SetActive(customHeroManager.IsCustomHeroUnlocked()
        && (SkinPackOffers.Any(offer => offer.Object.ActiveSelf) || CustomHeroElementsOffers.Any(offer => offer.Object.ActiveSelf)));
}
