using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Zombie;

public sealed class CityLabelTests : CityTest
{
    // Every level from the first to the last, sound and damaged, in the slots of every city: a level never lies on the drawn part
    // of its building standing on its plot, nor on another slot's price or level, nor on its own price's text. The yard at a building's
    // foot, below its plot's line, is where the labels lie.
    [Fact]
    public void ABuildingsLevelReadsClearOfTheArtAndThePrices()
    {
        using var art = new DrawnArt();
        for (var city = 0; city < 3; city++)
        {
            if (city > 0)
                Game.SkipToNextCity();
            var slots = Game.City().BuildingSlotsArrangement.BuildingSlots.ToList();
            Game.BuildSlots(slots.Count);
            foreach (var (index, slot) in slots.Index())
            {
                for (var level = 0; level < index % 4; level++)
                    Slots.IncreaseSlotLevel(slot);
                Slots.SetSlotDamaged(slot, index % 3 == 1, updateVisual: true);
            }

            Game.Wait(0.5f);
            var labels = slots.SelectMany(slot => new[] { slot.WorldUI.UpgradeGroup, slot.WorldUI.LevelGroup }
                    .Where(label => label.Object.ActiveInHierarchy).Select(label => (slot.Object.Name, Box: label.Object.Rect.WorldBox)))
                .ToList();
            foreach (var slot in slots.Where(slot => slot.WorldUI.LevelGroup.Object.ActiveInHierarchy))
            {
                var (ui, level) = (slot.WorldUI, slot.WorldUI.LevelGroup.Object.Rect.WorldBox);
                var where = $"city {city}, {slot.Object.Name} \"{ui.CurrentLevelText.Text}\"";
                if (slot.BuildingSpriteRenderer is { Object.ActiveInHierarchy: true, Sprite: not null } building)
                    Assert.False(art.Under(building, level, from: building.Object.Parent!.Parent!.Position.Y), $"{where} lies on its building");
                Assert.All(labels.Where(label => label.Name != slot.Object.Name),
                    label => Assert.False(level.Overlaps(label.Box), $"{where} lies on the price or level of {label.Name}"));
                if (ui.UpgradeGroup.Object.ActiveInHierarchy)
                    Assert.False(level.Overlaps(ui.UpgradePriceText.Object.Rect.WorldBox), $"{where} lies on its own price");
            }
        }
    }

    // In every city, with each slot built and offering its next level, the level and price of a slot make one tag that stands clear
    // of its neighbours' in the row and of the window's sides, five in a row included.
    [Fact]
    public void TheTagsOfARowStandApartAndInsideTheWindow()
    {
        const float Margin = 16;
        var camera = Game.Get<ZombieWorld>().Camera;
        foreach (var (city, slots) in EveryCityBuiltAndOfferingALevel())
        {
            Game.Wait(0.5f);
            var tags = slots.Select(slot => (slot.Object.Name, Parts: new[] { slot.WorldUI.UpgradeGroup, slot.WorldUI.LevelGroup }
                    .Where(tag => tag.Object.ActiveInHierarchy).Select(tag => tag.Object.Rect.WorldBox).ToList()))
                .Where(slot => slot.Parts.Count > 0)
                .Select(slot => (slot.Name, Min: camera.WorldToScreen(new Vector2(slot.Parts.Min(box => box.Min.X), slot.Parts.Min(box => box.Min.Y))),
                    Max: camera.WorldToScreen(new Vector2(slot.Parts.Max(box => box.Max.X), slot.Parts.Max(box => box.Max.Y)))))
                .ToList();
            Assert.NotEmpty(tags);
            foreach (var (name, min, max) in tags)
            {
                Assert.True(min.X >= Margin && max.X <= Screen.Width - Margin, $"city {city}, {name}'s tag runs from {min.X:0} to {max.X:0}");
                Assert.All(tags.Where(other => other.Name != name && other.Min.Y < max.Y && other.Max.Y > min.Y), other =>
                    Assert.True(other.Min.X >= max.X + Margin || other.Max.X <= min.X - Margin, $"city {city}, {name}'s tag presses on {other.Name}'s"));
            }
        }
    }

    // The plots of a row follow the drawn street up and down, but the tags of a row hang on one line, and the arrow that offers the
    // next level clears the top of its tag even at the low end of its bob.
    [Fact]
    public void TheTagsOfARowStandOnOneLineWithTheArrowsClearOfThem()
    {
        foreach (var (city, slots) in EveryCityBuiltAndOfferingALevel())
        {
            Game.Wait(0.5f);
            foreach (var row in slots.GroupBy(slot => slot.RowIndex))
            {
                var centres = row.Select(slot => slot.WorldUI.UpgradeGroup.Object.Rect.WorldBox.Center.Y).ToList();
                Assert.True(centres.Max() - centres.Min() < 0.001f, $"city {city}, row {row.Key}: tags from {centres.Min():0.00} to {centres.Max():0.00}");
                foreach (var slot in row)
                {
                    var (arrow, tag) = (slot.WorldUI.LevelUpIcon.Object, slot.WorldUI.UpgradeGroup.Object.Rect.WorldBox);
                    Assert.True(arrow.ActiveInHierarchy, $"city {city}, {slot.Object.Name} offers no level");
                    var scale = arrow.WorldScale.Y;
                    var lowest = arrow.Rect.WorldBox.Min.Y - ((arrow.Rect.Offset.Y + 4) * scale);
                    Assert.True(lowest >= tag.Max.Y + scale, $"city {city}, {slot.Object.Name}'s arrow sinks to {lowest:0.000}, its tag's top {tag.Max.Y:0.000}");
                }
            }
        }
    }

