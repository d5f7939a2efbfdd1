/*
 * Checks the hotbar in its two forms: the one in the game's HUD, and the editable copy used with
 * the inventory. Each case puts items into slots with Hold, shows or builds the hotbar, and drives
 * it with the same events the game raises. Frames are stepped in between so that layout, animation
 * and event handling catch up before the assertions.
 */
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Items;

public class HotbarTests : ItemTest
{
    public HotbarTests() : base(MenuTemplate.Of<GameUIMenu>()) { }

    static GUiHotbarHandler Hud => GameUIMenu.Instance!.hotbarHandler;

    /// <summary>
    /// Takes an index counted from 0, while the labels on the slots count from 1: Select(1) picks
    /// the slot marked "2".
    /// </summary>
    static void Select(int slot) => EventManager.TriggerEvent(Events.HotbarInput, slot);

    [Fact]
    public void Number_keys_select_a_slot_whose_item_goes_in_the_hand_once_and_leaves_it_when_another_is_chosen()
    {
        Hold((1, Axe, false), (3, Scythe, false));
        GameUIMenu.Show();
        Step();
        Assert.Equal(6, Hud.Slots.Count);
        Assert.Equal(["1", "2", "3", "4", "5", "6"], Hud.Slots.Select(slot => slot.slotIndexText.Text.PlainText));

        // Counting starts after the menu is shown, so events raised by showing it are left out.
        var events = Count(Events.EquipItem, Events.UnequipItem, Events.StopInteracting);
        Select(1);
        // Five frames rather than one, to show that the item is equipped once and not again on
        // each frame.
        Step(5);
        Assert.Equal(1, InventoryManager.Instance!.GetHotbarSelectedIndex());
        Assert.True(Hud.Slots[1].IsSelected);
        Assert.Equal((1, 1), (events[Events.EquipItem], events[Events.StopInteracting]));

        Select(3);
        Step(5);
        Assert.False(Hud.Slots[1].IsSelected);
        Assert.Equal(2, events[Events.EquipItem]);
        // Only a lower bound: the exact number of unequip events is not part of the rule.
        Assert.True(events[Events.UnequipItem] >= 1);
    }

    [Fact]
    public void A_worn_tool_shows_its_wear_across_the_foot_of_its_slot_in_the_hotbar_and_the_bag_under_its_count()
    {
        Hold((1, Axe, false));
        GameUIMenu.Show();
        var bag = InventoryItemSlotScript.Create();
        MasterCatalogManager.Instance!.GetItemAsset(out var axe, Axe);
        bag.SetupSlot(InventoryManager.Instance!.GetHotbarItemIdAtIndex(1)!, axe, null, "");
        ((Widget)GameUIMenu.Instance!.Node).Add(bag.toggle.Floating(Anchor.TopLeft));
        Step(3);

        // The HUD slot and the bag slot show the same axe, so both bars must pass the same checks.
        foreach (var (slot, bar) in new[] { ((Widget)Hud.Slots[1].button, Hud.Slots[1].durabilityBar), (bag.toggle, bag.durabilityBar) })
        {
            Assert.True(bar.durabilityBar.IsActiveInHierarchy);
            // The bar must span at least six tenths of its slot without being wider than it.
            Assert.InRange(bar.durabilityBar.Area.Width, slot.Area.Width * 0.6f, slot.Area.Width);
            Assert.Equal(0.5f, bar.durabilityBar.FillAmount);
        }
        // Y grows downwards, so the count's bottom edge must not lie below the top of the bar.
        Assert.InRange(bag.toggle.Count.Area.Bottom, 0, bag.durabilityBar.durabilityBar.Area.Y);
    }

    [Fact]
    public void The_held_tool_comes_back_into_the_hand_when_work_ends()
    {
        Hold((0, Axe, false));
        GameUIMenu.Show();
        Step(3);
        // Taken after the first equip, so the one event expected below can only come from the end
        // of crafting.
        var equips = Count(Events.EquipItem);

        EventManager.TriggerEvent(Events.CraftingToggle, false);
        Step(3);

        Assert.Equal(1, equips[Events.EquipItem]);
    }

