using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Players;

/// <summary>
/// Watches the room's connection in a place where players meet, and offers the way back to the start menu when it
/// is lost. It starts unarmed: only a runner handed over by the multiplayer manager arms it.
/// </summary>
public sealed class DisconnectCheck : Component
{
    public const string Header = "Disconnected";
    public const string Message = "Lost connection to the server.";
    public const string Button = "Main Menu";

    NetworkRunner? _networkRunner;
    float _timer;
    bool _networkRunnerInitialized;

    public float timeIntervalToCheckConnection = 5;

    public bool IsArmed => _networkRunnerInitialized;

    /// <summary>The room's runner. A live one arms the watchdog.</summary>
    public NetworkRunner? NetworkRunner
    {
        get => _networkRunner;
        set
        {
            _networkRunner = value;
            Log.Info($"Disconnect check runner set to {value?.SessionName ?? "none"}");
            if (value != null)
                _networkRunnerInitialized = true;
        }
    }

    /// <summary>A room left on purpose is no lost connection: the watchdog rests until it is handed a runner again.</summary>
    public void Disarm() => (_networkRunner, _networkRunnerInitialized) = (null, false);

    /// <summary>Tells the player that play cannot go on here, with the button back to the start menu.</summary>
    public static void ShowDisconnected() => GenericDialogMenu.Show(Message, Button, Header, ReturnToMainMenu);

    public static void ReturnToMainMenu() => SceneLoaderManager.Instance.IfAlive()?.LoadStartMenu();

    protected override void Update()
    {
        _timer += Time.Delta;
        if (_timer <= timeIntervalToCheckConnection)
            return;

        _timer = 0;
        if (_networkRunnerInitialized && _networkRunner is not { IsAlive: true, IsConnectedToServer: true })
            ShowDisconnected();
    }
}
