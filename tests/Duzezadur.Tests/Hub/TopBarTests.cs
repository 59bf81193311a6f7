/*
 * Checks the hub's top bar and the coins and cups that fly to it. The constructor shows the bar in
 * the game that the base class has already started; each test then changes a balance, taps or
 * starts an animation, and lets game time pass before it reads the texts.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Hub;

public sealed class TopBarTests : HubTest
{
    public TopBarTests() => Bar.Show();

    private TopDetailsUIView Bar => game.Get<TopDetailsUIView>();
    private GoldManager Gold => game.Get<GoldManager>();

    [Fact]
    public void ACounterIgnoresQuietChangesAndCatchesUpWithThoseItMissed()
    {
        var start = Gold.Gold;
        Gold.AddGold(5, notifyUI: false);
        Assert.Equal($"{start}", Bar.GoldTextUI.Text.Text);

        Bar.Show(showGold: false);
        Gold.AddGold(7, notifyUI: true);
        // Showing the counter again reads the whole balance, so it catches up with the quiet 5 as
        // well as the 7 added while it was hidden: 12 in all.
        Bar.Show();
        Assert.Equal($"{start + 12}", Bar.GoldTextUI.Text.Text);
    }

    [Fact]
    public void ThePortraitAndTheNicknameFollowThePlayer()
    {
        var (portrait, name) = (Picture().Also(new SelectedCharacterUI()), Caption().Also(new NicknameTextUI()));
        // The caption is placed inactive, yet the name published below must still reach it.
        Area().With(portrait, name.Inactive()).Under(game.Loop.Scenes.Active.Root);
        Assert.Null(portrait.Sprite);
        game.Step(2);
        Assert.Equal("characters/Duzezadur/idle0", portrait.Sprite?.Name);

        game.Do(() => game.Get<CharacterManager>().SetSelectedCharacter(CustomHeroManager.CustomHeroId));
        Bus.Publish(new PlayerNameChangedEvent("Oak"));
        game.Step(2);
        Assert.Equal(game.Get<CustomHeroManager>().GetCurrentCustomHeroStateSprites(DuzezadurState.Idle)[0], portrait.Sprite);
        Assert.Equal("Oak", name.Text);
    }

    [Fact]
    public void AWalletOpensTheShop()
    {
        game.Click("TopBar/Diamonds");
        game.Wait(0.5f);

        Assert.True(game.Get<Game.Zombie.UI.PremiumShopUIView>().IsVisible);
    }

    [Fact]
    public void CoinsCountUpAsTheyArriveAndAnOverlappingFlightKeepsItsOwn()
    {
        var animator = CollectElementsAnimatorUI.OnScreen(game.Loop.Scenes.Active.Root);
        animator.ElementsCount = 3;
        Bar.GoldTextUI.SetText(100);

        // Growing takes 0.29 s and the coins leave from 0.39 s, 0.05 s apart, for half a second.
        var flight = animator.GetAnimation(new Vector2(500, 500), Bar.GoldTextUI, 100, 150);
        // 0.39 + 3 × 0.05 + 0.5 = 1.04 s for three coins.
        Assert.Equal(1.04f, flight.Duration, 1e-3f);
        game.Wait(0.9f);
        Assert.Equal("100", Bar.GoldTextUI.Text.Text);
        // The second flight starts at 0.9 s, before the first ends. At 1.1 s the first has removed
        // its three coins, and the four left are the second's.
        animator.GetAnimationFromUIToWorld(new Vector2(200, 200), new Vector2(900, 900), 4);
        game.Wait(0.2f);
        Assert.Equal(("150", 4), (Bar.GoldTextUI.Text.Text, animator.Object.Children.Length));
        game.Wait(1);
        Assert.Equal(0, animator.Object.Children.Length);
    }

    [Fact]
    public void CupsFlyInsideAScreensOwnSequence()
    {
        var animator =
            Area().Add(new CollectCupsAnimatorUI()).Under(Canvas.OnScreen("Cups", Layer.Popup).Under(game.Loop.Scenes.Active.Root));
        // The flight starts one second into an outer sequence, so it must run on that sequence's
        // time. The text ends at the given 16 although the cups balance is never changed.
        var sequence = Tween.Sequence().Insert(1, animator.GetAnimation(animator, Bar.CupsTextUI.Cup, Bar.CupsTextUI, 6, 10, 16));
        game.Wait(sequence.Duration + 0.1f);

        Assert.Equal(("16", 0), (Bar.CupsTextUI.Text.Text, animator.Object.Children.Length));
    }
}
