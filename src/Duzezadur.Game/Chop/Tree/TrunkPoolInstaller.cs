/*
 * Creates two pools of trunks, for the main tree and the multiplayer tree, and hands out factories
 * that take from them. OnCreate fills the pools, so GetFactory works only after it. Every trunk a
 * pool makes passes through Dress, which gives it the current location's sprites and lists it, so
 * that a later LocationChanged can re-dress it wherever it is.
 */
namespace Duzezadur.Game.Chop;

public delegate Trunk TrunkFactory(Side side);

public interface ITrunkFactoryProvider
{
    TrunkFactory GetFactory(Injectables id);
}

/// <summary>Owns a pool of trunks for each kind of tree and dresses all of them for the selected location.</summary>
[Service]
public sealed class TrunkPoolInstaller : Component, ITrunkFactoryProvider
{
    [Inject(Injectables.MainTree)] private readonly TrunkTemplateProvider mainTemplates = null!;
    [Inject(Injectables.MultiplayerTree)] private readonly TrunkTemplateProvider multiplayerTemplates = null!;
    [Inject] private readonly LocationSpriteDataProvider spriteDataProvider = null!;

    private readonly Dictionary<Injectables, Pool<Trunk>> pools = [];
    /// <summary>
    /// Holds trunks standing on trees as well as idle ones, so a trunk taken after a location
    /// change already has the right sprites.
    /// </summary>
    private readonly List<Trunk> trunks = [];

    public required int InitialPoolSize { get; init; }

    public TrunkFactory GetFactory(Injectables id)
    {
        // The pool is looked up once, here, and an id without a pool throws now rather than at the
        // first trunk.
        var pool = pools[id];
        return side =>
        {
            var trunk = pool.Take();
            // The trunk is told its pool so that its own Dispose can return it there.
            trunk.OnSpawned(side, pool);
            return trunk;
        };
    }

    public void RefreshPoolSpritesFromData(LocationSpriteData data) => trunks.ForEach(trunk => trunk.ChangeSprites(data));

    protected override void OnCreate()
    {
        BindPool(Injectables.MainTree, mainTemplates);
        BindPool(Injectables.MultiplayerTree, multiplayerTemplates);
    }

    protected override void OnEnable() => spriteDataProvider.LocationChanged += RefreshPoolSpritesFromData;

    protected override void OnDisable() => spriteDataProvider.LocationChanged -= RefreshPoolSpritesFromData;

    private void BindPool(Injectables id, TrunkTemplateProvider templates)
    {
        var template = templates.TrunkTemplate;
        // The template function runs for each new trunk, during the prewarm and whenever the pool
        // has to make another.
        pools[id] = new Pool<Trunk>(new SceneObject($"{id} pool").Under(this), () => Dress(template().Get<Trunk>()));
        pools[id].Prewarm(InitialPoolSize);
    }

    private Trunk Dress(Trunk trunk)
    {
        var data = spriteDataProvider.LocationSpriteData;
        (trunk.FirstWoodZ, trunk.AdditiveWoodZ) = (data.CustomFirstWoodZ, data.AdditiveWoodZ);
        trunk.ChangeSprites(data);
        trunks.Add(trunk);
        return trunk;
    }
}
