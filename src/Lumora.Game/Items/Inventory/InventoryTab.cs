using Lumora.Engine.UI;
using Lumora.Protocol;

namespace Lumora.Game.Items;

/// <summary>One tab of the inventory menu: its name, the inventory it lists, its toggle and its page.</summary>
public sealed record InventoryTab(string Name, InventoryType InventoryType, Toggle InventoryToggle, Widget InventoryPage);
