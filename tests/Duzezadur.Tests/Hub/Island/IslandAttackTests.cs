/*
 * Drives the parts of the attack screen one at a time: headers, buttons, reward, shield and player
 * box, and the separate wave attack view. The constructor builds them over an island's camera and
 * shows the view, and xUnit makes a new instance for each test, so no test sees another's changes.
 * Most checks read a part straight after a call and again after a wait, which fixes both where an
 * animation starts and when it has ended.
 */
using Duzezadur.Game.Hub.Island;
using Duzezadur.Game.Services;
using static Duzezadur.Game.Hub.Island.IslandBuildingSlot;

namespace Duzezadur.Tests.Hub.Island;

public sealed class IslandAttackTests : HubTest
{
    private readonly IslandAttackParts attack;

    public IslandAttackTests()
    {
        // The attack parts are laid out for a camera, so an island has to be shown first: here one
        // with five level 2 buildings and no chest.
        var island = game.ShowIsland(1, [.. Enumerable.Repeat((States.BuildingLevel2, false), 5)], chests: 0);
        attack = IslandAttackLayout.Build(island.Camera);
        attack.View.Under(game.Loop.Scenes.Active.Root).ShowInstantly();
    }

    [Fact]
    public void TheHeadersNameThePlayerInTheirColourAndLanguageAndOpenSideways()
    {
        attack.AttackedHeader.Render("Bob");
        attack.BlockedHeader.Render("Bob");
        Assert.Equal("You attacked <color=#00d1fe>Bob</color> village", attack.AttackedHeader.Text.Text);
        Assert.Equal("<color=#00d1fe>Bob</color> blocked your attack", attack.BlockedHeader.Text.Text);
        LocalizationManager.SetSelectedLocaleIndex(2);
        // The header is rendered again after the language changes. The name stands at a different
        // place in each sentence, but keeps its colour tags.
        attack.BlockedHeader.Render("Bob");
        Assert.Equal("<color=#00d1fe>Bob</color> hat deinen Angriff abgewehrt", attack.BlockedHeader.Text.Text);

        attack.AttackedHeader.Show();
        // Show puts the header at its starting state at once, with no width and clear text, and
        // the animation opens it from there; 0.6 s is enough for it to finish.
        Assert.Equal((0f, 0f), (attack.AttackedHeader.Container.Object.Scale.X, attack.AttackedHeader.Text.Color.A));
        game.Wait(0.6f);
        Assert.Equal((1f, 1f), (attack.AttackedHeader.Container.Object.Scale.X, attack.AttackedHeader.Text.Color.A));
        attack.AttackedHeader.Hide();
        game.Wait(0.4f);
        Assert.Equal(0, attack.AttackedHeader.CanvasGroup.Alpha);
    }

    [Fact]
    public void TheTapToAttackPulseRunsUntilTheHeaderHides()
    {
        var header = attack.TapToAttackHeader;
        header.Show();
        game.Wait(0.5f);
        var pulsing = header.Text.Object.Scale.X;
        header.HideInstant();
        game.Wait(0.5f);
        // HideInstant leaves the pulse running, so the text's scale is still away from 1 half a
        // second later. Only Hide stops it, which the unchanged scale below shows.
        Assert.NotEqual(1, header.Text.Object.Scale.X);
        Assert.True(pulsing > 1);

        header.Hide();
        var stopped = header.Text.Object.Scale.X;
        game.Wait(0.5f);
        Assert.Equal(stopped, header.Text.Object.Scale.X);
    }

    [Fact]
    public void TheButtonsKeepOnlyTheirLastCallbacksAndTheExtraShotCanBeLeftOut()
    {
        var buttons = attack.Buttons;
        var clicks = new List<string>();
        buttons.SubscribeButtons(() => clicks.Add("old claim"), () => clicks.Add("old shot"));
        // The second subscription replaces the first. If the callbacks added up, each click would
        // also record its old entry.
        buttons.SubscribeButtons(() => clicks.Add("claim"), () => clicks.Add("shot"));
        buttons.ShowAll();
        game.Wait(0.5f);
        game.Click("IslandAttack/Claim");
        game.Click("IslandAttack/ExtraShot");
        Assert.Equal(["claim", "shot"], clicks);

        buttons.ShowOnlyClaimButton();
        Assert.False(buttons.ExtraShotButton.Object.ActiveSelf);
        Assert.True(buttons.ClaimButton.Object.ActiveSelf);
        buttons.ShowAll();
        // ShowOnlyClaimButton switches the extra shot's object off, so ShowAll has to switch it on
        // again, or it would stay missing the next time.
        Assert.True(buttons.ExtraShotButton.Object.ActiveSelf);
        buttons.Hide();
        game.Wait(0.5f);
        Assert.Equal((0f, 0f), (buttons.CanvasGroup.Alpha, buttons.Container.Object.Scale.X));
    }

