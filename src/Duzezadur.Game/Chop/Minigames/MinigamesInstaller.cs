/*
 * Builds each card's minigame once, inactive, and registers its controller, objects and location
 * with the switcher. The minigames share one set of controls. Afterwards the retry button restarts
 * the current game, and leaving the chop gameplay brings the main game back.
 */
using Autofac;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>Puts the minigames beside the main game, and lets the game-over screen restart whichever was played.</summary>
public sealed class MinigamesInstaller(ChopWorld world, SingleplayerGameplayRestart training, GameoverViewController gameOver) : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var input = ChopControls.Build("MinigameControls").Inactive().Under(training);
        var switcher = scene.Host(new MinigameSwitcher { InputCanvas = input });
        switcher.MinigamesObjects[Minigames.Main] = [world.MainGame, training.Controls.Object];
        foreach (var card in MinigameCard.All)
        {
            var game = card.Build(card).Named(card.Kind.ToString()).Inactive().Under(world);
            var rig = game.Rig;
            game.With(rig.Hero, rig.Field);
            rig.View.Under(training);
            // Leftover enemies or notes go as the game-over screen starts to show; `StartMinigame`
            // clears the field again.
            gameOver.View.ShowStarted.Add(game.ClearField);
            switcher.Controllers[card.Kind] = game;
            switcher.MinigamesObjects[card.Kind] = [game.Object, rig.View.Object];
            switcher.MinigameLocations[card.Kind] = card.Location;
        }

        gameOver.Retry.OnClick(() => Retry(switcher));
        scene.Outer<PopupLibrary>().Register("Minigames", MinigamesPopupLayout.Build);
        scene.Wire(services => services.Resolve<GameplayTypeManager>().DuzezadurChopGameplay.OnDeactivate.Add(switcher.ActivateMain));
    }

    private void Retry(MinigameSwitcher switcher)
    {
        // The main game has no entry in `Controllers`, so it restarts through `training`.
        if (switcher.Current == Minigames.Main)
        {
            training.Restart();
            return;
        }

        gameOver.RequestNextLocationOnClose = false;
        gameOver.View.Hide();
        // `Current` still names the minigame just played, because the end of a game doesn't change
        // it.
        switcher.StartMinigame(switcher.Current);
    }
}
