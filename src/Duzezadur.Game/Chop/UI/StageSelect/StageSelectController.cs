/*
 * Keeps the cards of the stage popup in one list whose front part is the active ones, and that
 * front part is the playlist. Show fills the list from the spawner and starts listening for grabs
 * and releases. Clicks and the two buttons go through Switch, while a drag reorders the list from
 * OnFrame. Both paths end in Refresh, which redraws the signs, moves the cards and saves, in that
 * order. ActiveCount is read from the cards' states, so an active card must not stand behind an
 * inactive one.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>Edits training's playlist. The active cards come first, in its order, and every change is saved at once.</summary>
public sealed class StageSelectController : PopupController
{
    private const float MoveTime = 0.22f;

    private List<StageSelectItem> items = [];
    private StageSelectItem? draggedItem;

    public required StageSelectSpawner Spawner { get; init; }

    public Signal PlaylistChanged { get; } = new();

    private int ActiveCount => items.Count(static item => item.State == StageState.Active);

    public void Show()
    {
        items = Spawner.SpawnItems();
        RefreshItemStates();
        CloseOnBack();
        Listen<StageSelectItemGrabbedEvent>(grabbed => draggedItem = grabbed.GrabbedObject);
        Listen<StageSelectItemReleasedEvent>(_ => DropItem());
        UIPopup.Show();
    }

    public void ActivateItem(StageSelectItem item) => Switch([item], on: true);

    public void DeactivateItem(StageSelectItem item) => Switch([item], on: false);

    public void ActivateAll() => Switch(items.FindAll(item => item.State == StageState.Inactive), on: true);

    /// <summary>All but the first.</summary>
    public void DeactivateAll() => Switch([.. items.Take(ActiveCount).Skip(1).Reverse()], on: false);

    protected override void OnFrame()
    {
        if (draggedItem is not { } item)
            return;
        // Distances are taken to the slots, not the cards, so the dragged card's own slot counts
        // too and wins while the card hovers near home.
        var held = item.Holder.Position;
        var nearest = 0;
        for (var i = 1; i < items.Count; i++)
        {
            if (Vector2.Distance(items[i].Object.Position, held) < Vector2.Distance(items[nearest].Object.Position, held))
                nearest = i;
        }

        // The gap in front of the nearest card or behind it. Only the gaps among and around the active cards take a card.
        var gap = held.X < items[nearest].Object.Position.X ? nearest : nearest + 1;
        var from = items.IndexOf(item);
        if (gap == from || gap == from + 1 || (gap > 0 && items[gap - 1].State != StageState.Active))
            return;
        // Taking the card out shifts the later ones down by one. With A B C and A held just right
        // of B, the gap is 2 and A goes to index 1, giving B A C.
        MoveToIndex(item, from < gap ? gap - 1 : gap);
        Refresh();
    }

    private void DropItem()
    {
        // Cleared before the refresh, which skips the dragged card; otherwise the dropped card
        // would not glide into its slot.
        draggedItem = null;
        Refresh();
    }

    private void Switch(List<StageSelectItem> cards, bool on)
    {
        foreach (var item in cards)
        {
            // Made inactive first so that ActiveCount leaves this card out and gives the border's
            // index once it is removed. Switching off B in A B C counts 2 and gives A C B;
            // switched on again, B becomes the last active card.
            item.Visual.SetInactive();
            MoveToIndex(item, ActiveCount);
            if (on)
                item.Visual.SetLoop();
        }

        Refresh();
    }

    private void MoveToIndex(StageSelectItem item, int index)
    {
        Log.Info($"Moving {item.Location} to index {index}");
        items.Remove(item);
        items.Insert(index, item);
    }

    private void Refresh()
    {
        RefreshItemStates();
        RefreshItemPositions();
        SaveCurrentPlaylist();
    }

    private void RefreshItemStates()
    {
        var count = ActiveCount;
        if (count == 1)
        {
            items[0].Visual.SetLoop();
            return;
        }

        for (var i = 0; i < count; i++)
            items[i].Visual.SetQueue(i + 1);
    }

    // The slots jump to their new places, and the cards glide after them.
    private void RefreshItemPositions()
    {
        // Read before the layout moves the slots, so that each card can be put back where it was
        // seen and glide from there.
        var before = items.ConvertAll(item => item.Holder.Position);
        foreach (var (index, item) in items.Index())
            item.Object.SiblingIndex = index;
        Object.Rect.UpdateLayout();
        foreach (var (item, position) in items.Zip(before).Where(pair => pair.First != draggedItem))
        {
            item.Holder.KillTweens();
            item.Holder.Position = position;
            item.Holder.TweenAnchoredPosition(Vector2.Zero, MoveTime).SetEase(Ease.OutCubic);
        }
    }

    private void SaveCurrentPlaylist()
    {
        List<Locations> playlist = [.. items.Take(ActiveCount).Select(item => item.Location)];
        // An unchanged order must not send the playlist back to its start or raise the signal, as
        // many refreshes, such as a drop, change nothing.
        if (playlist.SequenceEqual(PlayerData.ActiveLocations.Get()))
            return;
        PlayerData.ActiveLocations.Set(playlist);
        LocationPlaylist.MoveToStart();
        PlaylistChanged.Raise();
    }
}
