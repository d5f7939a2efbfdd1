/*
 * Pins the small types that carry identities and positions. GUIDs are brought to lower-case
 * hyphenated form whatever the input looked like, and positions compare, convert and serialize by
 * their components. The tests build values directly, except that the placed-object test spawns a
 * node, because the logged message opens with the node's name.
 */
namespace Lumora.Game.Tests.Core;

public class ValueRecordTests : LoopTest
{
    sealed class Quest : ScriptableObjectWithGuid;

    [Fact]
    public void An_asset_keeps_its_guid_in_the_canonical_form()
    {
        var quest = new Quest { GUID = "1457F644-B8A2-484B-AB5F-7FBBC50F4A1E" };
        Assert.Equal("1457f644-b8a2-484b-ab5f-7fbbc50f4a1e", quest.GUID);
        Assert.Equal(Guid.Parse(quest.GUID), quest.Guid);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("00000000-0000-0000-0000-000000000000")]
    public void A_placed_object_without_an_identity_is_given_a_new_one_and_says_so(string? authored)
    {
        var identity = new Identifiable(authored);
        Spawn(new Node("Sign").With(identity));

        identity.Initialize();

        // The message quotes the old identity in GUID form even where none was authored, so null
        // and empty text are treated like the empty GUID before the new one is made.
        Assert.Contains(TakeErrors(), error => error.StartsWith("Sign GUID is null or empty: 00000000-"));
        Assert.NotEqual(Guid.Empty, Guid.Parse(identity.GUID!));
    }

    [Fact]
    public void A_forced_identity_is_normalised_and_nonsense_becomes_the_empty_guid()
    {
        var identity = new Identifiable();
        identity.ForceSetGUID("0AE90F4E-AE85-4AD2-BABF-D7A7940D6D2F");
        Assert.Equal("0ae90f4e-ae85-4ad2-babf-d7a7940d6d2f", identity.GUID);

        // Text that does not parse neither throws nor leaves the earlier identity standing; it
        // overwrites it with the empty GUID.
        identity.ForceSetGUID("not a guid");
        Assert.Equal("00000000-0000-0000-0000-000000000000", identity.GUID);
    }

    [Fact]
    public void Positions_compare_by_their_components_and_not_a_number_equals_nothing()
    {
        Assert.Equal(new PositionData(new Vector3(1, 2, 3)), new PositionData(new Vector3(1, 2, 3)));
        Assert.False(new PositionData(new Vector3(1, 2, 3)) == new PositionData(new Vector3(1, 2, 4)));

        var odd = new Vector3(float.NaN, 0, 0);
        // Floating-point NaN is unequal even to itself, so two positions built from the same
        // vector differ here. Code that waits for a position to equal itself would never see it
        // happen.
        Assert.True(new PositionData(odd) != new PositionData(odd));
        // An object of another type is simply unequal and does not cause a failed cast.
        Assert.False(new PositionData(odd).Equals((object)new PositionDataInt()));
    }

    [Fact]
    public void A_cell_converts_to_a_grid_vector_and_back_unchanged()
    {
        var cell = new Vector3Int(-4, 0, 17);
        Vector3Int back = new PositionDataInt(cell);
        Assert.Equal(cell, back);

        // A missing cell stays missing when converted; it must not turn into the real cell 0, 0,
        // 0.
        PositionDataInt? none = null;
        Vector3Int? absent = none;
        Assert.Null(absent);
    }

    [Fact]
    public void A_position_is_written_with_lower_case_keys()
    {
        // System.Text.Json leaves fields out unless told to include them. No naming policy is set,
        // so the lower-case keys come from the type itself.
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        var json = System.Text.Json.JsonSerializer.Serialize(new PositionDataInt(new Vector3Int(1, -2, 3)), options);
        Assert.Equal("""{"x":1,"y":-2,"z":3}""", json);
    }
}
