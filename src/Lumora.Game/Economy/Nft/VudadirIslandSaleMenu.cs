using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>The office that will sell plots on the Vudadir islands before they open.</summary>
public sealed class VudadirIslandSaleMenu() : DeskMenu<VudadirIslandSaleMenu>(
    "Vudadir Islands", Icons.Island,
    "A chain of wild islands beyond the reef, mapped plot by plot for settlers who want land of their own.",
    "Plots go on sale when the surveyors are back.");
