using Lumora.Engine.Animation;

namespace Lumora.Content.Characters;

/// <summary>What an islander's face does by itself: blinks, lifts its brows and widens its smile now and then.</summary>
public static class FaceController
{
    const float Length = 11;
    const float Closing = 0.05f;
    const float Shut = 0.08f;
    const float Opening = 0.08f;

    static readonly float[] Blinks = [1.4f, 4.6f, 7.9f, 8.25f];

    public static AnimatorController Shared { get; } = new(new AnimatorState(new AnimationClip("NeutralIdle", Length,
        Track.Scale(Rig.Eyes, [.. Blinks.SelectMany(Squint)]),
        Track.Switch(Rig.Eyes, Lids(shown: false)),
        Track.Switch(Rig.ShutEyes, Lids(shown: true)),
        Track.Move(Rig.Brows, [.. Blinks.SelectMany(Dip), new(2.6f, 0), new(2.9f, 0, 0.008f, 0), new(4.2f, 0)]),
        Track.Scale(Rig.Mouth, new(2.5f, 1), new(2.9f, 1.12f, 1.1f, 1), new(4.4f, 1)))
    {
        Loops = true,
    }));

    static Keyframe[] Squint(float at) =>
        [new(at - Closing, 1), new(at, 1, 0.35f, 1), new(at + Shut, 1, 0.35f, 1), new(at + Shut + Opening, 1)];

    static Keyframe[] Dip(float at) => [new(at - Closing, 0), new(at, 0, -0.005f, 0.002f), new(at + Shut + Opening, 0)];

    static (float, bool)[] Lids(bool shown) =>
        [(0, !shown), .. Blinks.SelectMany(at => new[] { (at, shown), (at + Shut, !shown) })];
}
