/*
 * Pins how GameSettings.Parse reads the settings document and how GameSettingsEnabler acts on the
 * flags in it. Parse gives defaults for what a document leaves out, passes over unknown keys, and
 * refuses what it cannot read with a FormatException. The last test hands parsed settings to a
 * spawned GameManager, after which enablers show or hide their targets by flag.
 */
namespace Lumora.Game.Tests.Core;

public class GameSettingsTests : LoopTest
{
    [Fact]
    public void An_empty_document_gives_the_defaults_and_a_missing_flag_list_is_empty()
    {
        var settings = GameSettings.Parse("{}");

        Assert.Equal(("0.70.0", false, true), (settings.Version, settings.MaintenanceMode,
            settings.EconomyEnableAuctionHouse));
        Assert.Equal((200, 4, 10), (settings.FusionMaxPlayersPerRoom, settings.FusionRoomInstanceSplits,
            settings.FusionRoomRefreshMinutes));
        Assert.Equal(DateTime.MinValue, settings.Time);
        Assert.Equal(new DateTime(2024, 9, 13, 20, 0, 0, DateTimeKind.Utc), settings.VudadirSaleStarts);
        Assert.Empty(settings.Flags);
        // A null flag list is tolerated and read as empty, unlike a null version or null elixir
        // requirements, which are refused further down.
        Assert.Empty(GameSettings.Parse("{\"flags\": null}").Flags);
    }

    [Fact]
    public void Keys_are_read_in_any_case_and_the_faucet_reward_is_fixed()
    {
        var settings = GameSettings.Parse("""
            {
                "MaintenanceMode": true, "VERSION": "0.71.0", "imxFaucetReward": "9", "unknownKey": [1, 2],
                "imxMaxFeePerGas": 123456789012345678901234567890, "time": "2031-05-06T07:08:09Z",
                "zelliGuid": "2710f3ac-68ca-4997-8805-6f95eb005d84", "mintElixirRequirements": [1, 5],
                "donateEventTierList": {"json": "", "tiers": [{"tierName": "Gold", "tierPoints": 9, "tierSlots": 3}]},
                "flags": [{"flag": "HarborConstructionEnabled", "enabled": true}, {"flag": 1, "enabled": false}]
            }
            """);

        // The document asks for a faucet reward of "9", yet the value stays at 0.005: the key is
        // accepted but has no effect.
        Assert.Equal((true, "0.71.0", "0.005"), (settings.MaintenanceMode, settings.Version,
            settings.ImxFaucetReward));
        // Thirty digits are far beyond a 64-bit integer, and a detour through a double would lose
        // the last ones, so the comparison is made on the exact BigInteger.
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), settings.ImxMaxFeePerGas);
        // DateTime equality compares ticks and ignores the kind, so the value is brought to UTC
        // first. Otherwise a time parsed as local would pass or fail by the machine's time zone.
        Assert.Equal(new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc), settings.Time.ToUniversalTime());
        Assert.Equal("2710f3ac-68ca-4997-8805-6f95eb005d84", settings.ZelliGuid);
        Assert.Equal([1, 5], settings.MintElixirRequirements);
        Assert.Equal(3, settings.DonateEventTierList!.Tiers[0].TierSlots);
        // A flag may be given by its name or by its number: 1 reads as TestFlag.
        Assert.Equal([(GameFlag.HarborConstructionEnabled, true), (GameFlag.TestFlag, false)],
            settings.Flags.Select(entry => (entry.Flag, entry.Enabled)));
    }

    /// <summary>
    /// The cases are text that is no JSON, JSON that is no object, values of the wrong type, an
    /// unknown flag name, a fraction for the gas limit, and null where a value is required. They
    /// all surface as FormatException, so a caller has one type to catch. Note that 1 is not taken
    /// for true.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("{\"fusionMaxPlayersPerRoom\": \"lots\"}")]
    [InlineData("{\"maintenanceMode\": 1}")]
    [InlineData("{\"flags\": [{\"flag\": \"NoSuchFlag\"}]}")]
    [InlineData("{\"imxGasLimit\": 2.5}")]
    [InlineData("{\"version\": null}")]
    [InlineData("{\"mintElixirRequirements\": null}")]
    public void A_document_that_is_no_settings_object_is_refused_with_the_reason(string document)
    {
        var refusal = Assert.Throws<FormatException>(() => GameSettings.Parse(document));
        Assert.StartsWith("The game settings", refusal.Message);
    }

    [Fact]
    public void An_enabler_shows_its_target_only_while_its_flag_is_on()
    {
        var game = Spawn(new Node("Game").With(new GameManager())).Require<GameManager>();
        game.GameSettings = GameSettings.Parse("""{"flags": [{"flag": "HarborConstructionEnabled", "enabled": true}]}""");
        var harbour = Enabler(GameFlag.HarborConstructionEnabled);
        var test = Enabler(GameFlag.TestFlag);
        var secondHarbour = Enabler(GameFlag.HarborConstructionEnabled);
        Step();

        // TestFlag is not in the document, and an unlisted flag counts as off. Two enablers on the
        // same flag do not disturb each other.
        Assert.Equal((true, false, true), (harbour.Active, test.Active, secondHarbour.Active));
    }

    /// <summary>
    /// The target is a node apart from the enabler's own, and it is the target that is returned,
    /// since its Active state is what the enabler changes.
    /// </summary>
    Node Enabler(GameFlag flag)
    {
        var target = Spawn(new Node($"{flag} target"));
        Spawn(new Node("Enabler").With(new GameSettingsEnabler { targetObject = target, gameFlag = flag }));
        return target;
    }
}
