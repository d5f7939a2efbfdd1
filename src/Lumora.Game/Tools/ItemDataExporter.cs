using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using SceneNode = Lumora.Engine.Scenes.Node;

namespace Lumora.Game.Tools;

/// <summary>
/// The pieces of an export of every item class's authored fields to CSV, for review in a spreadsheet: the columns,
/// one cell of one item, CSV quoting and a file write that retries. The export itself is not run by the game.
/// </summary>
public sealed class ItemDataExporter : Component
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public string exportPath { get; init; } = "Assets/Exports";
    public string fileName { get; init; } = "ItemData.csv";
    public int maxRetries { get; init; } = 3;
    public float retryDelay { get; init; } = 1.0f;

    /// <summary>One exported column; inherited means only some item class has it.</summary>
    public sealed record ItemFieldInfo(string Name, Type Type, bool IsInherited);

    /// <summary>Left to a later export run: the game has no caller for it.</summary>
    public void ExportItemData() { }

    /// <summary>The base class's authored fields first, then those that only the concrete item classes add.</summary>
    public static List<ItemFieldInfo> GetAllItemFields()
    {
        var fields = Authored(typeof(Item)).Select(member => new ItemFieldInfo(member.Name, TypeOf(member), false)).ToList();
        var names = fields.Select(field => field.Name).ToHashSet();
        foreach (var type in typeof(Item).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Item)) && !type.IsAbstract))
        {
            foreach (var member in Authored(type).Where(member => names.Add(member.Name)))
                fields.Add(new ItemFieldInfo(member.Name, TypeOf(member), true));
        }
        return fields;
    }

    /// <summary>One CSV cell: empty for a field the item's class lacks or that holds nothing.</summary>
    public static string GetFieldValue(Item item, ItemFieldInfo fieldInfo)
    {
        try
        {
            var member = item.GetType().GetMember(fieldInfo.Name, MemberTypes.Field | MemberTypes.Property, Instance)
                .FirstOrDefault(member => member is FieldInfo or PropertyInfo { CanRead: true });
            var value = member switch
            {
                FieldInfo field => field.GetValue(item),
                PropertyInfo property => property.GetValue(item),
                _ => null,
            };
            return value == null ? "" : Cell(value);
        }
        catch (Exception error)
        {
            var failure = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            Log.Warning($"Error getting value for field {fieldInfo.Name} on item {item.Title}: {failure.Message}");
            return "ERROR";
        }
    }

    public static string FormatValue(object? value) => value switch
    {
        null => "NULL",
        _ when IsPair(value) => FormatKeyValuePair(value),
        Item item => item.GUID,
        _ when IsAsset(value) => AssetName(value),
        IFormattable formattable => formattable.ToString(null, CultureInfo.CurrentCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>"INVALID_KVP" for anything without a key and a value.</summary>
    public static string FormatKeyValuePair(object pair)
    {
        if (Member(pair, "Key") is not { } key || Member(pair, "Value") is not { } value)
            return "INVALID_KVP";
        return FormatValue(Read(key, pair)) + "=" + FormatValue(Read(value, pair));
    }

    /// <summary>Quotes as RFC 4180 asks: doubled quotes, and the whole in quotes when it holds a separator.</summary>
    public static string SanitizeForCsv(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return "";
        var quoted = input.Replace("\"", "\"\"");
        return quoted.AsSpan().IndexOfAny(",\"\n\r") >= 0 ? "\"" + quoted + "\"" : quoted;
    }

    /// <summary>
    /// Writes the whole file, trying again after an input/output error up to <see cref="maxRetries"/> times in all.
    /// The pause blocks the writing thread, as an authoring tool may.
    /// </summary>
    public void WriteToFileWithRetry(string path, string content)
    {
        for (var attempt = 1; attempt <= maxRetries; attempt++)
        {
            try
            {
                File.WriteAllText(path, content);
                return;
            }
            catch (IOException error) when (attempt == maxRetries)
            {
                throw new IOException(string.Format(CultureInfo.InvariantCulture,
                    "Failed to write to file after {0} attempts: {1}", maxRetries, error.Message), error);
            }
            catch (IOException)
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture,
                    "Failed to write to file (attempt {0}/{1}). Retrying in {2} seconds...", attempt, maxRetries, retryDelay));
#pragma warning disable RS0030 // The tool runs outside play, and its pause is meant to hold the writer back.
                Thread.Sleep((int)(retryDelay * 1000));
#pragma warning restore RS0030
            }
        }
    }

    static string Cell(object value) => value switch
    {
        string text => SanitizeForCsv(text),
        Enum member => member.ToString(),
        _ when IsAsset(value) => value is Item item ? item.GUID : SanitizeForCsv(AssetName(value)),
        IDictionary dictionary => SanitizeForCsv(string.Join("; ",
            dictionary.Cast<DictionaryEntry>().Select(entry => FormatValue(entry.Key) + "=" + FormatValue(entry.Value)))),
        IEnumerable list => SanitizeForCsv(string.Join("; ", list.Cast<object?>().Select(FormatValue))),
        _ when IsPair(value) => SanitizeForCsv(FormatKeyValuePair(value)),
        Vector2 v => SanitizeForCsv(Numbers("({0}, {1})", v.X, v.Y)),
        Vector3 v => SanitizeForCsv(Numbers("({0}, {1}, {2})", v.X, v.Y, v.Z)),
        Vector4 v => SanitizeForCsv(Numbers("({0}, {1}, {2}, {3})", v.X, v.Y, v.Z, v.W)),
        Quaternion q => SanitizeForCsv(Numbers("({0}, {1}, {2}, {3})", q.X, q.Y, q.Z, q.W)),
        Color color => SanitizeForCsv("#" + Hex(color.R) + Hex(color.G) + Hex(color.B) + Hex(color.A)),
        _ => SanitizeForCsv(FormatValue(value)),
    };

    /// <summary>Public, readable and serialised: what the item data writes.</summary>
    static IEnumerable<MemberInfo> Authored(Type type) => type.GetMembers(Instance)
        .Where(member => member is FieldInfo { IsPublic: true } or PropertyInfo { CanRead: true, GetMethod.IsPublic: true })
        .Where(member => member is not PropertyInfo property || property.GetIndexParameters().Length == 0)
        .Where(member => member.GetCustomAttribute<JsonIgnoreAttribute>() == null);

    static Type TypeOf(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    static bool IsAsset(object value) => value is ScriptableObjectWithGuid or SceneNode or Component or Template or Texture;

    static bool IsPair(object value) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(GameCore.KeyValuePair<,>);

    /// <summary>"NULL" for a scene object that is gone; otherwise the name it is known by.</summary>
    static string AssetName(object value) => value switch
    {
        SceneNode node => node.IsAlive ? node.Name : "NULL",
        Component component => component.IsAlive ? component.Node.Name : "NULL",
        Template template => template.Name,
        Texture texture => texture.Name,
        Item item => item.GUID,
        _ => Member(value, "name") is { } name ? Read(name, value)?.ToString() ?? "" : value.GetType().Name,
    };

    static MemberInfo? Member(object value, string name) =>
        value.GetType().GetMember(name, MemberTypes.Field | MemberTypes.Property, BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault();

    static object? Read(MemberInfo member, object owner) =>
        member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    static string Numbers(string format, params object[] values) => string.Format(CultureInfo.CurrentCulture, format, values);

    static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0, 1) * 255)).ToString("X2", CultureInfo.InvariantCulture);
}
