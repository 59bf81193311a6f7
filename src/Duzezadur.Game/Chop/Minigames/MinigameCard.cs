/*
 * Lists the playable minigames with their texts, looks, location and builder. The installer passes
 * each card to its own `Build` and registers the result under `Kind`, while the popup makes one
 * entry per card, in the order of `All`. `Main` has no card, since the installer registers the
 * main game separately.
 */
namespace Duzezadur.Game.Chop;

/// <summary>How a minigame is presented, where it is played, and what builds it.</summary>
public sealed record MinigameCard(
    Minigames Kind, string NameKey, string RulesKey, string Emblem, Color Color, Locations Location,
    Func<MinigameCard, MinigameController> Build)
{
    public static IReadOnlyList<MinigameCard> All { get; } =
    [
        new(Minigames.Rythm, "UI_MINIGAME_RHYTHM", "UI_MINIGAME_RHYTHM_RULES", "minigames/note", Palette.Purple, Locations.City,
            RhythmLayout.Build),
        new(Minigames.Cannon, "UI_MINIGAME_CANNON", "UI_MINIGAME_CANNON_RULES", "minigames/cannon0", Palette.Blue, Locations.Countryside,
            CannonLayout.Build),
        new(Minigames.Barrel, "UI_MINIGAME_BARREL", "UI_MINIGAME_BARREL_RULES", "minigames/bear-idle0", Palette.Green, Locations.Autumn,
            BarrelLayout.Build),
        new(Minigames.Fight, "UI_MINIGAME_FIGHT", "UI_MINIGAME_FIGHT_RULES", "icons/zombie", Palette.Amber, Locations.Halloween,
            FightLayout.Build),
    ];
}
