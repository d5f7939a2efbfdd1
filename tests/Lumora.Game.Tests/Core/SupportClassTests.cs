/*
 * Pins the helpers of SupportClass, and the combination builder in Statics, by input and expected
 * output: texts for numbers, durations, numerals and addresses, the reading of typed fields,
 * rarity colours, position hashes and inventory sorting. Many of the tests are plain calls. The
 * colour and sorting tests spawn managers first, because those helpers take the catalogue or the
 * sort order from them and not from their arguments.
 */
using System.Globalization;
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Protocol;
using Listing = Lumora.Game.GameCore.KeyValuePair<Lumora.Game.Items.InventoryItem, Lumora.Game.Items.Item>;

namespace Lumora.Game.Tests.Core;

public class SupportClassTests : LoopTest
{
    /// <summary>
    /// The suffix is chosen before rounding: 999999 is divided to 999.999 k, which rounds to 1000
    /// with no decimals and keeps its k. In the same way 999.7 becomes 1000 without a suffix. After
    /// T the suffixes go on with aa, and a negative number gets none.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "0")]
    [InlineData(999, 0, "999")]
    [InlineData(999.7, 0, "1000")]
    [InlineData(1234, 1, "1.2k")]
    [InlineData(999999, 0, "1000k")]
    [InlineData(2.5e6, 1, "2.5M")]
    [InlineData(1e12, 0, "1T")]
    [InlineData(1e15, 0, "1aa")]
    [InlineData(-1500, 0, "-1500")]
    public void Numbers_take_a_suffix_after_the_division(double number, int decimals, string shown) =>
        Assert.Equal(shown, SupportClass.GetNumberAsString(number, decimals));

    [Fact]
    public void Percentages_and_suffixes_follow_the_players_culture()
    {
        Assert.Equal("25.6%", SupportClass.GetNumberAsPercentage(0.256, 1));
        // 15 is 1500 percent, which shortens to 1.5k and rounds to 2k when no decimals are asked
        // for.
        Assert.Equal("2k%", SupportClass.GetNumberAsPercentage(15));
        // From here on the decimal sign is a comma. The suffixed number follows it, while the em
        // value in the tag and the timer keep their point; a comma in the tag would no longer
        // match the markup expected here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("1,2k", SupportClass.FormatWithSuffix(1234u, 1));
        Assert.Equal("<mspace=0.6em>12:30</mspace>", SupportClass.AddMonospaceTags("12:30", 0.6f));
        Assert.Equal("1:05.50", SupportClass.ToTimerString(65.5f));
    }

    /// <summary>
    /// Smaller units are cut off and not rounded: 3725 seconds are 1h 2m 5s and show as 1h 2m. A
    /// zero second unit is still shown. 59.9996 becomes a full 60 seconds before it is split, so it
    /// never shows as 60s.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(45, "45s")]
    [InlineData(60, "1m 0s")]
    [InlineData(125, "2m 5s")]
    [InlineData(3600, "1h 0m")]
    [InlineData(3725, "1h 2m")]
    [InlineData(86400, "1d 0h")]
    [InlineData(90061, "1d 1h")]
    [InlineData(59.9996, "1m 0s")]
    [InlineData(-5, "-5s")]
    [InlineData(-125, "-5s")]
    public void Durations_show_their_two_largest_units(double seconds, string shown) =>
        Assert.Equal(shown, SupportClass.GetSecondsAsHMS(seconds));

    /// <summary>
    /// Values such as 4, 9, 40, 90 and 400 use the subtractive pairs: 1994 is M, CM, XC, IV. There
    /// is no sign above M, so 4000 repeats it four times.
    /// </summary>
    [Theory]
    [InlineData(1, "I")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(40, "XL")]
    [InlineData(90, "XC")]
    [InlineData(400, "CD")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(4000, "MMMM")]
    public void Roman_numerals(int number, string numeral) => Assert.Equal(numeral, SupportClass.ToRomanNumeral(number));

