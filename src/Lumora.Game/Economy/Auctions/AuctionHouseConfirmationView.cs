using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>
/// What the posting and the purchase confirmations share: the item with its numbers, the info and cancel buttons,
/// the loading mark and the result effect. One press of the action button is taken until its answer and effect end.
/// </summary>
public abstract class AuctionHouseConfirmationView : Component
{
    public Label stackSizeText { get; set; } = null!;
    public Label unitPriceText { get; set; } = null!;
    public Label durabilityText { get; set; } = null!;
    public Label titleText { get; set; } = null!;
    public Label totalPriceText { get; set; } = null!;
    public Label successEffectText { get; set; } = null!;
    public Image iconImage { get; set; } = null!;
    public Button cancelButton { get; set; } = null!;
    public Button itemInfoButton { get; set; } = null!;
    public Widget visualParent { get; set; } = null!;
    public Widget loadingParent { get; set; } = null!;
    public Widget purchaseEffectParent { get; set; } = null!;
    public DurabilityBar durabilityBar { get; set; } = null!;

    protected bool Busy { get; private set; }

    protected abstract Button ActionButton { get; }

    public bool IsShown => visualParent.Active;

    public void Hide()
    {
        if (!Busy)
            visualParent.Active = false;
    }

    /// <summary>The common start of a showing: the buttons freed, the effect hidden, the item and its wear written.</summary>
    protected bool Begin(Item item, uint amount, float durability, string durabilityFormat)
    {
        if (Busy)
            return false;
        foreach (var button in (Button[])[ActionButton, cancelButton, itemInfoButton])
            button.Clicked.Clear();
        purchaseEffectParent.Active = false;
        loadingParent.Active = true;
        stackSizeText.Text = $"x{amount}";
        titleText.Text = item.Title;
        iconImage.Texture = item.Icon;
        durabilityText.Text = string.Format(CultureInfo.CurrentCulture, durabilityFormat,
            durability > 0 && item is ItemTool { MaxDurability: > 0 } tool
                ? (durability / tool.MaxDurability).ToString("P0", CultureInfo.CurrentCulture)
                : "-");
        durabilityBar.RefreshDurability(item, durability);
        itemInfoButton.Clicked.Listen(WhileAlive, () => ItemInfoMenu.Show(item));
        cancelButton.Clicked.Listen(WhileAlive, Hide);
        return true;
    }

    /// <summary>The end of a showing: the dialog up, ready for its one press.</summary>
    protected void Ready(Func<Task> act, string name)
    {
        ActionButton.Clicked.Listen(WhileAlive, () => act().Forget(name));
        ActionButton.Interactable = true;
        loadingParent.Active = false;
        visualParent.Active = true;
    }

    /// <summary>Takes the press, asks, and hands the button back only if nothing came of it.</summary>
    protected async Task<T?> Press<T>(Func<Task<T>> ask) where T : struct
    {
        if (Busy)
            return null;
        (Busy, ActionButton.Interactable, loadingParent.Active) = (true, false, true);
        T? answer;
        try
        {
            answer = await ask();
        }
        catch (Exception error) when (error is Backend.BackendException or FormatException or System.Text.Json.JsonException)
        {
            UIManager.Instance.IfAlive()?.QueueToast("The auction house could not be reached.");
            answer = null;
        }
        if (IsAlive)
            loadingParent.Active = false;
        return answer;
    }

    /// <summary>After a press that changed nothing: the button is the player's again.</summary>
    protected void Release() => (Busy, ActionButton.Interactable) = (false, true);

    /// <summary>Runs the callback, shows the text for 2 s, then closes; the button stays off until then.</summary>
    public async Task ShowSuccessEffects(string successString, Action? callback)
    {
        callback?.Invoke();
        successEffectText.Text = successString;
        purchaseEffectParent.Active = true;
        await Wait.Seconds(2);
        if (!IsAlive)
            return;
        purchaseEffectParent.Active = false;
        Release();
        Hide();
    }

    protected static Markup Money(string before, decimal amount) =>
        Markup.Trusted(before + amount.ToString("F2", CultureInfo.CurrentCulture) + AuctionText.Token);
}