    // With the camera at rest over the board of every city, a slot's price and level either stand whole below the top bar or have
    // faded out under it: the bar's edge leaves no slivers of a row's tags, and hides none that stands clear of it.
    [Fact]
    public void TheTopBarLeavesNoSliversOfATownRowsTags()
    {
        var (camera, barEdge) = (Game.Get<ZombieWorld>().Camera, Screen.Height - TopDetailsLayout.Height);
        foreach (var (city, slots) in EveryCityBuiltAndOfferingALevel())
        {
            Game.LookAt(Game.City().Data.DefaultPosition.Y);
            Game.Wait(0.5f);
            foreach (var slot in slots)
            {
                var tags = new[] { slot.WorldUI.UpgradeGroup, slot.WorldUI.LevelGroup }.Where(tag => tag.Object.ActiveInHierarchy).ToList();
                if (tags.Count == 0)
                    continue;
                var top = tags.Max(tag => camera.WorldToScreen(tag.Object.Rect.WorldBox.Max).Y);
                var alpha = UIGroup.Of(slot.WorldUI).Alpha;
                var where = $"city {city}, {slot.Object.Name}, its tags' top {top:0} against the bar's edge {barEdge:0}";
                if (top <= barEdge)
                    Assert.True(alpha == 1, $"{where}: faded to {alpha} while clear of the bar");
                else
                    Assert.True(alpha == 0, $"{where}: shows at {alpha} under the bar's edge");
            }
        }
    }

    // Wheeled to the top of its town, every city shows the tags of its lowest row of buildings whole above the hub's dock with a
    // margin to spare, or hides them wholly under it: no price, level or cards' bar stands half under the Training and Battle buttons.
    [Fact]
    public void AtTheTopOfTheTownNoTagStandsHalfUnderTheDock()
    {
        const float Margin = BuildingSlotWorldUI.AboveDock;
        var camera = Game.Get<ZombieWorld>().Camera;
        foreach (var (city, slots) in EveryCityBuiltAndOfferingALevel())
        {
            Game.Wheel(Screen.Size / 2, 30);
            Game.Wait(1);
            Assert.Equal(Game.City().Data.CameraScrollMax.Y, camera.Object.LocalPosition.Y, 0.01f);
            var shown = 0;
            foreach (var slot in slots)
            {
                var ui = slot.WorldUI;
                foreach (var tag in new INode[] { ui.UpgradeGroup, ui.LevelGroup, ui.CardsFill }.Where(tag => tag.Object.ActiveInHierarchy))
                {
                    var (bottom, top) = (camera.WorldToScreen(tag.Object.Rect.WorldBox.Min).Y, camera.WorldToScreen(tag.Object.Rect.WorldBox.Max).Y);
                    if (top <= IslandLayout.DockHeight - IslandLayout.DockFade)
                        continue;
                    shown++;
                    Assert.True(bottom >= IslandLayout.DockHeight + Margin,
                        $"city {city}, {slot.Object.Name}'s {tag.Object.Name} from {bottom:0} to {top:0} against the dock's top {IslandLayout.DockHeight:0}");
                }
            }

            Assert.True(shown > 0, $"city {city} shows no tag at the top of its town");
        }
    }

    // At every height of the town, between its ends, a slot's tags either stand whole above the dock with the margin and show fully,
    // or have faded out by the time their foot reaches the dock's top: a row scrolled down to the dock leaves no tag half under it.
    [Fact]
    public void AtEveryHeightOfTheTownATagAtTheDockHasFadedOut()
    {
        var (camera, barEdge) = (Game.Get<ZombieWorld>().Camera, Screen.Height - TopDetailsLayout.Height);
        foreach (var (city, slots) in EveryCityBuiltAndOfferingALevel())
        {
            var (faded, shown) = (0, 0);
            for (var height = Game.City().Data.CameraScrollMin.Y; height <= Game.City().Data.CameraScrollMax.Y; height += 0.25f)
            {
                Game.LookAt(height);
                foreach (var slot in slots)
                {
                    var boxes = new INode[] { slot.WorldUI.UpgradeGroup, slot.WorldUI.LevelGroup, slot.WorldUI.CardsFill }
                        .Where(tag => tag.Object.ActiveInHierarchy).Select(tag => tag.Object.Rect.WorldBox).ToList();
                    if (boxes.Count == 0 || boxes.Max(box => camera.WorldToScreen(box.Max).Y) > barEdge)
                        continue;
                    var (foot, alpha) = (boxes.Min(box => camera.WorldToScreen(box.Min).Y), UIGroup.Of(slot.WorldUI).Alpha);
                    var where = $"city {city} at {height:0.00}, {slot.Object.Name}'s tags' foot {foot:0}: alpha {alpha}";
                    if (foot >= IslandLayout.DockHeight + BuildingSlotWorldUI.AboveDock)
                        Assert.True(alpha == 1, where);
                    else if (foot <= IslandLayout.DockHeight)
                        Assert.True(alpha == 0, where);
                    (faded, shown) = (faded + (alpha == 0 ? 1 : 0), shown + (alpha == 1 ? 1 : 0));
                }
            }

            Assert.True(faded > 0 && shown > 0, $"city {city}: {faded} faded, {shown} shown");
        }
    }

    // Each city in turn, every slot of it built and raised one level, so that each shows its level and the price of the next.
    private IEnumerable<(int City, List<BuildingSlot> Slots)> EveryCityBuiltAndOfferingALevel()
    {
        for (var city = 0; city < 3; city++)
        {
            if (city > 0)
                Game.SkipToNextCity();
            var slots = Game.City().BuildingSlotsArrangement.BuildingSlots.ToList();
            Game.BuildSlots(slots.Count);
            foreach (var slot in slots)
                Slots.IncreaseSlotLevel(slot);
            yield return (city, slots);
        }
    }
}
