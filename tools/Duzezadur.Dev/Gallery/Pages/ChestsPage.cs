using Duzezadur.Dev.Driver;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Dev.Gallery;

/// <summary>The hub's chest slots in each state, a chest's details, and a chest opened from the first reveal to its summary.</summary>
public sealed class ChestsPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var chests = game.Get<ChestsManager>();
        game.Get<Game.Hub.CupsManager>().SetCups(120, true);
        game.Get<CustomHeroManager>().TryUnlockCustomHero();
        foreach (var type in new[] { ChestTypes.Silver, ChestTypes.Gold, ChestTypes.Royal })
            chests.AddChest(type);
        chests.SetChestAsWhileUnlocking(1);
        chests.SetChestAsWhileUnlocking(2);
        game.Get<Game.Hub.DiamondsManager>().AddDiamonds(500, notifyUI: true);
        chests.TryInstantUnlockChest(2);
        game.Click("Trophy");
        game.Wait(0.5f);
        game.Click("Island");
        game.Wait(0.6f);
        shot("new-chests");
        game.Wait(1.5f);
        shot("slots");

        game.Click("ChestSlot0");
        game.Wait(0.5f);
        shot("info-waiting");
        game.Click("ChestInfo/Close");
        game.Click("ChestSlot1");
        game.Wait(0.5f);
        shot("info-unlocking");
        game.Click("ChestInfo/OpenNow");

        // The shut chest in full view, the moment before it opens by itself; then its lid thrown open.
        game.Wait(0.6f);
        shot("opening");
        var popup = game.Find("Summary").FindInParents<ChestRewardUIPopup>()!;
        game.Wait(0.8f);
        shot("burst");
        game.Until(() => popup.AllowInput);
        shot("gold");
        while (!popup.Hero.Group.Object.ActiveInHierarchy)
            Next();
        // The card in full, its bar half filled by the new cards.
        game.Wait(0.9f);
        shot("hero-filling");
        game.Until(() => popup.AllowInput);
        shot("hero");
        while (!popup.SummaryShown)
        {
            Next();
            if (popup.PowerUp.Group.Object.ActiveInHierarchy)
            {
                game.Until(() => popup.AllowInput);
                shot("power-up");
            }
        }

        shot("summary");

        void Next()
        {
            game.Until(() => popup.AllowInput);
            if (popup.SummaryShown)
                return;
            game.Click("Tap");
            game.Wait(0.5f);
        }
    }
}
