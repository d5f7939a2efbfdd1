/*
 * Follows an outfit from the player's record onto the avatar's model and, after an edit, back to
 * the backend. Dressed spawns an avatar, with or without the local player's input authority, gives
 * it a model and initialises it from a scripted record. The tests then raise a customization
 * event, wait for the save and compare the pieces shown on each model with the requests sent. Both
 * the look and the number of saves matter, since several avatars hear the same event.
 */
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

/// <summary>Each avatar wears its own player's outfit from the record, and only the player's own saves their edits.</summary>
public class AvatarOutfitTests : AvatarTest
{
    /// <summary>
    /// Four pieces for each slot, named by slot and a number from 1, so that a hash such as
    /// Head2-Hair3 can be checked by name.
    /// </summary>
    readonly ClothesCatalog _catalog = Wardrobe.Catalog(perSlot: 4);

    /// <summary>
    /// The record is scripted anew on each call, just before Initialize reads it, so avatars made
    /// one after another can have different outfits. With own false the avatar gets no input
    /// authority, even if it carries the local id.
    /// </summary>
    PlayerAvatar Dressed(string userId, string hash, bool own)
    {
        Server.Answer("user/get", Envelope($$"""{"id":"{{userId}}","name":"{{userId}}","outfitHash":"{{hash}}"}"""));
        var avatar = Runner.Spawn(Avatar, Vector3.Zero, Quaternion.Identity, own ? Runner.LocalPlayer : default)
            .Node.Require<PlayerAvatar>();
        Loop.Invoke(() => avatar.Node.Add(Wardrobe.Model(_catalog)));
        Await(() => avatar.Initialize(userId));
        return avatar;
    }

    static Node Model(PlayerAvatar avatar) => avatar.Node.FindDescendant("Model")!;

    [Fact]
    public void Every_avatar_wears_its_players_outfit_and_an_edit_of_ones_own_is_saved_once_from_ones_own()
    {
        // Has to be set before the avatars are dressed: p2 has an empty hash and falls back to
        // this outfit, which is why Hair4 is expected on it.
        CharacterManager.Instance!.DefaultPlayerOutfit = new CharacterCustomizationAsset { Hash = "Head4-Hair4" };
        var own = Dressed(LocalId, "Head2-Hair3-Face1-Torso2", own: true);
        var other = Dressed("p2", "", own: false);

        Assert.Equal(["Hair3"], Wardrobe.Shown(Model(own), CustomizationPieceType.Hair));
        Assert.Equal(["Hair4"], Wardrobe.Shown(Model(other), CustomizationPieceType.Hair));

        Server.Answer("user/updatedata", Envelope("""{"id":"p1","name":"Ana"}"""));
        Server.Answer("user/getPersonal", Envelope("""{"id":"p1","name":"Ana"}"""));
        // The catalog's list counts from zero, so index 1 is Hair2. The event names the player it
        // is meant for, and p2 must keep its hair.
        Loop.Invoke(() => EventManager.TriggerEvent(Events.CustomizationPieceChanged,
            new CustomizationPieceChangeEvent(_catalog.HairSlotItems[1]!, LocalId)));
        Settle(0.5f);

        Assert.Equal(["Hair2"], Wardrobe.Shown(Model(own), CustomizationPieceType.Hair));
        Assert.Equal(["Hair4"], Wardrobe.Shown(Model(other), CustomizationPieceType.Hair));
        var save = Assert.Single(Server.Requests, request => request.Path == "user/updatedata");
        // The whole outfit is sent, not just the edited piece: the hair changes while head, face
        // and torso keep their values.
        Assert.Contains("outfitHash=Head2-Hair2-Face1-Torso2-", save.Query, StringComparison.Ordinal);
    }

    /// <summary>The last, a copy that another client steers under the local id, is dressed but not the player's own.</summary>
    [Fact]
    public void A_reset_dresses_and_saves_only_the_local_players_avatar()
    {
        var own = Dressed(LocalId, "Head2-Hair3", own: true);
        var other = Dressed("p2", "Head2-Hair3", own: false);
        var impostor = Dressed(LocalId, "Head2-Hair3", own: false);
        Server.Answer("user/updatedata", Envelope("""{"id":"p1","name":"Ana"}"""));
        Server.Answer("user/getPersonal", Envelope("""{"id":"p1","name":"Ana"}"""));

        // This event carries a hash and no player id, so each avatar must judge for itself whether
        // it is meant.
        Loop.Invoke(() => EventManager.TriggerEvent(Events.CustomizationHashChanged, "Head4-Hair1"));
        Settle(0.5f);

        Assert.Equal(["Head4"], Wardrobe.Shown(Model(own), CustomizationPieceType.Head));
        Assert.Equal(["Hair1"], Wardrobe.Shown(Model(own), CustomizationPieceType.Hair));
        Assert.Equal(["Head2"], Wardrobe.Shown(Model(other), CustomizationPieceType.Head));
        Assert.Equal(["Head2"], Wardrobe.Shown(Model(impostor), CustomizationPieceType.Head));
        // A single request also proves that the impostor, which shares the local id, did not save
        // a second time.
        var save = Assert.Single(Server.Requests, request => request.Path == "user/updatedata");
        Assert.Contains("outfitHash=Head4-Hair1", save.Query, StringComparison.Ordinal);
    }
}
