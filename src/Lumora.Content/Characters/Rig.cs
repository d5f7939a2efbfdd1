namespace Lumora.Content.Characters;

/// <summary>The sign of a side is that of its x.</summary>
public enum Side { Left = -1, Right = 1 }

/// <summary>The joints of every islander. At rest it stands on the origin facing forward, limbs straight down.</summary>
public static class Rig
{
    /// <summary>On the ground between the feet: stretch it to squash the whole body.</summary>
    public const string Root = "Root";
    public const string Hips = "Hips";
    public const string Chest = "Chest";
    public const string Head = "Head";
    /// <summary>Whatever hair is loose enough to bounce.</summary>
    public const string Tuft = "Tuft";
    public const string Face = "Face";
    public const string Brows = "Brows";
    public const string Eyes = "Eyes";
    public const string ShutEyes = "ShutEyes";
    public const string Mouth = "Mouth";

    static readonly Dictionary<string, (string? Parent, Vector3 Place)> Joints = Lay().ToDictionary(
        joint => joint.Name, joint => (joint.Parent, joint.Place));

    public static IEnumerable<string> Names => Joints.Keys;

    public static string Arm(Side side) => $"{side}Arm";
    public static string Forearm(Side side) => $"{side}Forearm";
    public static string Hand(Side side) => $"{side}Hand";

    /// <summary>The socket in the palm, under which a held item hangs.</summary>
    public static string Grip(Side side) => $"{side}Grip";

    public static string Thigh(Side side) => $"{side}Thigh";
    public static string Shin(Side side) => $"{side}Shin";
    public static string Foot(Side side) => $"{side}Foot";

    /// <summary>Where a joint rests, measured from the ground between the feet.</summary>
    public static Vector3 PlaceOf(string joint) => Joints[joint].Place;

    /// <summary>A joint and all that hang from it: a layer's mask.</summary>
    public static string[] From(string joint) =>
        [joint, .. Joints.Where(other => other.Value.Parent == joint).SelectMany(child => From(child.Key))];

    /// <summary>The bare nodes from a joint down.</summary>
    public static Node Build(string joint = Root) => new Node(joint)
        .At(PlaceOf(joint) - PlaceOf(Joints[joint].Parent ?? Root))
        .With(Joints.Where(other => other.Value.Parent == joint).Select(child => Build(child.Key)));

    static IEnumerable<(string Name, string? Parent, Vector3 Place)> Lay() =>
    [
        (Root, null, Vector3.Zero),
        (Hips, Root, new(0, 0.47f, 0)),
        (Chest, Hips, new(0, 0.52f, 0)),
        (Head, Chest, new(0, 0.8f, 0)),
        (Tuft, Head, Skull.At(180, 76, 0.04f)),
        (Face, Head, Skull.Centre),
        (Brows, Face, Skull.Front(0, 0.06f)),
        (Eyes, Face, Skull.Front(0, -0.055f)),
        (ShutEyes, Face, Skull.Front(0, -0.055f)),
        (Mouth, Face, Skull.Front(0, -0.12f)),
        .. Limbs(Side.Left),
        .. Limbs(Side.Right),
    ];

    static (string, string?, Vector3)[] Limbs(Side side)
    {
        var (arm, leg) = (0.14f * (int)side, 0.07f * (int)side);
        return
        [
            (Arm(side), Chest, new(arm, 0.716f, 0)),
            (Forearm(side), Arm(side), new(arm, 0.59f, 0)),
            (Hand(side), Forearm(side), new(arm, 0.48f, 0)),
            (Grip(side), Hand(side), new(arm, 0.435f, 0)),
            (Thigh(side), Hips, new(leg, 0.45f, 0)),
            (Shin(side), Thigh(side), new(leg, 0.265f, 0)),
            (Foot(side), Shin(side), new(leg, 0.085f, 0)),
        ];
    }
}
