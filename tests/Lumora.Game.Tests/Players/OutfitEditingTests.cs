using Lumora.Game.Players;
using Lumora.Game.Tests.Startup;

namespace Lumora.Game.Tests.Players;

/// <summary>The creation scene's rows over a model of the player, beside the start menu's model of the same player.</summary>
public class OutfitEditingTests : StartUpTest
{
    /// <summary>
    /// Hair9 is not in the catalogue of four pieces per slot, so the hair slot has to fall back to
    /// Hair1.
    /// </summary>
    const string Worn = "Head2-Hair9-Face1-Torso3-Accessory1-Legs1-Feet1-Skin2-Eyebrow1-Eyes1-Mouth1";

    readonly ClothesCatalog _catalog = Wardrobe.Catalog(perSlot: 4, hidden: id => id is "Hair2" or "Hair3");
    readonly List<object?> _edits = [];
    Node _startMenuModel = null!;
    Node _model = null!;

    /// <summary>
    /// The answers are set before the session starts, because the sign-in asks for them. The
    /// listener is added before the models and the scene are spawned, so an edit raised by opening
    /// the scene would be recorded too.
    /// </summary>
    void Open(string hash)
    {
        var record = $$"""{"id":"p1","name":"Koa","activeIsland":"isle-1","outfitHash":"{{hash}}"}""";
        AnswerSession();
        Server.Answer("user/initialize", Generic(true, data: $$"""{"sessionToken":"t","player":{{record}}}"""));
        Server.Answer("datapoints/fetch", Generic(true));
        Server.Answer("user/updatedata", Envelope(record));
        Server.Answer("user/getPersonal", Envelope(record));
        Await(Manager.StartSession);
        CharacterManager.Instance!.DefaultPlayerOutfit = new CharacterCustomizationAsset { Hash = "Head3-Hair4" };
        EventManager.StartListening(Events.CustomizationPieceChanged, _edits.Add);

        _startMenuModel = Spawn(Wardrobe.Model(_catalog));
        _startMenuModel.Require<CharacterCustomizationManager>().Initialize(true, null, "p1", hash);
        // This model is not initialized here: the scene controller dresses it, which is what the
        // tests look at.
        _model = Spawn(Wardrobe.Model(_catalog));
        Spawn(new Node("Character Creation").With(new CharacterCustomizationSceneController
        {
            ClothesCatalog = _catalog,
            CustomizationManager = _model.Require<CharacterCustomizationManager>(),
        }));
        Step();
    }

    static CustomizationPieceCycler Cycler => CustomizationPieceCycler.Instance!;

    /// <summary>
    /// Counts the requests recorded so far. Open itself adds none, so the number is that of the
    /// saved edits.
    /// </summary>
    int Saves => Server.Requests.Count(request => request.Path == "user/updatedata");

    [Fact]
    public void Opening_the_scene_stands_each_row_on_the_piece_shown_and_saves_nothing()
    {
        Open(Worn);

        Assert.Empty(_edits);
        Assert.Equal(0, Saves);
        Assert.Equal("Head2", Cycler.GetActivePieceId(CustomizationPieceType.Head));
        Assert.Equal("Hair1", Cycler.GetActivePieceId(CustomizationPieceType.Hair));
        Assert.Equal(["Hair1"], Wardrobe.Shown(_model, CustomizationPieceType.Hair));
    }

    [Fact]
    public void A_player_without_an_outfit_wears_the_default_one()
    {
        Open("");

        // The default names only two pieces. The hash stays that short, while the slots it leaves
        // out show their first piece, as Face1 does.
        Assert.Equal("Head3-Hair4", _model.Require<CharacterCustomizationManager>().GetHash());
        Assert.Equal(["Head3"], Wardrobe.Shown(_model, CustomizationPieceType.Head));
        Assert.Equal(("Head3", "Face1"), (Cycler.GetActivePieceId(CustomizationPieceType.Head),
            Cycler.GetActivePieceId(CustomizationPieceType.Face)));
        Assert.Equal(0, Saves);
    }

    /// <summary>Hair2 and Hair3 are hidden; the rows pass over them.</summary>
    [Theory]
    [InlineData(1, new[] { "Hair4", "Hair1", "Hair4" })]
    [InlineData(-1, new[] { "Hair4", "Hair1", "Hair4" })]
    public void A_row_steps_round_past_hidden_pieces_and_each_step_is_saved_once(int step, string[] visited)
    {
        // The hair starts on Hair1. A step up passes Hair2 and Hair3 and lands on Hair4, the next
        // one wraps round to Hair1. A step down wraps to Hair4 first and then passes the hidden
        // two, so both directions visit the same ids.
        Open(Worn);

        foreach (var id in visited)
        {
            Loop.Invoke(() => Cycler.ChangePiece(CustomizationPieceType.Hair, step));
            Assert.Equal(id, Cycler.GetActivePieceId(CustomizationPieceType.Hair));
        }
        // The saves are sent without waiting for the answer, so they need time to arrive before
        // they are counted.
        Settle(0.5f);

        Assert.Equal(visited.Length, Saves);
        Assert.Equal([visited[^1]], Wardrobe.Shown(_model, CustomizationPieceType.Hair));
        // The start menu model was initialized with the same player id, so it follows the edit as
        // well.
        Assert.Equal([visited[^1]], Wardrobe.Shown(_startMenuModel, CustomizationPieceType.Hair));
        // The saves go out together, so the stand-in may record them in any order.
        Assert.Contains(Server.Requests, request => request.Path == "user/updatedata"
            && request.Query.Contains($"outfitHash=Head2-{visited[^1]}-Face1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_slot_of_hidden_pieces_gives_up_after_six_moves()
    {
        var catalog = Wardrobe.Catalog(perSlot: 9, hidden: id => id is not ("Head1" or "Head9"));
        var cycler = Spawn(new Node("Cycler").With(new CustomizationPieceCycler { Catalog = catalog })).Require<CustomizationPieceCycler>();

        // Starting on Head1, six moves lead to Head7. The search stops there although that piece
        // is hidden too and Head9 is only two further on.
        cycler.ChangePiece(CustomizationPieceType.Head, 1);

        Assert.Equal("Head7", cycler.GetActivePieceId(CustomizationPieceType.Head));
    }

    [Fact]
    public void An_edit_for_another_player_changes_no_one_here()
    {
        Open(Worn);

        // The event goes over the same bus as a real edit and differs only in its player id, so
        // Torso1 must be neither worn nor saved.
        Loop.Invoke(() => EventManager.TriggerEvent(Events.CustomizationPieceChanged,
            new CustomizationPieceChangeEvent(_catalog.TorsoSlotItems[0]!, "p2")));
        Settle(0.5f);

        Assert.Equal(0, Saves);
        Assert.Equal(["Torso3"], Wardrobe.Shown(_model, CustomizationPieceType.Torso));
    }
}
