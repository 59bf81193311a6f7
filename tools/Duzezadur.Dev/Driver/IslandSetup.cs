using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Island;
using Duzezadur.Game.Hub.UI;
using static Duzezadur.Game.Hub.Island.IslandBuildingSlot;

namespace Duzezadur.Dev.Driver;

/// <summary>
/// Puts an island of the older island layer in front of the hub, which the game itself never does. Its taps build, upgrade and mend
/// for gold, as an island's owner would.
/// </summary>
public static class IslandSetup
{
    public static IslandScene ShowIsland(this GameDriver game, int index, (States State, bool Burning)[] sites, int chests = 3)
    {
        var island = IslandData.All[index];
        var resident = game.Get<CharacterFinder>().GetCharacterSpriteData(island.CharacterId)!;
        game.Get<IslandUIView>().Hide(withBotNavigationBar: true, withTopDetails: false);
        var scene = IslandSceneLayout.Build(island, resident).Under(game.Loop.Scenes.Active.Root);
        scene.Initialize(sites.Select(site => new IslandBuildingSlotRuntimeData(site.State) { IsBurning = site.Burning }), chests);
        foreach (var slot in scene.Slots)
            slot.SetOnClickAction(clicked => game.Get<GoldManager>().Upgrade(clicked));
        game.Step(2);
        return scene;
    }

    /// <summary>Pays for the next level, or for putting the fire out, and shows the change.</summary>
    public static void Upgrade(this GoldManager gold, IslandBuildingSlot slot)
    {
        var site = slot.GetRuntimeData()!;
        if (slot.IsWhileChangeState || site.State == States.Blocked)
            return;
        if (!site.IsBurning && !slot.CanBeUpgraded())
        {
            slot.WorldUI.OnHasMaxBuildingLevelAndTryToUpgrade();
            return;
        }

        var price = site.IsBurning ? slot.GetRepairPrice() : slot.GetUpgradePrice();
        if (!gold.TryPayGold(price))
        {
            slot.WorldUI.OnNoHaveEnoughGold();
            return;
        }

        var (from, burning) = (site.State, site.IsBurning);
        (site.State, site.IsBurning) = (burning ? from : from + 1, false);
        slot.StartChangeStateAnimation(from, site.State, burning, null);
    }
}
