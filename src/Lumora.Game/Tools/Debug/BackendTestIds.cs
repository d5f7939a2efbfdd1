namespace Lumora.Game.Tools;

/// <summary>The authored content that the backend test panel works with, by GUID or id.</summary>
public sealed record BackendTestIds
{
    /// <summary>What the add test adds when it is given no item.</summary>
    public string defaultItemId { get; init; } = "";

    public string vendorGridObjectId { get; init; } = "";
    public string vendorItemId { get; init; } = "";

    /// <summary>The crafting test gives itself six of the first and one each of the others, then crafts.</summary>
    public string ingredientOneId { get; init; } = "";

    public string ingredientTwoId { get; init; } = "";
    public string ingredientThreeId { get; init; } = "";

    /// <summary>The blueprint that the crafting test crafts from.</summary>
    public string craftedItemId { get; init; } = "";

    public string questTaskId { get; init; } = "";
    public string blueprintItemId { get; init; } = "";

    /// <summary>The island that the reaction test likes.</summary>
    public string reactionTargetId { get; init; } = "";
}
