using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

/// <summary>
/// Takes the guide and Zeduda away from where they first stand once the guide has moved on to the port town. The
/// answer is kept on the device, so the backend is asked only until it says yes.
/// </summary>
public sealed class NPCStateController : Component
{
    /// <summary>The task after which the guide waits in the port town.</summary>
    public const string GuideMovedTask = "1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    public Node? dodiz { get; init; }
    public Node? zeduda { get; init; }

    protected override void OnStart() => Check().Forget("Asking where the guide is");

    async Task Check()
    {
        var save = SaveManager.Instance.IfAlive();
        if (save?.LoadData(SaveManager.Keys.DodizInPortVerod, false) == true)
        {
            Toggle(false);
            return;
        }

        // Nobody to ask about, as where the scene is only looked at: they stand as for anyone not yet told.
        if (PlayerManager.Instance.IfAlive()?.Player?.Id is not { Length: > 0 })
        {
            Toggle(true);
            return;
        }

        var reply = await Core.Call(Endpoint.FetchDataPoint, Core.APIMethod.GET, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["name"] = nameof(DataPoint.QuestTaskComplete),
            ["param1"] = GuideMovedTask,
        });
        if (!IsAlive)
            return;
        if (reply?.DeserializeData<GenericResponse>() is { completedSuccessfully: true })
        {
            save?.Save(SaveManager.Keys.DodizInPortVerod, true);
            Toggle(false);
        }
        else
            Toggle(true);
    }

    void Toggle(bool shown)
    {
        if (dodiz != null)
            dodiz.Active = shown;
        if (zeduda != null)
            zeduda.Active = shown;
    }
}
