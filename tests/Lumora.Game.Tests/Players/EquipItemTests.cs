/*
 * Checks what an avatar holds as equip, unequip and pause events arrive. The events go over the
 * EventManager to the local avatar's EquipItemController, while another player's copy is driven by
 * a direct call. The cases read the held model, the recorded item and the weight of the holding
 * layer, using a two-item catalogue whose models are empty nodes.
 */
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class EquipItemTests : AvatarTest
{
    static readonly ItemData Items = ItemData.Read("""
        { "items": [ { "guid": "22222222-0000-0000-0000-000000000001", "class": "ItemTool", "title": "Axe", "model": "axe" },
                     { "guid": "22222222-0000-0000-0000-000000000002", "class": "Item", "title": "Shell", "model": "shell" } ] }
        """);

    /// <summary>
    /// Static field initialisers run before this constructor body, so Items is already read here.
    /// Each template is named after its model, and the cases recognise what is held by that name.
    /// </summary>
    static EquipItemTests() => Items.LinkArt(name => new Template(name, () => new Node()), _ => null);

    static Item Axe => Items.items[0];
    static Item Shell => Items.items[1];

    [Fact]
    public void A_held_item_stays_until_it_is_put_away_whatever_else_is_offered()
    {
        var hand = SpawnAvatar().Node.GetInChildren<EquipItemController>()!;

        Loop.Invoke(() => EventManager.TriggerEvent(Events.EquipItem, Axe));
        // The second offer is ignored while the axe is held. The shell is accepted only after an
        // unequip has emptied the hand.
        Loop.Invoke(() => EventManager.TriggerEvent(Events.EquipItem, Shell));
        Assert.Equal("axe", hand.HeldModel!.Name);
        Assert.True(hand.HeldModel.IsWithin(hand.equipSlot));
        Assert.Equal(Axe, hand.Item);

        Loop.Invoke(() => EventManager.TriggerEvent(Events.UnequipItem, Axe));
        Assert.Null(hand.HeldModel);
        Loop.Invoke(() => EventManager.TriggerEvent(Events.EquipItem, Shell));
        Assert.Equal("shell", hand.HeldModel!.Name);
    }

    [Fact]
    public void A_pause_holds_the_local_hand_still_but_another_players_copy_keeps_following_its_owner()
    {
        var own = SpawnAvatar().Node.GetInChildren<EquipItemController>()!;
        // Spawned without input authority, so the local player does not own this copy.
        var other = Runner.Spawn(Avatar, Vector3.Zero, Quaternion.Identity, inputAuthority: default)
            .Node.GetInChildren<EquipItemController>()!;

        Loop.Invoke(() => EventManager.TriggerEvent(Events.PauseEquip, true));
        Loop.Invoke(() =>
        {
            EventManager.TriggerEvent(Events.EquipItem, Axe);
            other.EquipItem(Shell);
        });

        Assert.True(own.IsPaused);
        Assert.Null(own.HeldModel);
        // During a pause the item is recorded but no model appears, and ending the pause does not
        // bring one out by itself.
        Assert.Equal(Axe, own.Item);
        Assert.False(other.IsPaused);
        Assert.Equal("shell", other.HeldModel!.Name);

        Loop.Invoke(() => EventManager.TriggerEvent(Events.PauseEquip, false));
        Assert.Null(own.HeldModel);
    }

    [Fact]
    public void The_holding_layer_blends_in_over_the_ticks_and_a_use_takes_it_out()
    {
        var hand = SpawnAvatar().Node.GetInChildren<EquipItemController>()!;
        Loop.Invoke(() => EventManager.TriggerEvent(Events.EquipItem, Axe));

        Run(0.1f);
        // A weight strictly between 0 and 1 after a tenth of a second shows a gradual blend; by
        // 0.4 seconds it is complete.
        Assert.InRange(hand.LayerWeight, 0.2f, 0.6f);
        Run(0.3f);
        Assert.Equal(1, hand.LayerWeight);

        // Using the item blends the layer out to 0, and ending the use blends it back to 1.
        Loop.Invoke(hand.ActivateEquippedItem);
        Run(0.3f);
        Assert.Equal(0, hand.LayerWeight);
        Loop.Invoke(hand.DeactivateEquippedItem);
        Run(0.3f);
        Assert.Equal(1, hand.LayerWeight);
    }
}
