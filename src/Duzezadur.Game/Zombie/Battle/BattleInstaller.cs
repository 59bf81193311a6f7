/*
 * Puts the battle together: first the world with zombies, bullets, drops, effects and the power-up
 * range on its field, then the managers and the power-up view, and last the board's popups.
 * WaveManager and PopupLibrary come from the outer scene, so they must be there before this runs.
 */
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The field, the fight on it and its screens.</summary>
public sealed class BattleInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var world = scene.Place(ZombieWorld.Build());
        world.Field.With(
            new SceneObject("Zombies").Add(new WaveZombiesManager()).As(out var zombies),
            new SceneObject("Bullets").Add(new BulletPool()),
            new SceneObject("Drops").Add(new WaveDrops()).As(out var drops),
            BattleEffects.Build(),
            PowerUpRange.Build().As(out var range));
        // The wave manager is not made here, so it is handed this field's zombies and drops once
        // they exist.
        scene.Outer<WaveManager>().Connect(zombies, drops);
        scene.Single<BattleGrid>();
        scene.Host(new ZombieGameplayManager());
        scene.Host(new ZombieInputManager());
        scene.Host(new TurretDragManager());
        scene.Host(new BoardHints());
        scene.Host(new ZombiePowerUpManager());
        // Uses the same range object that was placed on the field, and starts disabled.
        scene.Host(new PowerUpAim { Range = range, Enabled = false });
        scene.Place(ZombiePowerUpsUIView.Build());

        var popups = scene.Outer<PopupLibrary>();
        popups.Register("BuildTurret", BuildTurretLayout.Build);
        popups.Register("SellTurret", BoardOfferLayouts.SellTurret);
        popups.Register("BuyHeroSlot", BoardOfferLayouts.BuyHeroSlot);
    }
}
