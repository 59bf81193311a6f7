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

    public Actions ShopOpenBeginEvents { get; } = new();
    public Actions ShopOpenEndEvents { get; } = new();
    public Actions ShopCloseBeginEvents { get; } = new();
    public Actions ShopCloseEndEvents { get; } = new();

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

    private void Invoke(Actions events) => events.Invoke(OpenedFrom);

    /// <summary>
    /// What to do for each place that the shop opens from. An array, not a dictionary: the base library's code for a dictionary with
    /// a key of the game's would be compiled on the game's thread in the frame that the shop first opens.
    /// </summary>
    public sealed class Actions
    {
        private readonly List<Action>?[] byLocation = new List<Action>?[Enum.GetValues<ShopOpenLocation>().Length];

        public List<Action> this[ShopOpenLocation location]
        {
            set => byLocation[(int)location] = value;
        }

        public void Invoke(ShopOpenLocation from) => byLocation[(int)from]?.ForEach(action => Log.Guard(action));
    }
}