    [Fact]
    public void TheGainFadesAndRisesOffTheReward()
    {
        var reward = attack.Reward;
        reward.Render(850);
        reward.RenderGain(120);
        reward.Show(withGain: true);
        Assert.Equal(("850", "+120"), (reward.Text.Text, reward.GainText.Text));
        game.Wait(0.5f);

        reward.HideGain(1);
        game.Wait(0.2f);
        // The gain neither fades nor moves at first. By 1.02 s it is all but clear while still
        // short of its height of 100, which it reaches by 1.32 s: the fade ends before the rise
        // does.
        Assert.Equal((1f, Vector2.Zero), (reward.GainText.Color.A, reward.GainText.Object.Rect.AnchoredPosition));
        game.Wait(0.82f);
        Assert.Equal(0, reward.GainText.Color.A, 0.02f);
        Assert.True(reward.GainText.Object.Rect.AnchoredPosition.Y < 100);
        game.Wait(0.3f);
        Assert.Equal(new Vector2(0, 100), reward.GainText.Object.Rect.AnchoredPosition);

        reward.Show(withGain: false);
        // Without a gain the text's object is switched off, so that nothing of the last gain
        // shows.
        Assert.False(reward.GainText.Object.ActiveSelf);
    }

    [Fact]
    public void TheShieldStandsWholeUntilTheLightningsHalfThenBreaksApart()
    {
        var shield = attack.Shield;
        shield.Show();
        Assert.True(shield.Object.ActiveSelf);
        Assert.All(shield.BrokenShieldParts, part => Assert.False(part.Object.ActiveSelf));

        // The lightning strikes at 0.8 s and its four frames at 12 a second reach their half 1/6 s later.
        game.Wait(0.8f + 0.1f);
        // Two of the four frames take 2 / 12 = 0.167 s, so the shield breaks at about 0.967 s: it
        // is whole at 0.9 s and gone at 1 s.
        Assert.True(shield.Shield.Object.ActiveSelf);
        Assert.True(shield.BlackBackground.Enabled && shield.Lighting.Enabled);
        game.Wait(0.1f);
        Assert.False(shield.Shield.Object.ActiveSelf);
        Assert.True(shield.Flash.Enabled);
        game.Wait(1.4f);
        Assert.False(shield.Flash.Enabled || shield.BlackBackground.Enabled || shield.Lighting.Enabled);
        // The two halves end as mirror images, 75 to either side and 35 down, and are fully faded
        // by then.
        Assert.Equal(new Vector2(-75, -35), shield.BrokenShieldParts[0].Object.Rect.AnchoredPosition);
        Assert.Equal(new Vector2(75, -35), shield.BrokenShieldParts[1].Object.Rect.AnchoredPosition);
        Assert.All(shield.BrokenShieldParts, part => Assert.Equal(0, part.Color.A));
    }

    [Fact]
    public void ThePlayerBoxAndTheWaveAttackShowTheHeroNameAndCups()
    {
        attack.PlayerBox.Render(3, "Mossbeard", 1240);
        attack.PlayerBox.Show();
        game.Wait(0.5f);
        // Cups are shown with a thousands separator, 1240 as 1,240, while 980 below has none. The
        // hero's number goes to the character display unchanged.
        Assert.Equal(("Mossbeard", "1,240", 3), (attack.PlayerBox.NameText.Text, attack.PlayerBox.CupsText.Text, attack.PlayerBox.CharacterDisplay.CurrentValue));
        Assert.Equal(1, attack.PlayerBox.CanvasGroup.Alpha);

        var wave = WaveAttackLayout.Build().Under(game.Loop.Scenes.Active.Root);
        wave.Show(24, "Frostbite", 980);
        Assert.Equal(("Frostbite", "980", 24), (wave.CharacterNameText.Text, wave.CharacterCupsText.Text, wave.CharacterDisplay.CurrentValue));
        Assert.True(wave.UIView.IsVisible);
    }
}
