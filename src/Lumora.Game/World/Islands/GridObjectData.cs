using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>
/// The island grid document: one entry per occupied cell, and who owns the island, its id, address, biome and
/// layout. A placement's reply has the same shape, with the origin entry apart.
/// </summary>
public sealed class GridObjectDataContainer
{
    public List<GridObjectData> json = [];
    public GridObjectData? origin;
    public string? userId;
    public string? id;

    /// <summary>The address as text, kept as received for the room's name; a bare number is read as its text.</summary>
    [JsonConverter(typeof(NumberAsText))]
    public string? islandIndex;

    public int biome;
    public string? template;

    /// <summary>The island's address as a number; 0 when the text is none.</summary>
    [JsonIgnore]
    public int IslandIndexNumber => int.TryParse(islandIndex, System.Globalization.NumberStyles.Integer,
        System.Globalization.CultureInfo.InvariantCulture, out var index) ? index : 0;

    sealed class NumberAsText : JsonConverter<string?>
    {
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Number => System.Text.Encoding.UTF8.GetString(reader.ValueSpan),
                JsonTokenType.Null => null,
                _ => reader.GetString(),
            };

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}

/// <summary>One occupied cell: the entry's id, its cell, the origin of the object it belongs to, and what stands there.</summary>
public sealed class GridObjectData
{
    public string id = "";
    public PositionDataInt coords;

    /// <summary>Absent, or equal to <see cref="coords"/>: this cell is the object's origin.</summary>
    public PositionDataInt? origin;

    public string assetId = "";
    public string? islandId;
    public int rotation;
    public uint level;

    [JsonIgnore]
    public Vector3Int Cell => coords;

    [JsonIgnore]
    public Vector3Int OriginCell => origin ?? coords;
}
