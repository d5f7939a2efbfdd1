using Lumora.Engine.Hosting;

namespace Lumora.Game.Economy;

/// <summary>
/// An item's metadata as an NFT, in the common metadata keys, and the table of the game's collections on chain.
/// </summary>
public sealed class NFT
{
    /// <summary>The game's collections. Stored as numbers, so the order is fixed.</summary>
    public enum Contract { None, LumoraPass, VudadirCollection, Pets, VudadirFurniture, Keys, LumoraItems }

    /// <summary>Deployment data; a "Contracts:" + collection setting of the program replaces one.</summary>
    static readonly (Contract Collection, string Address)[] DefaultAddresses =
    [
        (Contract.LumoraPass, "0x4c756d6f72615061737300000000000000000001"),
        (Contract.VudadirCollection, "0x56756461646972436f6c6c656374696f6e000002"),
        (Contract.Pets, "0x5065747300000000000000000000000000000003"),
        (Contract.VudadirFurniture, "0x567564616469724675726e697475726500000004"),
        (Contract.Keys, "0x4b65797300000000000000000000000000000005"),
        (Contract.LumoraItems, "0x4c756d6f72614974656d73000000000000000006"),
    ];

    /// <summary>Each collection's contract address by the collection's name, made once on first use.</summary>
    public static IReadOnlyDictionary<string, string> contractAddresses { get; } = ReadAddresses();

    /// <summary>Where the metadata pages of the item collection are published. Nothing in the client reads it.</summary>
    public static IReadOnlyDictionary<string, string> contractBaseUrls { get; } =
        new Dictionary<string, string> { ["LumoraItems"] = "https://items.lumora-vantor.example/" };

    public string name { get; init; } = "";
    public string description { get; init; } = "";
    public string image { get; init; } = "/images/somefile.jpg";
    public string animation_url { get; init; } = "";
    public int id { get; init; }
    public string token_id { get; init; } = "";
    public string background_color { get; init; } = "";
    public string youtube_url { get; init; } = "";
    public string external_url { get; init; } = "https://lumora-vantor.example/";

    /// <summary>The GUIDs of the item's trait assets, in authored order.</summary>
    [System.Text.Json.Serialization.JsonPropertyName("attributes")]
    public IReadOnlyList<string> AttributeGuids { get; init; } = [];

    /// <summary>The item's traits, in authored order: the first of a type is the one that counts.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyList<NFTTrait> Attributes { get; internal set; } = [];

    public string metadata_id { get; set; } = "";
    public string contract_address { get; init; } = "";
    public int balance { get; init; }
    public IReadOnlyList<string> tokenIds { get; init; } = [];

    /// <summary>The contract address of a collection; <see cref="Contract.None"/> has none and is an error.</summary>
    public static string AddressOf(Contract collection) => contractAddresses[collection.ToString()];

    /// <summary>Whether a token's contract belongs to the game. Letter case counts.</summary>
    public static bool IsGameContract(string? address) =>
        address != null && contractAddresses.Values.Contains(address, StringComparer.Ordinal);

    /// <summary>The name of the collection at an address, or none.</summary>
    public static string? CollectionAt(string? address) =>
        contractAddresses.FirstOrDefault(entry => entry.Value == address).Key;

    static Dictionary<string, string> ReadAddresses()
    {
        var settings = ProgramSettings();
        return DefaultAddresses.ToDictionary(
            entry => entry.Collection.ToString(),
            entry => settings.GetValueOrDefault("Contracts:" + entry.Collection, entry.Address));
    }

    // A tool or test may read the table with no game running; it then has the addresses of the build.
    static IReadOnlyDictionary<string, string> ProgramSettings()
    {
        try
        {
            return Host.Current.Settings;
        }
        catch (InvalidOperationException)
        {
            return new Dictionary<string, string>();
        }
    }
}
