using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Lumora.Engine.Net.Rooms;

/// <summary>
/// Writes a room's payloads: values little-endian, each padded to four bytes, and strings as a length and UTF-8.
/// One writer is reused, so a steady frame allocates nothing for it.
/// </summary>
sealed class WireWriter
{
    byte[] _buffer = new byte[256];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public byte[] ToArray() => Written.ToArray();

    public void Write<T>(T value)
    {
        var size = Unsafe.SizeOf<T>();
        var span = Take(Padded(size));
        Unsafe.WriteUnaligned(ref MemoryMarshal.GetReference(span), value);
    }

    public void WriteString(string? text)
    {
        text ??= "";
        var bytes = Encoding.UTF8.GetByteCount(text);
        BinaryPrimitives.WriteInt32LittleEndian(Take(4), bytes);
        var span = Take(Padded(bytes));
        Encoding.UTF8.GetBytes(text, span);
    }

    /// <summary>The size that a value takes here.</summary>
    public static int Padded(int size) => (size + 3) & ~3;

    public static int SizeOf(string? text) => 4 + Padded(Encoding.UTF8.GetByteCount(text ?? ""));

    Span<byte> Take(int count)
    {
        if (Length + count > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + count));
        var span = _buffer.AsSpan(Length, count);
        span.Clear();
        Length += count;
        return span;
    }
}

/// <summary>Reads what <see cref="WireWriter"/> wrote, refusing anything short, long or out of bounds.</summary>
ref struct WireReader(ReadOnlySpan<byte> data)
{
    static readonly UTF8Encoding Strict = new(false, throwOnInvalidBytes: true);

    readonly ReadOnlySpan<byte> _data = data;
    int _at;

    public readonly bool AtEnd => _at == _data.Length;

    public bool TryRead<T>(out T value)
    {
        value = default!;
        var size = WireWriter.Padded(Unsafe.SizeOf<T>());
        if (_data.Length - _at < size)
            return false;

        value = Unsafe.ReadUnaligned<T>(in MemoryMarshal.GetReference(_data[_at..]));
        _at += size;
        return true;
    }

    /// <summary>A string of at most <paramref name="capacity"/> characters.</summary>
    public bool TryReadString(int capacity, out string text)
    {
        text = "";
        if (!TryReadSpan(capacity * 3, out var bytes))
            return false;

        try
        {
            text = Strict.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
        return text.Length <= capacity;
    }

    public bool TryReadSpan(int most, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        if (!TryRead(out int length) || length < 0 || length > most || _data.Length - _at < WireWriter.Padded(length))
            return false;

        bytes = _data.Slice(_at, length);
        _at += WireWriter.Padded(length);
        return true;
    }
}
