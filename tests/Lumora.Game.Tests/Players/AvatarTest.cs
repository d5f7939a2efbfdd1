using System.Text.Json;
using Lumora.Engine.Input;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;
using Lumora.Game.Tests.Startup;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Players;

/// <summary>
/// The main scene's managers, a signed-in player "p1" called Ana who has seen the intro, and a room of one to spawn
/// avatars in.
/// </summary>
public abstract class AvatarTest : StartUpTest
{
    protected const string LocalId = "p1";

    protected AvatarTest()
    {
        Menus.MenuScreens.Add(MenuTemplate.Of<GameUIMenu>());
        Chat = Spawn(new Node("Chat").With(new ChatManager())).Require<ChatManager>();
        AnswerSession();
        Server.Answer("user/modifyHealth", Generic(true, data: """{"health":50,"maxHealth":50}"""));
        AnswerRecord(LocalId, "Ana", level: 3);
        Await(Manager.StartSession);
        // A player who has not seen the intro yet is held still for it when their avatar spawns.
        SaveManager.Instance!.SaveData(SaveManager.Keys.IntroCutSceneCompleted, true);
        // The map switch keeps its maps in statics, so every test shares one set of actions.
        ActionMapChanger.SetActionMap(Inputs["Player"]);
        Loop.Invoke(() =>
        {
            ActionMapChanger.DisableActiveActionMap();
            ActionMapChanger.EnableActiveActionMap();
        });
        Runner = Spawn(new Node("Runner").With(new NetworkRunner())).Require<NetworkRunner>();
        Await(() => Runner.StartGame(new StartGameArgs(GameMode.Shared, "LVWorld-12")));
    }

    /// <summary>The walking and the boat maps, with the chat key on Enter.</summary>
    protected static InputActionAsset Inputs { get; } = InputActionAsset.FromJson(JsonSerializer.Serialize(new
    {
        name = "Test",
        maps = new[] { "Player", "Boat" }.Select(map => new
        {
            name = map,
            actions = new[] { new { name = "OpenChat", type = "Button" }, new { name = "Jump", type = "Button" } },
            bindings = new[] { new { path = "<Keyboard>/enter", action = "OpenChat" }, new { path = "<Keyboard>/space", action = "Jump" } },
        }),
    }));

    protected ChatManager Chat { get; }
    protected NetworkRunner Runner { get; }

    /// <summary>An avatar with its calls, a hand, a tag and a bubble, as the player template has them.</summary>
    protected static Template Avatar { get; } = new("Avatar", () =>
    {
        var avatar = new PlayerAvatar();
        var networkPlayer = new NetworkPlayer();
        var hand = new Node("Hand");
        var character = new Node(PlayerAvatar.CharacterChild).With(new EquipItemController
        {
            equipSlot = hand,
            playerAvatar = avatar,
            networkPlayer = networkPlayer,
        });
        var body = new Lumora.Engine.Physics.CharacterController(height: 1.3f);
        return new Node().With(avatar, networkPlayer, hand, PlayerTagUI.Build(), ChatBubble.Build(avatar), character,
            body, new PlayerSimpleKCC { KCC = body, avatar = character, input = new PlayerInputSimpleKCC() });
    });

    protected void AnswerRecord(string id, string name, int level = 1, bool fails = false) =>
        Server.Answer("user/get", fails
            ? Generic(false, "There is no such player.")
            : Envelope($$"""{"id":"{{id}}","name":{{System.Text.Json.JsonSerializer.Serialize(name)}},"vantorLevel":{{level}}}"""));

    /// <summary>Spawns an avatar here and sets it up for a player, as the multiplayer manager does for its own.</summary>
    protected PlayerAvatar SpawnAvatar(string userId = LocalId, Vector3 at = default)
    {
        var avatar = Runner.Spawn(Avatar, at, Quaternion.Identity, Runner.LocalPlayer).Node.Require<PlayerAvatar>();
        Await(() => avatar.Initialize(userId));
        Settle(0.1f);
        return avatar;
    }

    /// <summary>A flat block of ground whose top is at <paramref name="top"/>, for an avatar to stand on there.</summary>
    protected static void Ground(Vector3 top, float size = 4) =>
        Spawn(new Node("Ground").With(new Lumora.Engine.Physics.BoxCollider(size, 1, size)).At(top - Vector3.Up * 0.5f));
}
