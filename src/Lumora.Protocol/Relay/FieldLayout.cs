using System.Buffers.Binary;
using System.Text;

namespace Lumora.Protocol.Relay;

/// <summary>
/// Reads an object's fields by the layout declared at its spawn: a fixed field of n bytes (padded to four) for n,
/// and for -n a text as a 4-byte length, then at most n bytes of UTF-8 padded to four.
/// </summary>
public static class FieldLayout
{
    static readonly UTF8Encoding Strict = new(false, throwOnInvalidBytes: true);

    public static int Padded(int size) => (size + 3) & ~3;

    /// <summary>Whether a layout is one that the relay will hold.</summary>
    public static bool IsSound(int[] layout) =>
        layout.Length <= RelayLimits.MostFields &&
        Array.TrueForAll(layout, size => size != 0 && Math.Abs((long)size) <= RelayLimits.MostStateBytes);

    /// <summary>The offsets of each field in a whole state, or null when the state does not fit the layout.</summary>
    public static int[]? Offsets(int[] layout, ReadOnlySpan<byte> state)
    {
        var offsets = new int[layout.Length + 1];
        var at = 0;
        for (var slot = 0; slot < layout.Length; slot++)
        {
            offsets[slot] = at;
            if (FieldLength(layout[slot], state[at..]) is not { } length)
                return null;
            at += length;
        }
        offsets[layout.Length] = at;
        return at == state.Length ? offsets : null;
    }

    /// <summary>
    /// Applies slot and value pairs to a whole state and gives the new one, or null when the changes are malformed.
    /// </summary>
    public static byte[]? Apply(int[] layout, byte[] state, ReadOnlySpan<byte> changes)
    {
        var fields = Split(layout, state);
        if (fields == null)
            return null;

        while (!changes.IsEmpty)
        {
            if (changes.Length < 4)
                return null;

            var slot = BinaryPrimitives.ReadInt32LittleEndian(changes);
            changes = changes[4..];
            if (slot < 0 || slot >= layout.Length || FieldLength(layout[slot], changes) is not { } length)
                return null;

            fields[slot] = changes[..length].ToArray();
            changes = changes[length..];
        }
        return [.. fields.SelectMany(field => field)];
    }

    static byte[][]? Split(int[] layout, byte[] state)
    {
        if (Offsets(layout, state) is not { } offsets)
            return null;
        return [.. Enumerable.Range(0, layout.Length).Select(slot => state[offsets[slot]..offsets[slot + 1]])];
    }

    /// <summary>The bytes that a field takes at the start of the span, or null when it does not fit its size.</summary>
    static int? FieldLength(int size, ReadOnlySpan<byte> data)
    {
        if (size > 0)
            return data.Length >= Padded(size) ? Padded(size) : null;

        if (data.Length < 4)
            return null;
        var length = BinaryPrimitives.ReadInt32LittleEndian(data);
        if (length < 0 || length > -size || data.Length - 4 < Padded(length))
            return null;
        try
        {
            Strict.GetCharCount(data.Slice(4, length));
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        return 4 + Padded(length);
    }
}
