using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>The minting altar, where a rare item becomes one of a kind.</summary>
public sealed class IngameMintingMenu() : DeskMenu<IngameMintingMenu>(
    "Minting Altar", Icons.Star,
    "Bring a rare item and a minting ticket, and the wizard seals it as yours alone, numbered and signed.",
    "The altar is still being carved.");
