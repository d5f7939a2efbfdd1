using Lumora.Content.Characters;
using Lumora.Game.Players;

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
        var figure = model.Require<OutfitFigure>();
        figure.Drawn = new HashSet<string>([Rig.Chest, .. Rig.From(Rig.Head)]);
        figure.Refresh();
        return model;
    }
}
