namespace Lumora.Game.Items;

/// <summary>One furniture set of a house: its pieces by GUID, how many of them each tier needs, and each tier's object.</summary>
public sealed class SetBonusWithGuid
{
    /// <summary>Shown, and the set's identity: sets are matched by name.</summary>
    public string name = "";
    public Texture? icon;
    public string[] ItemGuidsInSet = [];
    public uint[] AmountsNeededForActivation = [];
    public Node?[] GameObjectsToActivate = [];

    /// <summary>A catalogue set as a house uses it, with the objects the house shows for it in each tier.</summary>
    public static SetBonusWithGuid From(ItemsSet set, params Node?[] tierObjects) => new()
    {
        name = set.Title,
        icon = set.Icon,
        ItemGuidsInSet = [.. set.ItemsBelongingGuids],
        AmountsNeededForActivation = [.. set.AmountsNeededForActivation],
        GameObjectsToActivate = tierObjects,
    };
}

/// <summary>The set as items rather than GUIDs, kept for authoring; the game reads none of it.</summary>
public sealed class SetBonus
{
    public string name = "";
    public Texture? icon;
    public Item[] ItemsInSet = [];
    public uint[] AmountsNeededForActivation = [];
    public Node?[] GameObjectsToActivate = [];
}
