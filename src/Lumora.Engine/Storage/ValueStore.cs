using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Engine.Storage;

/// <summary>
/// Typed values under text keys, kept in a file of the profile. A save counts at once and reaches the disk a moment
/// later, off the main loop. Public fields and properties are stored by name, and so are enumeration members.
/// </summary>
public abstract class ValueStore : EngineSystem
{
    static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    static readonly ImmutableSortedDictionary<string, JsonElement> Empty =
        ImmutableSortedDictionary.Create<string, JsonElement>(StringComparer.Ordinal);

    readonly StoreFile _file;
    ImmutableSortedDictionary<string, JsonElement>? _values;

    private protected ValueStore(string fileName) =>
        _file = new StoreFile(Path.Combine(GameLoop.Current.Host.DataFolder, fileName));

    ImmutableSortedDictionary<string, JsonElement> Values
    {
        get
        {
            if (_values == null)
                Validate();
            return _values!;
        }
    }

    /// <summary>A fresh copy of the stored value, or the fallback if there is none or it is of another type.</summary>
    public T Load<T>(string key, T fallback)
    {
        try
        {
            return Values.TryGetValue(key, out var stored) ? stored.Deserialize<T>(Format) ?? fallback : fallback;
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored value of \"{key}\" was passed over: {error.Message}");
            return fallback;
        }
    }

    /// <summary>Stores the value as it is now. Changing it afterwards changes nothing here.</summary>
    public void Save<T>(string key, T value) =>
        Store(Values.SetItem(key, JsonSerializer.SerializeToElement(value, Format)));

    public void Delete(string key) => Store(Values.Remove(key));

    /// <summary>Reads the file afresh, or else its backup. The first use of a store does so by itself.</summary>
    public StoreHealth Validate()
    {
        _values = Empty;
        return _file.Read(bytes => _values = Parse(bytes));
    }

    /// <summary>Waits until every save so far is on the disk. Shutting down does this.</summary>
    public void Flush() => _file.Flush();

    protected internal override void Attach(GameLoop loop) => loop.On(Phase.EndOfFrame, _file.ReportFailure);

    protected internal override void Shutdown() => Flush();

    static ImmutableSortedDictionary<string, JsonElement> Parse(byte[] bytes)
    {
        var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(bytes)
            ?? throw new JsonException("No values.");
        // Damage inside a text shows only on writing, where it would fail every later save.
        JsonSerializer.Serialize(Stream.Null, values);
        return Empty.AddRange(values);
    }

    void Store(ImmutableSortedDictionary<string, JsonElement> values)
    {
        _values = values;
        _file.WriteSoon(() => JsonSerializer.SerializeToUtf8Bytes(values, Format));
    }
}
