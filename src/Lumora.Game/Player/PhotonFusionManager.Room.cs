/*
 * Starts a network room for a place, puts the local avatar into it and takes both down again.
 * StartGame creates a runner, waits for the room and then calls OnPlayerJoined itself, which hands
 * the spawn to SpawnPlayer and afterwards ties up the watchdog and the grid interaction. The
 * spawned avatar is recorded in spawnedCharacters under its player; LeaveGame and OnPlayerLeft use
 * that record to take it off the online list. Since these steps wait, the room may change between
 * them, so the runner is compared or read again after a wait.
 */
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Players;

// Entering and leaving rooms, and the local avatar's spawn.
public sealed partial class PhotonFusionManager
{
    /// <summary>Starts the room of a place, spawns the local avatar there half a second later, and says so.</summary>
    public async Task StartGame(object? data)
    {
        var settings = GameManager.Instance.IfAlive()?.GameSettings ?? new GameSettings();
        // The room name is built from this time, so the server's is preferred; the device's own
        // clock, in UTC, stands in while there is no player data.
        var serverTime = PlayerManager.Instance.IfAlive()?.Player?.ServerTime ?? Time.Clock.GetUtcNow().UtcDateTime;
        var room = RoomName(data, serverTime, settings.FusionRoomRefreshMinutes);
        Log.Info("Starting game with room: " + room);
        // Rooms of this place are split into numbered instances. With 3 splits the bounds passed
        // are 1 and 4; a setting of 0 or less is raised to 1, giving 1 and 2, so the range is
        // never empty.
        if (room.Contains(PortTown, StringComparison.Ordinal))
            room += "-" + Chance.Range(1, Math.Max(settings.FusionRoomInstanceSplits, 1) + 1);

        var region = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.ServerRegionSetting,
            ServerSelectionType.Default) ?? ServerSelectionType.Default;
        var appSettings = BuildCustomAppSetting(region == ServerSelectionType.Default ? "eu" : "");

        // Registered before the runner starts, as it is the template that SpawnPlayer spawns
        // later. Without one the room still starts, and SpawnPlayer logs the lack and returns
        // null.
        if (playerPrefabParent != null)
            Rooms.Current.Register(playerPrefabParent);
        // Held in a local too, because the waits below leave time for the player to travel on:
        // OnPlayerJoined compares this runner with the current one and does nothing when they
        // differ.
        var runner = networkRunnerPrefab.Instantiate(Node).Require<NetworkRunner>();
        networkRunner = runner;
        Log.Info("LVOnline: Starting Online Game");
        var result = await runner.StartGame(new StartGameArgs(GameMode.Shared, room, appSettings));
        Log.Info("Start Game Result: " + (result.Ok ? "True" : "False"));
        Log.Info("LVOnline: Online Game started");
        Log.Info($"LVOnline: Active players: {string.Join(", ", runner.ActivePlayers)} / {runner.Mode} / " +
            $"{runner.IsClient} / {runner.IsPlayer} / {runner.IsConnectedToServer}");

