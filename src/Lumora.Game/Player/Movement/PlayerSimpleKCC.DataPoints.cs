using Lumora.Engine.Animation;
using Lumora.Engine.Input;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Players;

// The first movement and the first sprint of a spawn, reported to the backend and the quests; and the cut-scene key.
public sealed partial class PlayerSimpleKCC
{
    // Boxed once: the move is told every second for as long as the player moves.
    static readonly object PlayerMoved = DataPoint.PlayerMoved;

    float _questTimer;
    bool _completedMovementTask;
    float _sprintTimer;
    bool _completedSprintCheck;

    public float _timeToFinishMovementTask { get; init; } = 1;
    public float _timeToFinishSprintTest { get; init; } = 3;
    public Animator? cutSceneAnimator { get; init; }
    public bool cutSceneCameraEnabled { get; init; }

    public void PlayCutsceneAnimation(string trigger) => cutSceneAnimator?.SetTrigger(trigger);

    protected override void Update()
    {
        if (cutSceneCameraEnabled && Devices.Keyboard.WasPressed(Key.T))
            PlayCutsceneAnimation("OverShoulder");
    }

    void CheckMovementDataPoint()
    {
        if (IsInArena || _moveDirection == Vector3.Zero)
            return;

        _questTimer += Runner.DeltaTime;
        if (_questTimer <= _timeToFinishMovementTask)
            return;

        if (_completedMovementTask)
        {
            EventManager.TriggerEvent(Events.DatapointUpdated, PlayerMoved);
            _questTimer = 0;
            return;
        }

        EventManager.TriggerEvent(Events.WaypointReached);
        _completedMovementTask = true;
        SendMovedDataPoint().Forget();
    }

    // Ticks during the call count as done; a refusal tries again after the next second of movement.
    async Task SendMovedDataPoint()
    {
        if (!Core.Instance.Exists())
            return;

        var reply = await Core.Call(Endpoint.SendDataPoint, Core.APIMethod.GET, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["name"] = nameof(DataPoint.PlayerMoved),
        });
        if (!IsAlive)
            return;

        _completedMovementTask = reply?.DeserializeData<GenericResponse>().completedSuccessfully == true;
        if (_completedMovementTask)
            EventManager.TriggerEvent(Events.DatapointUpdated, PlayerMoved);
        _questTimer = 0;
    }

    void CheckSprintDataPoint()
    {
        if (_completedSprintCheck || _moveDirection == Vector3.Zero || !_isSprinting)
            return;

        _sprintTimer += Runner.DeltaTime;
        if (_sprintTimer <= _timeToFinishSprintTest)
            return;

        _completedSprintCheck = true;
        if (Core.Instance.Exists())
            DataPointManager.SendDataPoint(DataPoint.PlayerSprinted).Forget();
    }

    static bool IsInArena =>
        SceneLoaderManager.Instance.IfAlive()?.CurrentScene.gameScene == SceneLoaderManager.GameScene.TheArena;
}
