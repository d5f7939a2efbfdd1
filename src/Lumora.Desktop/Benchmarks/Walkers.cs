using Lumora.Content.Players;
using Lumora.Engine.Animation;
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// Other players' avatars, built from the real player template and spawned into the room as players who steer them
/// from elsewhere would have them, each walking its own circle around a centre, on its feet and in its stride, as
/// their animators would be told by those players, under the name that each one's record gives.
/// </summary>
sealed class Walkers(Vector3 centre, int count, float widest)
{
    const int FirstPlayer = 100;

    // Metres a second on every circle, between a player's walk and sprint.
    const float Pace = 3;

    static readonly string[] Names =
        ["Marisol", "Tomas", "Kaia", "Obi", "Lenna", "Rafferty", "Ines", "Joss", "Amara", "Teodoro"];

    readonly List<Node> _avatars = [];
    readonly List<Animator?> _strides = [];
    float _time;

    public int Count => _avatars.Count;

    /// <summary>The avatar on the innermost circle.</summary>
    public Node First => _avatars[0];

    /// <summary>Spawns them through the scene's room, or, when it has none, straight into the scene.</summary>
    public void Spawn()
    {
        var runner = PhotonFusionManager.Instance.IfAlive()?.Runner;
        for (var i = 0; i < count; i++)
        {
            var position = Where(i, 0);
            _avatars.Add(runner is { IsRunning: true }
                ? runner.Spawn(PlayerTemplate.Template, position, Quaternion.Identity, new PlayerRef(FirstPlayer + i)).Node
                : PlayerTemplate.Template.Instantiate(position, Quaternion.Identity));
            var avatar = _avatars[^1];
            _strides.Add(avatar.GetInChildren<Animator>(includeInactive: true));
            avatar.GetInChildren<PlayerTagUI>(includeInactive: true)?.Initialize(Names[i % Names.Length], $"{1 + i % 9}");
        }
    }

    /// <summary>Moves every avatar one frame's worth along its circle, facing the way it goes.</summary>
    public void Walk(float seconds)
    {
        _time += seconds;
        for (var i = 0; i < _avatars.Count; i++)
        {
            var avatar = _avatars[i];
            if (!avatar.IsAlive)
                continue;

            var (here, ahead) = (Where(i, _time), Where(i, _time + 0.1f));
            avatar.Position = here;
            var heading = ahead - here;
            avatar.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(heading.X, heading.Z), 0, 0);
            if (_strides[i] is { } stride)
            {
                stride.SetBool("Grounded", true);
                stride.SetFloat("Speed", Pace);
                stride.SetFloat("MotionSpeed", 1);
            }
        }
    }

    /// <summary>On circles from 2 m to the widest around the centre, every other one the other way round.</summary>
    Vector3 Where(int index, float time)
    {
        var radius = 2 + (widest - 2) * (index + 1) / count;
        var angle = index * 2.4f + time * Pace / radius * (index % 2 == 0 ? 1 : -1);
        return centre + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * radius;
    }
}
