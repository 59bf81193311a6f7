/*
 * Gives PremiumShopManager its stored state as properties: each getter reads the value under its
 * key and each setter writes it there. The manager takes them over in Load and writes them back in
 * Save, so a new value needs a property here and a place in both of those methods.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.PremiumShopManager;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class PremiumShopManagerDatabaseLinking : DatabaseLinking<PremiumShopManager>
{
    public bool ClaimedFreeChest { get => Read<bool>(Keys._ClaimedFreeChest); set => Write(Keys._ClaimedFreeChest, value); }
    public bool ClaimedFreeGold { get => Read<bool>(Keys._ClaimedFreeGold); set => Write(Keys._ClaimedFreeGold, value); }
    public bool ClaimedFreeDiamonds { get => Read<bool>(Keys._ClaimedFreeDiamonds); set => Write(Keys._ClaimedFreeDiamonds, value); }
    public DateTime LastResetDateTime { get => Read<DateTime>(Keys._LastResetDateTime); set => Write(Keys._LastResetDateTime, value); }
    public List<int> SkinPacksIds { get => Read<List<int>>(Keys._SkinPacksIds); set => Write(Keys._SkinPacksIds, value); }
    public List<int> HeroesIds { get => Read<List<int>>(Keys._HeroesIds); set => Write(Keys._HeroesIds, value); }

    public List<(CustomHeroParts, int)> CustomHeroParts
    {
        get => Read<List<(CustomHeroParts, int)>>(Keys._CustomHeroParts);
        set => Write(Keys._CustomHeroParts, value);
    }
}
