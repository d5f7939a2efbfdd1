using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>
/// The house's bonus panel: per tier the sets that qualify, how many of all sets that is, and the chosen set's
/// pieces with buttons to show it in the tier or to switch the tier off.
/// </summary>
public sealed partial class HousePanelMenu : Menu<HousePanelMenu>
{
    SetBonusHandler? _setBonusHandler;

    public SetBonusHandler? Handler => _setBonusHandler;

    public static void Show(SetBonusHandler handler) => Open().Initialize(handler);

    public static void Hide()
    {
        if (Instance.Exists())
            Instance.Terminate();
    }

    /// <summary>The back key takes the close button's road, so that the player can move again afterwards.</summary>
    public override void OnBackPressed() => Terminate();

    public void Initialize(SetBonusHandler handler)
    {
        ActionMapChanger.DisableActiveActionMap();
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, Terminate);
        setBonusView.Hide();
        _setBonusHandler = handler;

        foreach (var parent in bonusSetParents)
            foreach (var child in parent.Children.ToArray())
                child.Destroy();
        var tiers = handler.GetActivableBonuses();
        for (var tier = 0; tier < tiers.Count && tier < bonusSetParents.Length; tier++)
        {
            foreach (var set in tiers[tier])
            {
                var slot = bonusSetSlotPrefab();
                bonusSetParents[tier].Add(slot.toggle);
                slot.Setup(set, toggleGroup, tier, handler, BonusSetSlotCallback);
            }
            bonusSetParentTexts[tier].Text = Markup.Plain(string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
                tiers[tier].Count, handler.GetBonusesCount()));
        }
    }

    /// <summary>
    /// Also ends the board's use: left running, the next E at the board would only end it and open nothing, so the
    /// panel would answer once.
    /// </summary>
    public void Terminate()
    {
        setBonusView.Hide();
        closeButton.Clicked.Clear();
        ActionMapChanger.EnableActiveActionMap();
        Close();
        EventManager.TriggerEvent(Events.StopInteracting);
    }

    public void BonusSetSlotCallback(SetBonusWithGuid set, int tierIndex, bool isOn)
    {
        if (!isOn)
        {
            setBonusView.Hide();
            return;
        }
        if (_setBonusHandler is { } handler)
            setBonusView.Show(set, tierIndex, handler.GetItemCountForSet(set), handler, BonusSetViewActivationCallback);
    }

    public void BonusSetViewActivationCallback(SetBonusWithGuid set, bool activate, int tierIndex)
    {
        if (activate)
            _setBonusHandler?.ActivateSetBonusTier(tierIndex, set);
        else
            _setBonusHandler?.DeactivateSetBonusTier(tierIndex);
    }
}
