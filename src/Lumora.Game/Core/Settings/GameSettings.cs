using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Game.GameCore;

/// <summary>
/// The server's settings document, read at every start-up. A key the document leaves out keeps the default given
/// here, and the letter case of keys does not matter.
/// </summary>
public sealed class GameSettings
{
    static readonly JsonSerializerOptions Reading = MakeReading();

    public string Version { get; set; } = "0.70.0";

    /// <summary>The server's clock when it answered.</summary>
    public DateTime Time { get; set; }

    public string TwitterShareUrl { get; set; } = "https://social.lumora-vantor.example/posts/a-new-island";
    public int FusionMaxPlayersPerRoom { get; set; } = 200;
    public int FusionRoomInstanceSplits { get; set; } = 4;
    public int FusionRoomRefreshMinutes { get; set; } = 10;
    public bool EconomyEnableZelliTrader { get; set; } = true;
    public int EconomyZelliTradeBoardLimitPerDay { get; set; } = 10000;
    public bool EconomyEnableAuctionHouse { get; set; } = true;
    public string GooglePlayURL { get; set; } = "https://lumora-vantor.example/get/android";
    public string AppStoreURL { get; set; } = "https://lumora-vantor.example/get/ios";
    public string WebURL { get; set; } = "https://lumora-vantor.example/";
    public string DiscordURL { get; set; } = "https://lumora-vantor.example/community";
    public bool MaintenanceMode { get; set; }
    public int EconomyListingLimitPerPlayer { get; set; } = 10;
    public DateTime LumoraPassClaimDeadline { get; set; }
    public bool LumoraPassClaimAvailable { get; set; }

    /// <summary>The asset GUID of the token item.</summary>
    public string ZelliGuid { get; set; } = "";

    public int AuctionHouseFeeDivisor { get; set; } = 20;
    public float AuctionHouseFeeMinimum { get; set; } = 1;
    public DateTime AuctionHouseStarts { get; set; }
    public bool MintEnabled { get; set; }
    public List<int> MintElixirRequirements { get; set; } = [];
    public bool EventsEnabled { get; set; }
    public string GUIDLand { get; set; } = "baf17599-547b-4f4b-aa0d-ece60a45c5a2";
    public string GUIDFoliage { get; set; } = "e15540dc-e097-490c-911e-264529ce5a25";
    public int FoliageRegrowthCycleInSeconds { get; set; } = 30;
    public int FoliageRegrowthCycleSize { get; set; } = 20;
    public int FoliageRegrowthCycleMax { get; set; } = 10;
    public int FoliageMaxPerIsland { get; set; } = 300;
    public string QuestUrl { get; set; } = "https://lumora-vantor.example/quests";
    public DateTime VudadirSaleStarts { get; set; } = new(2024, 9, 13, 20, 0, 0, DateTimeKind.Utc);
    public DateTime VudadirSaleEnds { get; set; } = new(2024, 9, 30, 20, 0, 0, DateTimeKind.Utc);
    public DateTime VudadirSaleForAllAvailable { get; set; } = new(2024, 9, 16, 20, 0, 0, DateTimeKind.Utc);
    public string ChainId { get; set; } = "13371";
    public string PowerUpContractAddress { get; set; } = "0x5a1e0c3b7d2f4e6a8b9c0d1e2f3a4b5c6d7e8f90";

    /// <summary>Fixed: the document cannot change it.</summary>
    [JsonIgnore]
    public string ImxFaucetReward { get; } = "0.005";

    public BigInteger ImxGasLimit { get; set; } = 200000;
    public BigInteger ImxMaxPriorityFeePerGas { get; set; } = 10000000000;
    public BigInteger ImxMaxFeePerGas { get; set; } = 15000000000;
    public bool DeliveryMissionEnabled { get; set; }
    public int DeliveryMissionMaxFreeMissions { get; set; }
    public int DeliveryMissionMaxFreeDailyZelli { get; set; }
    public float DeliveryMissionGetTimeFrameHours { get; set; }
    public bool HarvestSeasonClaimEnabled { get; set; }
    public DateTime HarvestSeasonClaimStarts { get; set; }
    public DateTime HarvestSeasonClaimEnds { get; set; }
    public DonateEventTierList? DonateEventTierList { get; set; }
    public string BoatRepairKitGUID { get; set; } = "";
    public string BasicBoatGUID { get; set; } = "";
    public DateTime DonateEventStartDate { get; set; }
    public DateTime DonateEventEndDate { get; set; }

    /// <summary>Never null: a document without the key, or with null there, has no flags.</summary>
    [AllowNull]
    public List<GameFlagSetting> Flags
    {
        get;
        set => field = value ?? [];
    } = [];

    public int PlayerMaxHealth { get; set; } = 50;

    static JsonSerializerOptions MakeReading()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = true,
            // A null where text or a list belongs is refused with its key, rather than left to fail where it is read.
            RespectNullableAnnotations = true,
            Converters = { new JsonStringEnumConverter(), new BigIntegerConverter() },
        };
        // Fixed now, so that the reader can be made ahead on another thread.
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>Makes the reader of the server's document ahead of it, off the main loop.</summary>
    public static void ReadAhead() => Backend.Wire.Prepare(Reading, typeof(GameSettings));

    /// <summary>Reads the server's document. One that is empty or not a settings object is refused with the reason.</summary>
    public static GameSettings Parse(string? document)
    {
        if (string.IsNullOrWhiteSpace(document))
            throw new FormatException("The game settings are empty.");

        try
        {
            return JsonSerializer.Deserialize<GameSettings>(document, Reading)
                ?? throw new FormatException("The game settings are not an object.");
        }
        catch (JsonException error)
        {
            var where = string.IsNullOrEmpty(error.Path) ? "" : $" at {error.Path}";
            throw new FormatException($"The game settings cannot be read{where}: {error.Message}", error);
        }
    }

    /// <summary>Token amounts in the chain's smallest unit outgrow every built-in number.</summary>
    sealed class BigIntegerConverter : JsonConverter<BigInteger>
    {
        public override BigInteger Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Number)
                throw new JsonException("A whole number is expected.");

            var text = Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);
            return BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new JsonException($"{text} is not a whole number.");
        }

        public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