        await Wait.Seconds(0.5);
        try
        {
            await OnPlayerJoined(runner, runner.LocalPlayer);
        }
        catch (Exception error)
        {
            // One more attempt after two seconds, for what escapes OnPlayerJoined; a second
            // exception goes to the caller and the event below is not raised.
            Log.Error(error.Message);
            await Wait.Seconds(2);
            await OnPlayerJoined(runner, runner.LocalPlayer);
        }
        // Tells that the start has run through, not that an avatar exists: a skipped join or a
        // spawn that returned null also ends here.
        EventManager.TriggerEvent(Events.PlayerOnlineSessionInitialized);
    }

    /// <summary>Leaves the current room, if any; the watchdog rests, since this is no lost connection.</summary>
    public async Task<bool> LeaveGame()
    {
        Log.Info("Leaving Game");
        SceneDirector.Find<DisconnectCheck>()?.Disarm();
        // Has to come before the record is removed, since the record is how the avatar is found.
        if (spawnedCharacters.TryGetValue(localPlayer, out var own) && own.IsAlive &&
            own.Node.Get<PlayerAvatar>() is { } avatar)
            PlayerManager.Instance.IfAlive()?.RemovePlayerOnline(avatar);

        spawnedCharacters.Remove(Runner?.LocalPlayer ?? localPlayer);
        _spawnedGridObjectGuids.Clear();
        // With no room the records above are still cleared, and the answer is true as well; a
        // failing shutdown shows as an exception, not as false.
        if (Runner is not { } runner)
            return true;

        await runner.Shutdown(ShutdownReason.Ok);
        Log.Info("Left Game");
        return true;
    }

    /// <summary>A player's arrival: for the local one, its avatar, the watchdog and the grid interaction.</summary>
    public async Task OnPlayerJoined(NetworkRunner runner, PlayerRef player)
    {
        // A room left before its avatar came, as when the player travels on at once: the avatar belongs to that room,
        // and spawning it in the next one would give the player a second self there.
        if (runner != Runner)
            return;
        var current = Runner;
        Log.Info($"[LVONLINE] Player joined: {player.PlayerId} local player: {runner.LocalPlayer.PlayerId}");
        Log.Info("LVOnline: Spawning Player to the world");
        Log.Info($"LVOnline: {runner.Mode} / {runner.IsClient} / {runner.IsPlayer} / {runner.IsConnectedToServer}");
        Log.Info(player.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log.Info(player.ToString());
        Log.Info("Runner is not the server");
        Log.Info($"{player.PlayerId}/{current?.LocalPlayer}");

        if (player.PlayerId != current?.LocalPlayer.PlayerId)
        {
            try
            {
                await SpawnPlayer(player, false);
            }
            catch (Exception error)
            {
                Log.Error("On remote player joined error");
                Log.Error(error.Message);
            }
            return;
        }

        Log.Info("Local player set");
        // Remembered for LeaveGame, which finds the avatar's record by it and falls back on it
        // when there is no runner.
        localPlayer = player;
        try
        {
            await SpawnPlayer(player, true);
            var watchdog = SceneDirector.Find<DisconnectCheck>();
            // Runner is read afresh, since the spawn above waits for the avatar to initialise and
            // the room may have gone meanwhile.
            if (watchdog != null && Runner is { } live)
                watchdog.NetworkRunner = live;
            else
                Log.Info("disconnectcheck is null, can't find it ");
        }
        catch (Exception error)
        {
            Log.Error("On local player joined error");
            Log.Error(error.Message);
            Log.Error(error.StackTrace ?? "");
        }

        // Reached after a caught error too, hence the checks for a living player and for its child
        // node.
        if (networkPlayer.IfAlive() is { } local && local.Node.Find(PlayerCharacterChild) is { } character)
            PlayerInteractionHandler.Instance.IfAlive()?.Initialize(character);
    }

    /// <summary>A player's departure: only the local avatar is ever recorded, so only it goes here.</summary>
    public void OnPlayerLeft(NetworkRunner runner, PlayerRef player)
    {
        // Removing first makes a repeated departure, or one that follows LeaveGame, end here
        // without a second despawn.
        if (!spawnedCharacters.Remove(player, out var gone))
            return;

        if (gone.IsAlive && gone.Node.Get<PlayerAvatar>() is { } avatar)
            PlayerManager.Instance.IfAlive()?.RemovePlayerOnline(avatar);
        runner.Despawn(gone);
    }

    /// <summary>Spawns the local avatar at the level's spawn point; another player's arrives by itself.</summary>
    public async Task<NetworkObject?> SpawnPlayer(PlayerRef player, bool isLocalPlayer)
    {
        Log.Info("Spawning player, isLocal: " + (isLocalPlayer ? "True" : "False"));
        if (!isLocalPlayer)
        {
            // The event is raised for other players too, with false; TransparencyController
            // ignores the value and looks up its camera and player again.
            EventManager.TriggerEvent(Events.PhotonFusionPlayerSpawned, false);
            return null;
        }

        NetworkObject spawned;
        try
        {
            // Thrown inside the try on purpose: a missing template or room is logged and comes
            // back as null, like a failed spawn.
            var template = playerPrefabParent ?? throw new InvalidOperationException("No player template is set.");
            var point = LevelSettings.Instance.IfAlive()?.PlayerDefaultSpawnPoint?.Node;
            spawned = (Runner ?? throw new InvalidOperationException("There is no room.")).Spawn(template,
                point?.Position ?? Vector3.Zero, point?.Rotation ?? Quaternion.Identity, player);
        }
        catch (Exception error)
        {
            Log.Error("==== SpawnPlayer Error: local player ====");
            Log.Error(error.Message);
            return null;
        }

        if (spawned.HasInputAuthority)
        {
            CharacterManager.Instance.IfAlive()?.SpawnLocalPlayerUtilities(spawned.Node);
            NetworkPlayer = spawned.Node.Get<NetworkPlayer>();
            NetworkPlayer?.Initialize();
            if (spawned.Node.Get<PlayerAvatar>() is { } avatar)
            {
                // Awaited first, so that the manager receives an avatar that has finished
                // initialising. An exception here skips the record and the event below and is
                // logged by OnPlayerJoined.
                await avatar.Initialize(PlayerManager.Instance.IfAlive()?.Player?.Id ?? "");
                PlayerManager.Instance.IfAlive()?.SetLocalPlayer(avatar);
            }
        }

        spawnedCharacters[player] = spawned;
        // Raised last, when the avatar is recorded and its utilities are set up, because listeners
        // such as TransparencyController look for the player's transform at once.
        EventManager.TriggerEvent(Events.PhotonFusionPlayerSpawned, true);
        return spawned;
    }

    /// <summary>
    /// Must match the child's name in the player template; if it is not found, the interaction
    /// handler is left uninitialised without a log entry.
    /// </summary>
    const string PlayerCharacterChild = "PlayerCharacter";
}
