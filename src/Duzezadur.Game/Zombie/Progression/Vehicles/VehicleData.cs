using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <param name="Seat">Where the feet of a challenger who rides it go, in art units from the picture's centre.</param>
public sealed record VehicleData(
    LocalizedString NameLocalizedString, VehicleSpriteData VehicleSpriteData, Vector2 Seat, int UnlockGoldReward)
{
    public string Name => NameLocalizedString.GetLocalizedString();
}

/// <param name="FrontSprite">Drawn over <paramref name="Sprite"/> and over whoever rides.</param>
public sealed record VehicleSpriteData(Sprite Sprite, Sprite? FrontSprite = null)
{
    public Vector2 ScaleOnUI { get; init; } = Vector2.One;
    public Vector2 ScaleOnRewardPopup { get; init; } = Vector2.One;
}
