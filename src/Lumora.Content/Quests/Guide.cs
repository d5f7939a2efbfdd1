using Lumora.Content.Characters;

namespace Lumora.Content.Quests;

/// <summary>Dodiz, the guide who welcomes newcomers: a weathered islander in a sun hat and a teal shirt.</summary>
static class Guide
{
    public static Template Template { get; } = new("Dodiz", () => Islander.Build(Outfits.Guide, GuideClips.Controller));

    /// <summary>The guide's head and shoulders, as the dialogue shows them.</summary>
    public static Texture Portrait { get; } = new ModelIcon(new Template("Dodiz portrait", Bust), 256) { Yaw = 16, Pitch = 4 };

    static Node Bust()
    {
        var model = Template.Build();
        HashSet<string> shown = [Rig.Chest, .. Rig.From(Rig.Head)];
        // An outfit piece draws from a node of its own under the joint that it sits on.
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>())
            renderer.Enabled = renderer.Node.Parent is { } joint && shown.Contains(joint.Name);
        return model;
    }
}