    [Fact]
    public void Tiers_count_from_one_and_nothing_below_one_has_a_numeral()
    {
        Assert.Equal("XX", SupportClass.ToRomanNumeral(Tiers.Tier20));
        // There is no Roman numeral for zero, so the call throws and names its argument instead of
        // returning an empty text.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => SupportClass.ToRomanNumeral(0));
        Assert.Equal("number", error.ParamName);
    }

    /// <summary>
    /// A space goes in where a new word starts, but a run of capitals stays together up to the last
    /// one, which belongs to the next word: NPCType gives NPC Type.
    /// </summary>
    [Theory]
    [InlineData("CraftingMaterial", "Crafting Material")]
    [InlineData("ItemRemovalTool", "Item Removal Tool")]
    [InlineData("NPCType", "NPC Type")]
    [InlineData("Common", "Common")]
    public void Member_names_become_words(string name, string words) =>
        Assert.Equal(words, SupportClass.ToUiString(Enum.Parse<Words>(name)));

    /// <summary>
    /// The short form is six characters, three dots and four characters, 13 in all. An address of
    /// 13 characters is therefore left whole, and one of 14 is the first to be shortened.
    /// </summary>
    [Theory]
    [InlineData("0x1234567", "0x1234567")]
    [InlineData("0x12345678901", "0x12345678901")]
    [InlineData("0x123456789012", "0x1234...9012")]
    [InlineData("0x52908400098527886E0F7030069857D2E4169EE7", "0x5290...9EE7")]
    public void Wallet_addresses_keep_their_ends(string address, string shown) =>
        Assert.Equal(shown, SupportClass.FormatWalletAddress(address));

