using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;

namespace Lumora.Content.Posing;

/// <summary>A pose at a time in seconds, and how to arrive at it. With no ease the clip flows through.</summary>
public readonly record struct PoseKey(float Time, Pose Pose, Ease? Ease = null);

/// <summary>Makes clips from poses. A joint that only some of a clip's poses mention is at rest in the others.</summary>
public static class Clip
{
    /// <summary>Plays once and ends at its last key.</summary>
    public static AnimationClip Once(string name, params PoseKey[] keys) => new(name, keys[^1].Time,
    [
        .. keys.SelectMany(key => key.Pose.Slots).Distinct().Select(slot => new Track(slot.Joint, slot.Channel,
            keys.Select(key => new Keyframe(key.Time, key.Pose[slot.Joint, slot.Channel], key.Ease)))),
    ]);

    /// <summary>Comes back round to its first pose at the end of its length.</summary>
    public static AnimationClip Loop(string name, float length, params PoseKey[] keys) =>
        Once(name, [.. keys, keys[0] with { Time = length }]) with { Loops = true };

    /// <summary>A loop from a rule that gives the pose for each phase from 0 up to 1: gaits, breathing.</summary>
    public static AnimationClip Cycle(string name, float length, Func<float, Pose> pose, int keys = 24) =>
        Loop(name, length,
            [.. Enumerable.Range(0, keys).Select(key => new PoseKey(length * key / keys, pose((float)key / keys)))]);

    /// <summary>Swings between -1 and 1 once a cycle, and is highest at the phase <paramref name="peak"/>.</summary>
    public static float Swing(float phase, float peak = 0) => Scalar.Cos(360 * (phase - peak));
}
