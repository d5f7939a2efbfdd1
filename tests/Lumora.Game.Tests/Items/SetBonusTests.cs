/*
 * Checks which decoration a house shows for the furniture placed in it, and the panel where the
 * player picks among the sets. A GridUpdated event hands the placed item ids to SetBonusHandler,
 * which for each tier turns on the node of a qualifying set or else the plain one. The tests read
 * the result from the active children of the house. Tier choices outlive the house node, and the
 * panel works on the same handler.
 */
using Lumora.Engine.Input;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Items;

public class SetBonusTests : ItemTest
{
    const string Driftwood = "Driftwood", Coral = "Coral";

    public SetBonusTests() : base(MenuTemplate.Of<HousePanelMenu>()) { }

    /// <summary>A house of two tiers and two sets; the driftwood set needs 1 and 2 pieces, the coral set 1 and 3.</summary>
    SetBonusHandler House()
    {
        Node Mark(string name) => new(name);
        var handler = new SetBonusHandler
        {
            defaultGameObjects = [Mark("plain 1"), Mark("plain 2")],
            guidSetsAndBonuses =
            [
                new() { name = Driftwood, ItemGuidsInSet = [Chair, Table], AmountsNeededForActivation = [1, 2],
                    GameObjectsToActivate = [Mark("drift 1"), Mark("drift 2")] },
                new() { name = Coral, ItemGuidsInSet = [Lamp, Chair, Table], AmountsNeededForActivation = [1, 3],
                    GameObjectsToActivate = [Mark("coral 1"), Mark("coral 2")] },
            ],
        };
        var house = Spawn(new Node("House").With(handler));
        // Adds the nodes in the order plain, drift, coral. Shown keeps the order of the children,
        // so the expected lists depend on it.
        foreach (var node in handler.defaultGameObjects.Concat(handler.guidSetsAndBonuses.SelectMany(set => set.GameObjectsToActivate)))
            house.Add(node!);
        Step();
        return handler;
    }

    static string[] Shown(SetBonusHandler house) => [.. house.Node.Children.Where(node => node.Active).Select(node => node.Name)];

    static void Placed(params string[] guids) => EventManager.TriggerEvent(Events.GridUpdated, guids.ToList());

    [Fact]
    public void Tiers_show_the_first_set_with_enough_different_pieces_and_copies_count_once()
    {
        var house = House();
        Placed();
        Assert.Equal(["plain 1", "plain 2"], Shown(house));

        Placed(Chair, Chair);
        // Two chairs are one distinct piece. That is enough for the first tier of both sets, where
        // driftwood wins by being listed first, but too few for the second tier, which needs 2 or
        // 3.
        Assert.Equal(["plain 2", "drift 1"], Shown(house));
        Assert.Equal(1, house.GetItemCountForSet(house.guidSetsAndBonuses[0]));

        Placed(Chair, Table);
        Assert.Equal(["drift 1", "drift 2"], Shown(house));
    }

    [Fact]
    public void A_tier_switched_off_stays_off_after_a_restart_and_a_chosen_set_wins_once_it_qualifies()
    {
        var house = House();
        Placed(Chair, Table, Lamp);
        // Tiers are numbered from 0, so this switches off the first, and the next line picks coral
        // for the second. Three distinct pieces meet coral's need of 3.
        house.DeactivateSetBonusTier(0);
        house.ActivateSetBonusTier(1, house.guidSetsAndBonuses[1]);
        Assert.Equal(["plain 1", "coral 2"], Shown(house));

        // Destroying the house and building a new one plays the restart; the choices come back
        // although the new handler is given none.
        house.Node.Destroy();
        Step();
        var again = House();
        Placed(Chair, Table);
        // Two pieces are short of coral's 3, so the second tier falls back to driftwood until the
        // lamp is placed.
        Assert.Equal(["plain 1", "drift 2"], Shown(again));
        Placed(Chair, Table, Lamp);
        Assert.Equal(["plain 1", "coral 2"], Shown(again));
    }

    [Fact]
    public void The_panel_counts_the_qualifying_sets_greys_pieces_not_held_and_the_back_key_lets_the_player_move()
    {
        var house = House();
        Placed(Lamp);
        var walking = InputActionAsset.FromJson(
            """{"name":"Test","maps":[{"name":"Player","actions":[{"name":"Jump","type":"Button"}],"bindings":[]}]}""")["Player"];
        ActionMapChanger.SetActionMap(walking);
        HousePanelMenu.Show(house);
        Assert.False(walking.Enabled);
        Step();
        var panel = HousePanelMenu.Instance!;
        // The lamp gives coral its one piece, so one set of two qualifies for the first tier and
        // none for the second.
        Assert.Equal(["1/2", "0/2"], panel.bonusSetParentTexts.Select(text => text.Text.PlainText));

        panel.BonusSetSlotCallback(house.guidSetsAndBonuses[1], 0, true);
        Step();
        Assert.Contains("1/1", Shown());
        // No piece is in the inventory, so the slots are grey even for the lamp that stands in the
        // house.
        Assert.All(panel.setBonusView.slotsParent.Children, slot => Assert.True(slot.Get<SetBonusViewItemSlot>()!.IsGrey));

        Press(Key.Escape);
        Run(0.5f);
        Assert.False(HousePanelMenu.Instance.Exists());
        Assert.True(walking.Enabled);
    }
}