    /// <summary>
    /// A comma counts as the decimal sign too. Text that has to be cut comes back with a point, so
    /// 12,345 becomes 12.34, while text within the limit of two digits is not touched and keeps its
    /// comma.
    /// </summary>
    [Theory]
    [InlineData("12,345", "12.34")]
    [InlineData("1,5", "1,5")]
    [InlineData("7", "7")]
    public void Typed_decimals_are_cut_to_the_allowed_digits(string typed, string kept)
    {
        var field = new TextField { Text = typed };
        SupportClass.ValidateInput(field, 2);
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void Typed_numbers_that_do_not_parse_are_zero_and_logged()
    {
        Assert.Equal(2.5f, SupportClass.GetFloatValue(new TextField { Text = "2.5" }));
        Assert.Equal(0, SupportClass.GetIntValue(new TextField { Text = "twelve" }));
        Assert.Equal(["Invalid int value"], TakeErrors());
        Assert.Equal("2024-12-24T00:00:00.000Z", SupportClass.InputDateToString("24.12.2024"));
        // The day has to exist in its month: 31 February throws and does not roll over into March.
        Assert.Throws<ArgumentOutOfRangeException>(() => SupportClass.InputDateToDateTime("31.2.2024"));
    }

    [Fact]
    public void Rarity_colours_come_from_the_catalogue()
    {
        // Only the two colours that the assertions read are set, so a helper that looked up
        // another entry would not return them.
        var catalog = new CatalogAsset { EpicColor = Color.Hex(0xFF8000), DarkerMythicalColor = Color.Hex(0x102030) };
        Spawn(new Node("Catalog").With(new MasterCatalogManager { MasterCatalog = catalog }));
        Step();

        Assert.Equal("#FF8000FF", SupportClass.ToHex(SupportClass.Color(Rarity.Epic)));
        Assert.Equal(Color.Hex(0x102030), SupportClass.DarkerColor(Rarity.Mythical));
        // A value without a colour throws and does not fall back to some other rarity.
        Assert.Throws<ArgumentOutOfRangeException>(() => SupportClass.LowSatColor((Rarity)6));
        Assert.Equal("<sprite=483>", SupportClass.GetLoadingEmote());
    }

    [Fact]
    public void A_position_hash_reads_the_position_to_a_ten_thousandth()
    {
        var node = Spawn(new Node("Chest").At(1.5f, 0, -2.25f));
        // Each coordinate is multiplied by 10000 and written as a whole number, so 1.5 becomes
        // 15000 and -2.25 becomes -22500. The SHA-256 digest of that text takes 44 characters in
        // Base64, of which the hash keeps the first 34.
        var digest = System.Security.Cryptography.SHA256.HashData("15000,0,-22500"u8);
        Assert.Equal(Convert.ToBase64String(digest)[..34], SupportClass.GetPositionHash(node));
        Assert.Equal("YWJj", SupportClass.Base64Encode("abc"));
    }

    [Fact]
    public void Combinations_vary_the_last_list_fastest()
    {
        string[][] combos = [.. Statics.GetAllPossibleCombos([["a", "b"], ["1", "2"]]).Select(combo => combo.ToArray())];
        Assert.Equal([["a", "1"], ["a", "2"], ["b", "1"], ["b", "2"]], combos);
        // A combination takes one entry from each list, so a single empty list leaves none at all.
        // With no lists there is exactly one combination, the empty one.
        Assert.Empty(Statics.GetAllPossibleCombos([["a"], [], ["b"]]));
        Assert.Equal([[]], Statics.GetAllPossibleCombos([]).Select(combo => combo.ToArray()));
    }

    /// <summary>
    /// The key is the first letter: avocado falls to apple and blueberry to banana, since both come
    /// later in the input.
    /// </summary>
    [Fact]
    public void Duplicates_by_key_leave_the_first_of_each_in_order() =>
        Assert.Equal(["apple", "banana", "cherry"],
            SupportClass.DistinctBy(["apple", "avocado", "banana", "cherry", "blueberry"], fruit => fruit[0]));

    /// <summary>
    /// Shell and Stone are both Common and keep their input order in either direction. Descending
    /// is thus not the ascending list reversed, which would put Stone first. By quantity the order
    /// is 1, 2, 4, 9.
    /// </summary>
    [Theory]
    [InlineData(InventorySortingType.Rarity, true, "Shell Stone Pearl Crown")]
    [InlineData(InventorySortingType.Rarity, false, "Crown Pearl Shell Stone")]
    [InlineData(InventorySortingType.Quantity, true, "Pearl Crown Stone Shell")]
    [InlineData(InventorySortingType.Alphabetical, true, "Crown Pearl Shell Stone")]
    [InlineData(InventorySortingType.Alphabetical, false, "Stone Shell Pearl Crown")]
    public void Inventory_listings_sort_stably_by_the_players_choice(
        InventorySortingType sorting, bool ascending, string order)
    {
        var inventory = new InventoryManager();
        // The sort order is saved, so the test has a save store of its own rather than one left by another test.
        var saves = new SaveManager();
        Spawn(new Node("Inventory").With(saves).With(inventory));
        Loop.Invoke(saves.Initialize);
        Step();
        // SortInventoryAssets is given only the stacks, so the order it applies is the one set
        // here on the manager.
        inventory.SetSortingType(sorting, ascending);

        List<Listing> stacks =
        [
            Stack("Shell", Rarity.Common, 9), Stack("Stone", Rarity.Common, 4), Stack("Pearl", Rarity.Rare, 1),
            Stack("Crown", Rarity.Mythical, 2),
        ];
        Assert.Equal(order, string.Join(' ', SupportClass.SortInventoryAssets(stacks).Select(entry => entry.Value.Title)));
    }

    static Listing Stack(string title, Rarity rarity, uint amount) =>
        new(new InventoryItem { amount = amount }, new Item { Title = title, Rarity = rarity });

    /// <summary>
    /// The member names are themselves the test data, parsed from the theory's texts, so renaming
    /// one breaks its case.
    /// </summary>
    enum Words { CraftingMaterial, ItemRemovalTool, NPCType, Common }
}
