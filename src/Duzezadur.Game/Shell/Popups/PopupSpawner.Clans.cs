/*
 * Opens the clan popups through Open, which makes a fresh instance on each call and records it as
 * the latest of its type; if the library can't create the named popup, Open logs that and the call
 * shows nothing.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    public void ShowClanCreatePopup() => Open<ClanCreateUIPopup>("ClanCreate")?.Show();

    public void ShowClanEmblemChangePopup(ClanEmblem current, Action<ClanEmblem> changesAccepted) =>
        Open<ClanEmblemChangeUIPopup>("ClanEmblemChange")?.Show(current, changesAccepted);

    public void ShowClanSearchPopup() => Open<ClanSearchUIPopup>("ClanSearch")?.Show();

    public void ShowClanInfoPopup(ClanFirestoreData clanData, ClanSearchUIPopup searchUIPopup) =>
        Open<ClanInfoUIPopup>("ClanInfo")?.Show(clanData, searchUIPopup);

    public void ShowClanMembersPopup(string clanId) => Open<ClanMembersUIPopup>("ClanMembers")?.Show(clanId);
}
