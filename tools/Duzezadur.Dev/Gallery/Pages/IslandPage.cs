/*
 * Builds the island screens directly and drives their animations by hand, with waits timed to
 * catch set moments. Play covers an island's building work, fire and chest, then hands over to
 * Attack and Map. Each part makes its own island and destroys it when done, so that two do not
 * stand in the scene together. Waits add up from the start of an animation, so changing one moves
 * each later picture of that run.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Island;
using static Duzezadur.Game.Hub.Island.IslandBuildingSlot;

namespace Duzezadur.Dev.Gallery;

/// <summary>The older island layer, which the game never opens: islands, building work, attacks, chests and the islands map.</summary>
public sealed class IslandPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        game.Get<GoldManager>().AddGold(5000, notifyUI: true);
        // Slots are numbered from 0 in this order. Slot 2 can be bought and is clicked to build;
        // slot 4 alone has the flag set, and is the one clicked for the putting-out picture.
        var island = game.ShowIsland(0,
        [
            (States.BuildingLevel4, false), (States.BuildingLevel2, false), (States.AvailableToBuy, false),
            (States.Blocked, false), (States.BuildingLevel1, true),
        ]);
        game.Wait(1);
        shot("clover");

        game.Click("IslandSlot2/Tap");
        After(0.9f, "building");
        After(1.6f, "built");
        game.Click("IslandSlot4/Tap");
        After(0.3f, "putting-out");
        game.Wait(2.5f);

        // Strikes slot 1, which is already built. The second picture falls 1.36 seconds after the
        // strike, the sum of both waits.
        island.Slots[1].StartLightingAndBurningAnimation(island.Camera, () => LightingAnimator.Build(40), null);
        // The bolt in full, a moment before the sky flashes white.
        After(0.12f, "strike");
        After(1.24f, "burning");

        var chest = island.Chest;
        chest.PlayOpenAnimation(null);
        After(0.75f, "chest-open");
        var reward = ChestRewardLayout.Build().Under(game.Loop.Scenes.Active.Root);
        var gold = game.Get<GoldManager>().Gold;
        // Counts the shown gold up by 250 from the real balance. The 250 is only displayed here;
        // this page does not add it to the GoldManager.
        reward.ShowAnimation(ChestRewardTypes.Coins, reward.GoldTextUI, gold, gold + 250, null);
        After(0.5f, "chest-coins");
        After(1.1f, "chest-coins-flying");
        game.Wait(1);
        reward.Hide();
        // The same reward view is used again, so it is hidden first. This time it hides itself
        // through the callback.
        reward.ShowAnimation(ChestRewardTypes.Attack, reward.GoldTextUI, 0, 0, reward.Hide);
        After(0.5f, "chest-attack");
        game.Wait(1);
        island.Object.Destroy();

        Attack(game, shot);
        Map(game, shot);

        void After(float seconds, string name)
        {
            game.Wait(seconds);
            shot(name);
        }
    }

    /// <summary>
    /// Plays an attack on another player's island as a row of stages on one view: aiming, reward,
    /// claim, then the shield that blocks it. Parts are shown and hidden by hand, so each stage
    /// must clear what the one before it left.
    /// </summary>
    private static void Attack(GameDriver game, Action<string> shot)
    {
        var island = game.ShowIsland(1,
        [
            (States.BuildingLevel3, false), (States.BuildingLevel4, false), (States.BuildingLevel2, false),
            (States.BuildingLevel1, false), (States.AvailableToBuy, false),
        ], chests: 0);
        var attack = IslandAttackLayout.Build(island.Camera);
        attack.View.Under(game.Loop.Scenes.Active.Root);
        attack.View.ShowInstantly();
        // Each slot is switched to its attacked look, but only those in a building state get a
        // gunpoint, so the empty fifth slot is no target.
        foreach (var slot in island.Slots)
        {
            slot.HideForAttackedIsland();
            if (IsBuildingState(slot.GetRuntimeData()!.State))
                slot.WorldUI.ShowGunpointSequence();
        }

        // These three belong to later stages and would otherwise be in the aiming picture.
        attack.BlockedHeader.HideInstant();
        attack.Reward.HideInstant();
        attack.Buttons.HideInstant();
        attack.AttackedHeader.Render("Mossbeard");
        attack.AttackedHeader.Show();
        attack.PlayerBox.Render(3, "Mossbeard", 1240);
        attack.PlayerBox.Show();
        attack.TapToAttackHeader.Show();
        game.Wait(1.2f);
        shot("attack-aim");

        attack.TapToAttackHeader.Hide();
        foreach (var slot in island.Slots)
            slot.WorldUI.HideGunpointSequence();
        island.Slots[1].StartLightingAndBurningAnimation(island.Camera, () => LightingAnimator.Build(40), null);
        game.Wait(0.9f);
        attack.Reward.Render(850);
        attack.Reward.RenderGain(850);
        attack.Reward.Show(withGain: true);
        attack.Buttons.ShowAll();
        game.Wait(0.5f);
        shot("attack-reward");
        // The gain is folded away while the total bumps, leaving the claim button alone for the
        // next picture.
        attack.Reward.HideGain(1);
        attack.Reward.BumpRewardText();
        attack.Buttons.ShowOnlyClaimButton();
        game.Wait(1.3f);
        shot("attack-claim");

        attack.Reward.HideInstant();
        attack.Buttons.HideInstant();
        attack.AttackedHeader.HideInstant();
        attack.BlockedHeader.Render("Mossbeard");
        attack.BlockedHeader.Show();
        attack.Shield.Show();
        game.Wait(0.7f);
        shot("shield");
        // Timed from the shield's appearance: whole at 0.7 seconds, struck at 0.88 and broken at
        // 1.9. The middle wait is short because the blow passes quickly.
        game.Wait(0.18f);
        shot("shield-struck");
        game.Wait(1.02f);
        shot("shield-broken");
        attack.Shield.HideInstant();
        attack.View.Object.Destroy();

        // The attack view is gone by now, but its island stays behind the wave popup until both
        // are destroyed.
        var wave = WaveAttackLayout.Build().Under(game.Loop.Scenes.Active.Root);
        wave.Show(24, "Frostbite", 980);
        game.Wait(0.6f);
        shot("wave-attack");
        wave.Object.Destroy();
        island.Object.Destroy();
    }

    /// <summary>
    /// Plays the map's move from the first island to the second and the completion popup after it.
    /// The map runs on its own clock once shown, and the waits pick out its stages at 0.9, 2.3, 4.5
    /// and 7.2 seconds.
    /// </summary>
    private static void Map(GameDriver game, Action<string> shot)
    {
        var library = game.Get<PopupLibrary>();
        var map = library.Create("IslandMap")!.Get<MapUIView>();
        var islands = IslandData.All;
        // Both islands are drawn before Show: the current one unlocked on the left, the next one
        // locked on the right.
        map.CurrentElement.Render(islands[0], isUnlocked: true, isOnRight: false, 1);
        map.ElementToUnlock.Render(islands[1], isUnlocked: false, isOnRight: true, 2);
        var completed = false;
        map.Show(0, islands, null, () => completed = true);
        game.Wait(0.9f);
        shot("map");
        game.Wait(1.4f);
        shot("map-unlocking");
        game.Wait(2.2f);
        shot("map-path");
        // The next island is built while the map still covers the scene, so that it is there when
        // the map dives in.
        var next = game.ShowIsland(1, [.. Enumerable.Repeat((States.AvailableToBuy, false), 5)], chests: 1);
        // The map's last breath as it dives into the island and gives way to the island's own scene.
        game.Wait(2.7f);
        shot("map-zoom");
        // The callback given to Show sets the flag. Hiding the map earlier would cut off its
        // ending.
        game.Until(() => completed, "the map's end");
        map.Hide();
        game.Wait(0.5f);
        shot("new-island");

        var popup = library.Create("IslandCompleted")!.Get<IslandCompletedUIPopup>();
        // The popup's own Hide is its action, so the Ok click below closes it.
        popup.Show(popup.Hide);
        game.Wait(1.6f);
        shot("completed");
        game.Click("IslandCompleted/Ok");
        game.Wait(0.5f);
        next.Object.Destroy();
    }
}
