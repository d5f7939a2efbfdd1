using Lumora.Content;
using Lumora.Desktop.Windowing;
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// Times frames of the port town with fifty other players walking about its square, as a player standing at the
/// place where visitors arrive sees them through the follow camera.
/// </summary>
sealed class CrowdBench(GameWindow window, FrameTimes times, ReferenceFrame? reference)
{
    const float FrameTime = 1f / 60;
    const int Frames = 300;
    const int Crowd = 50;

    public void Measure(Dictionary<string, double> figures)
    {
        window.Loop.Invoke(() => GameContent.Start(nameof(SceneLoaderManager.GameScene.PortVerod)));
        for (var i = 0; i < Frames / 3; i++)
            window.Loop.Step(FrameTime);

        var spawn = LevelSettings.Instance.IfAlive()?.PlayerDefaultSpawnPoint?.Node;
        var centre = spawn?.Position ?? Vector3.Zero;
        var crowd = new Walkers(centre, Crowd, widest: 14);
        window.Loop.Invoke(() =>
        {
            crowd.Spawn();
            // A player who stands at the place and looks the way it faces.
            Onlooker.Follow(SceneDirector.Active.Add(new Node("Onlooker").At(centre)), spawn?.Rotation ?? Quaternion.Identity);
        });
        var figuresNow = times.Compare(reference, Frames, () => crowd.Walk(FrameTime));
        figures["crowd_frame_ms"] = figuresNow.Game;
        figures["crowd_reference_frame_ms"] = figuresNow.Reference;
        figures["crowd_p99_ms"] = figuresNow.P99;
        figures["crowd_avatars"] = crowd.Count;
    }
}
