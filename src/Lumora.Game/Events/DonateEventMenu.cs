using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>The captain's collection for the harbour's next festival.</summary>
public sealed class DonateEventMenu() : DeskMenu<DonateEventMenu>(
    "Harbour Festival", Icons.Gift,
    "Everyone gives a little towards the festival ship, and everyone who gives shares in the prizes.",
    "The collection opens with the next festival.");
