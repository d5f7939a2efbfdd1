/*
 * Holds the token ledger's data and builds the row for each of its entries. The item page
 * deserializes a ZelliTransactionLog and passes its entries to Build, which makes the labels and
 * has Setup fill them from the entry's time, type, amount and context.
 */
using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>The token ledger as the backend sends it.</summary>
public sealed class ZelliTransactionLog
{
    public List<ZelliTransactionLogEntry> entries { get; init; } = [];
}

/// <summary>One change of the balance, in 10^-18 tokens.</summary>
public sealed class ZelliTransactionLogEntry
{
    public string id { get; init; } = "";
    public DateTime createdAt { get; init; }
    public DateTime updatedAt { get; init; }
    public string userId { get; init; } = "";
    /// <summary>
    /// A string because whole amounts outgrow 64 bits: 10 tokens are already 10^19 units.
    /// </summary>
    public string amount { get; init; } = "0";
    public string type { get; init; } = "";
    public string context { get; init; } = "";
    public string referenceId { get; init; } = "";

    /// <summary>
    /// Parsed anew on each read; text that is no whole number throws a FormatException.
    /// </summary>
    public BigInteger amountBigInt => BigInteger.Parse(amount, CultureInfo.InvariantCulture);

    /// <summary>
    /// "2500000000000000000" gives 2.5. The cast throws an OverflowException beyond decimal's
    /// range, about 79 billion tokens.
    /// </summary>
    public decimal AmountDecimal => (decimal)amountBigInt / 1_000_000_000_000_000_000m;
}

/// <summary>One ledger row: when, how much with its sign, and why.</summary>
public sealed class ZelliTransactionLogEntryItem : Component
{
    public Label timestampText = null!, amountText = null!, contextText = null!;
    public Color positiveAmountColor { get; set; } = Palette.Grass;
    public Color negativeAmountColor { get; set; } = Palette.Berry;

    public static Widget Build(ZelliTransactionLogEntry entry)
    {
        var item = new ZelliTransactionLogEntryItem();
        // Assigns the labels while building the row, so it must precede Setup, which writes to
        // them.
        var row = Row(item.timestampText = Text(style: Theme.Hint), item.contextText = Text(style: Theme.Body).Growing(),
            item.amountText = Text(style: Theme.Strong)).Spaced(Theme.Gap);
        row.With(item);
        item.Setup(entry);
        return row;
    }

    public void Setup(ZelliTransactionLogEntry entry)
    {
        timestampText.Text = Markup.Plain(entry.createdAt.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        // The sign and colour come from the type alone: exactly "Add" is a credit, and anything
        // else shows as a debit.
        var credit = entry.type == "Add";
        var text = SupportClass.GetNumberAsString((double)entry.AmountDecimal, 2);
        amountText.Text = Markup.Plain((credit ? "+" : "-") + text);
        amountText.Style = amountText.Style with { Color = credit ? positiveAmountColor : negativeAmountColor };
        // A context without wording of its own is shown as it came.
        contextText.Text = Markup.Plain(entry.context switch
        {
            "DeliveryMissionComplete" => "Trade Terminal Complete",
            "AuctionHouseSell" => "Auction House Sale",
            "AuctionHouseBuy" => "Auction House Purchase",
            var other => other,
        });
    }
}