    [Fact]
    public void A_cooldown_sweeps_the_slot_that_used_it_and_fades_away()
    {
        Hold((0, Axe, false));
        GameUIMenu.Show();
        Step();

        EventManager.TriggerEvent(Events.HotbarCooldownUpdated,
            new Dictionary<string, object> { ["index"] = 0, ["cooldown"] = 1f });
        // Halfway through a cooldown of one second the fill should be near 0.5; the wide range
        // allows for frame timing.
        Run(0.5f);
        var shade = Hud.Slots[0].cooldownImage;
        Assert.InRange(shade.FillAmount, 0.35f, 0.65f);
        Assert.Equal(1, shade.Alpha, 0.01f);
        // Brings the total to 1.2 seconds, past the end of the cooldown, when the shade must have
        // faded fully.
        Run(0.7f);
        Assert.Equal(0, shade.Alpha, 0.01f);
    }

    [Fact]
    public void The_inventory_copy_takes_stacks_off_but_not_lent_ones_and_puts_a_chosen_bag_stack_on()
    {
        // The flag marks the scythe as lent, which is why the click on slot 1 below must leave it
        // in place while the axe in slot 0 comes off.
        Hold((0, Axe, false), (1, Scythe, true));
        var editor = HotbarHandler.Build(new HotbarHandler());
        Spawn(new Widget().With(new Canvas()).With(editor.gridLayoutGroup));
        Step();
        editor.SetupHotbar();

        editor.SlotButtonCallback(0);
        editor.SlotButtonCallback(1);
        Assert.False(InventoryManager.Instance!.GetHotbarSlotHasItem(0));
        Assert.True(InventoryManager.Instance.GetHotbarSlotHasItem(1));

        var chest = new InventoryItem { id = "chest", assetId = Axe, amount = 1, inventoryType = "storage" };
        var bag = new InventoryItem { id = "bag", assetId = Axe, amount = 1, inventoryType = "tools" };
        // A stack from a chest, sent with that chest's id, must not be offered to the hotbar; the
        // bag stack sent next, with no chest, is.
        EventManager.TriggerEvent(Events.InventorySlotSelected, new List<object?> { chest, "chest-1" });
        Assert.False(editor.Slots[4].addParent.Active);
        EventManager.TriggerEvent(Events.InventorySlotSelected, new List<object?> { bag, null });
        Step();
        // Every slot shows its "+", clear of the number of the slot beside it by a few pixels.
        for (var slot = 0; slot + 1 < editor.Slots.Count; slot++)
        {
            // Compares each badge with the number of the next slot. The number's rectangle is
            // moved by 4 and grown by 8, which leaves a margin of 4 on every side.
            var (badge, number) = (OnScreen(editor.Slots[slot].addParent), OnScreen(editor.Slots[slot + 1].slotIndexText));
            Assert.True(editor.Slots[slot].addParent.IsActiveInHierarchy);
            Assert.True(badge.Intersection(new Rect(number.Position - new Vector2(4), number.Size + new Vector2(8))).IsEmpty);
        }
        editor.SelectSlot(4);
        Assert.Equal("bag", InventoryManager.Instance.GetHotbarItemIdAtIndex(4)?.id);
        // Reads the saved data as well, since the choice must be stored and not just held in
        // memory.
        Assert.Equal("bag", Saves.LoadData(SaveManager.Keys.Hotbar, new Dictionary<int, InventoryItem>())[4].id);
    }

    static Rect OnScreen(Widget widget)
    {
        // Taking the smaller corner and the absolute difference gives a rectangle of positive size
        // even if the conversion to screen space flips an axis.
        var (corner, far) = (widget.LocalToScreen(Vector2.Zero), widget.LocalToScreen(widget.Size));
        return new Rect(Vector2.Min(corner, far), Vector2.Abs(far - corner));
    }
}
