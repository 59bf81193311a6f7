using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Chop;

public enum ShopOpenLocation { NULL, Home, HeroSelect, StageSelect }

/// <summary>Opens the shop and remembers from where, so that the screen it came from can act as the shop opens and closes.</summary>
[Service]
public sealed class ShopOpener : Component
{
    [Inject] private readonly PremiumShopUIView shop = null!;

    public ShopOpenLocation OpenedFrom { get; private set; }
    public UIView ShopView => shop.Get<UIView>();

    public Dictionary<ShopOpenLocation, List<Action>> ShopOpenBeginEvents { get; } = [];
    public Dictionary<ShopOpenLocation, List<Action>> ShopOpenEndEvents { get; } = [];
    public Dictionary<ShopOpenLocation, List<Action>> ShopCloseBeginEvents { get; } = [];
    public Dictionary<ShopOpenLocation, List<Action>> ShopCloseEndEvents { get; } = [];

    public void OpenShop(ShopOpenLocation location)
    {
        OpenedFrom = location;
        shop.Show(autoScrollToResourcesGroup: false);
    }

    public void OpenShopFromHome() => OpenShop(ShopOpenLocation.Home);

    public void OpenShopFromHeroSelect() => OpenShop(ShopOpenLocation.HeroSelect);

    public void OpenShopFromStageSelect() => OpenShop(ShopOpenLocation.StageSelect);

    public void InvokeOpenBegin() => Invoke(ShopOpenBeginEvents);

    public void InvokeOpenEnd() => Invoke(ShopOpenEndEvents);

    public void InvokeCloseBegin() => Invoke(ShopCloseBeginEvents);

    /// <summary>Also forgets where the shop came from, so that opening it from its tab later runs none of these.</summary>
    public void InvokeCloseEnd()
    {
        Invoke(ShopCloseEndEvents);
        OpenedFrom = ShopOpenLocation.NULL;
    }

    protected override void OnCreate()
    {
        ShopView.ShowStarted.Add(InvokeOpenBegin);
        ShopView.ShowFinished.Add(InvokeOpenEnd);
        ShopView.HideStarted.Add(InvokeCloseBegin);
        ShopView.HideFinished.Add(InvokeCloseEnd);
    }

    private void Invoke(Dictionary<ShopOpenLocation, List<Action>> events)
    {
        if (events.TryGetValue(OpenedFrom, out var actions))
            actions.ForEach(action => Log.Guard(action));
    }
}
