using System.Globalization;
using System.Text.RegularExpressions;
using Lumora.Engine.UI;

namespace Lumora.Game.Economy;

/// <summary>
/// What a typed character does to the price field: digits with at most two after the culture's separator, either
/// separator key typing the culture's one, and no needless leading zero.
/// </summary>
public sealed class TamriskAuctionHouseInputValidator
{
    public int charLimit { get; init; } = 12;

    static char Separator => CultureInfo.CurrentCulture.NumberFormat.CurrencyDecimalSeparator[0];

    /// <summary>Digits, then optionally the separator and up to two digits.</summary>
    public static Regex InputRegex => new(@"^\d*(" + Regex.Escape(Separator.ToString()) + @"\d{0,2})?$");

    /// <summary>Changes the text and caret for a typed character, or leaves both as they were.</summary>
    public void Validate(ref string text, ref int pos, char ch)
    {
        var separator = Separator;
        if (text.Length >= charLimit)
            return;
        if (ch == '0' && pos == 0)
        {
            if (text.Length > 0 && text[0] != '0' && text[0] != separator)
                return;
        }
        else if (!char.IsAsciiDigit(ch))
        {
            if (ch is not (',' or '.') || text.Contains(separator))
                return;
            text = text.Insert(pos, separator.ToString());
            if (pos == 0)
            {
                text = "0" + text;
                pos++;
            }
            pos++;
            return;
        }

        var hasSeparator = text.Contains(separator);
        if (text.StartsWith('0') && ch != '0' && pos == 1 && !hasSeparator)
        {
            text = text[1..];
            pos = Math.Max(0, pos - 1);
        }
        else if (ch == '0' && pos == 1 && text.StartsWith('0') && !hasSeparator)
            return;
        else if (ch == '0' && pos == 0 && text.Length > 1 && text[0] == '0' && text[1] == separator)
            return;

        var result = text.Insert(pos, ch.ToString());
        if (!InputRegex.IsMatch(result))
            return;
        (text, pos) = (result, pos + 1);
    }

    /// <summary>
    /// Puts the rule on a field: each typed character is read against the text and caret it meets, and whatever the
    /// rule makes of them is what the field shows.
    /// </summary>
    public void Bind(TextField field) => field.Validator = candidate =>
    {
        var before = field.Text;
        var start = Prefix(before, candidate);
        var removed = before.Length - (candidate.Length - 1);
        var typed = candidate[start];
        var text = before.Remove(start, Math.Max(0, removed));
        var caret = before.Length + 1 == candidate.Length ? field.Caret : start;
        var (original, was) = (text, caret);
        Validate(ref text, ref caret, typed);
        if (text == original && caret == was)
            return false;
        if (text == candidate)
            return true;
        field.SetWithoutNotify(text);
        field.Caret = caret;
        return false;
    };

    static int Prefix(string before, string candidate)
    {
        var at = 0;
        while (at < before.Length && at < candidate.Length - 1 && before[at] == candidate[at])
            at++;
        return at;
    }
}
