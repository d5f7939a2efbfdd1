using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>The board of delivery missions, kept at the harbour office.</summary>
public sealed class DeliveryMissionsMenu() : DeskMenu<DeliveryMissionsMenu>(
    "Delivery Missions", Icons.Mail,
    "Islanders post orders here: crates of fruit, planks and fish to carry across the bay, paid in Zelli.",
    "The first orders are pinned up when the delivery season starts.");
