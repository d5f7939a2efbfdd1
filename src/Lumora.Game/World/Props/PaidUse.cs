using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>What the paid props share: the price in their question, the payment, and the clock of their timers.</summary>
static class PaidUse
{
    public static long UnixNow => Time.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The question with the item's picture and the price: its start ends in the opening of the picture's tag, as
    /// "Light the campfire for &lt;sprite=", and the item's icon, the price and the question mark follow.
    /// </summary>
    public static Markup Question(string start, Item? item, uint price) => Priced(start, item, price) + "?";

    /// <summary>
    /// Asks whether to pay and, on yes, pays. These props never start a use of their own, so the player's side, which
    /// counts the press as one, is told that it is over once the answer is no, the payment fails, or, unless the use
    /// goes on after paying, once it is paid; otherwise its next press would only end that use.
    /// </summary>
    public static void Ask(Markup question, Func<Task<bool>> pay, bool usedWhilePaid)
    {
        GenericDialogMenu.Show(question, () => PayThenRelease(pay, usedWhilePaid).Forget("Paying at a prop"),
            Release, "", "", "");
    }

    static async Task PayThenRelease(Func<Task<bool>> pay, bool usedWhilePaid)
    {
        if (!await pay() || !usedWhilePaid)
            Release();
    }

    static void Release() => EventManager.TriggerEvent(Events.StopInteracting);

    /// <summary>
    /// Asks the backend to take the price. A refusal, or a call that fails outright, leaves the prop as it was and
    /// shows the toast that names the price.
    /// </summary>
    public static async Task<bool> Pay(Item? item, uint price, string sorry)
    {
        var paid = false;
        try
        {
            if (item != null && InventoryManager.Instance.IfAlive() is { } inventory)
                paid = (await inventory.ConsumeItem(item.GUID, price)).completedSuccessfully;
        }
        catch (Exception error)
        {
            Log.Warning($"Paying {price} x {item?.Title} failed: {error.Message}");
        }
        if (!paid)
            UIManager.Instance.IfAlive()?.QueueToast(Priced(sorry, item, price) + ".");
        return paid;
    }

    // The texts are the props' own and the icon an item's name in the sprite sheet; only these make the markup.
    static Markup Priced(string start, Item? item, uint price) =>
        Markup.Trusted(start + (item?.IconTMP ?? "unknown_item") + ">") + Markup.Plain(price.ToString());
}
