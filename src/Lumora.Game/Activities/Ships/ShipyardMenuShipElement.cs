using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities;

/// <summary>One ship in the shipyard's list: its picture and name, and whether the player has it.</summary>
public sealed class ShipyardMenuShipElement : Component
{
    public const string Collected = "Collected", NotCollected = "Not Collected";

    public Toggle toggle = null!;
    public Image iconImage = null!;
    public Label titleText = null!, collectedText = null!;

    // A card, ringed in teal while its ship is the one shown.
    static ControlStyle Chosen => field ??= Theme.Tile with
    {
        On = Theme.Card with { BorderWidth = 3, BorderColor = Palette.Teal },
    };

    public ItemShip? Ship { get; private set; }
    public bool Owned { get; private set; }

    public static ShipyardMenuShipElement Build()
    {
        var element = new ShipyardMenuShipElement();
        element.toggle = new Toggle { Style = Chosen, Padding = Theme.Gap }.With(Row(
                Well(element.iconImage = Icon(null, 56)),
                Column(
                    element.titleText = Text(style: Theme.Strong),
                    element.collectedText = Text(style: Theme.Hint)).Spaced(2).Growing())
            .Spaced(Theme.Gap).Aligning(Anchor.Center));
        element.toggle.With(element);
        return element;
    }

    public void Setup(ItemShip ship, ToggleGroup group, bool owned, Action<bool, ItemShip, bool> callback)
    {
        (Ship, Owned) = (ship, owned);
        toggle.Name = ship.Title;
        iconImage.Texture = ship.Icon;
        // A ship not yet collected shows in grey.
        iconImage.Greyscale = !owned;
        titleText.Text = ship.Title;
        collectedText.Text = owned ? Collected : NotCollected;
        // A row back from the pool comes unchosen and tells only its new list.
        toggle.Changed.Clear();
        toggle.SetWithoutNotify(false);
        toggle.Group = group;
        toggle.Changed.Listen(WhileAlive, on => callback(on, ship, owned));
    }

    public void Toggle(bool on) => toggle.IsOn = on;
}
