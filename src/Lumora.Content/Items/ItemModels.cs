using Lumora.Content.Modelling;
using Lumora.Content.Models;

namespace Lumora.Content.Items;

/// <summary>The models that the item data names, each with its icon: a render framed to read at slot size.</summary>
public static class ItemModels
{
    static readonly Dictionary<string, ItemLook> Looks = Authored().Concat(GearModels.Looks).Concat(GatheredModels.Looks)
        .Concat(CraftedModels.Looks).Concat(DecorationModels.Looks).Concat(BuildingModels.Looks)
        .Concat(FestiveModels.Looks).Concat(FishModels.Looks).Concat(Activities.Combat.EnemyDropModels.Looks)
        .Concat(SeasonModels.Looks)
        .ToDictionary(look => look.Name);

    // An icon is drawn from its model, and the first build of each kind of model compiles its code. Compiled ahead on
    // another core, a menu full of new pictures fills in without a stall.
    static ItemModels() => CodeWarmUp.Start(typeof(ToolModels), typeof(GoodsModels), typeof(CreatureModels),
        typeof(WearModels), typeof(FurnishingModels), typeof(GearModels), typeof(GatheredModels), typeof(CraftedModels),
        typeof(DecorationModels), typeof(BuildingModels), typeof(Lights), typeof(Shape), typeof(Shapes), typeof(Model));

    static ItemLook[] Authored() =>
    [
        Held(ToolModels.StoneAxe, roll: -35), Held(ToolModels.CopperAxe, roll: -35),
        Held(ToolModels.WindrunnerAxe, roll: -35), Held(ToolModels.StonePickaxe, roll: -30),
        Held(ToolModels.CloudhopPickaxe, roll: -30), Held(ToolModels.Hammer, roll: -35),
        Held(ToolModels.Clippers, roll: -30), Held(ToolModels.Scythe, roll: -20), Held(ToolModels.Compass, pitch: 55),
        Held(ToolModels.Shovel, roll: -35), Held(ToolModels.RepairKit), Held(ToolModels.BambooRod, roll: -40),
        Held(ToolModels.ReefRod, roll: -40), Held(ToolModels.DeepSeaRod, roll: -40),
        Held(ToolModels.TidewalkerRod, roll: -40),
        Held(GoodsModels.Wood), Held(GoodsModels.Stone), Held(GoodsModels.Plank), Held(GoodsModels.CopperOre),
        Held(GoodsModels.Fibre), Held(GoodsModels.SeaGlass, pitch: 45), Held(GoodsModels.Zelli, pitch: 40),
        Held(GoodsModels.MintingTicket), Held(BadgeModels.Badge, yaw: 10, pitch: 10), Held(GoodsModels.CoralIdol), Held(GoodsModels.Zavezivivi), Held(GoodsModels.Coconut), Held(GoodsModels.Banana),
        Held(GoodsModels.Tomato), Held(GoodsModels.Carrot), Held(GoodsModels.TomatoSprout),
        Held(GoodsModels.CarrotSprout), Held(GoodsModels.TomatoPlant), Held(GoodsModels.CarrotPlant),
        Held(GoodsModels.TomatoSeeds, yaw: 15), Held(GoodsModels.CarrotSeeds, yaw: 15), Held(GoodsModels.WormBait),
        Held(GoodsModels.SpeedTonic), Held(GoodsModels.LuckyTea), Held(GoodsModels.BlueprintScroll, pitch: 40),
        Held(CreatureModels.Sardine, yaw: 80), Held(CreatureModels.Clownfish, yaw: 80),
        Held(CreatureModels.Pufferfish, yaw: 60), Held(CreatureModels.GoldenKoi, yaw: 80),
        Held(CreatureModels.Moonfin, yaw: 80), Held(CreatureModels.HermitCrab, yaw: 20),
        Held(Quests.Pets.PupBody, yaw: 35), Held(Quests.Pets.ParrotBody, yaw: 35),
        Held(WearModels.StrawHat, pitch: 35), Held(WearModels.FlowerShirt, yaw: 0, pitch: 20),
        Held(FurnishingModels.DriftwoodChair), Held(FurnishingModels.DriftwoodTable),
        Held(FurnishingModels.DriftwoodBed, yaw: 45), Held(FurnishingModels.PlankFloor),
        Held(FurnishingModels.Raft, yaw: 60),
        Placed("Tiki Torch", Lights.Torch), Placed("Lantern Post", Lights.LanternPost),
        Placed("Rowing Boat", Boats.RowingBoat, yaw: 55, pitch: 35), Placed(ItemCatalog.ErrorModel, Cargo.Crate),
        Held(Activities.ShipModels.Sloop, yaw: 60, pitch: 22),
    ];

    public static IEnumerable<string> Names => Looks.Keys;

    /// <summary>Templates that items call out rather than show, such as pets; they have no icon of their own.</summary>
    static readonly Dictionary<string, Template> Companions = new[] { Quests.Pets.Pup, Quests.Pets.Parrot }
        .Concat(Activities.Ships.All)
        .ToDictionary(template => template.Name);

    public static Template? Find(string name) => Looks.GetValueOrDefault(name)?.Template ?? Companions.GetValueOrDefault(name);

    public static ModelIcon? IconOf(string name) => Looks.GetValueOrDefault(name)?.Icon;

    static ItemLook Held(Model model, float yaw = 32, float pitch = 24, float roll = 0) =>
        ItemLook.Held(model, yaw, pitch, roll);

    static ItemLook Placed(string name, Template template, float yaw = 32, float pitch = 24) =>
        ItemLook.Placed(name, template, yaw, pitch);
}

/// <summary>An item's model under the name that the item data gives it, with its icon.</summary>
sealed record ItemLook(string Name, Template Template, ModelIcon Icon)
{
    /// <summary>A model that is held and shown as built, its icon turned to read at slot size.</summary>
    public static ItemLook Held(Model model, float yaw = 32, float pitch = 24, float roll = 0)
    {
        var template = new Template(model.Name, model.Moving);
        return new(model.Name, template, new ModelIcon(template) { Yaw = yaw, Pitch = pitch, Roll = roll });
    }

    /// <summary>A template of its own, such as a light or a boat, under a name.</summary>
    public static ItemLook Placed(string name, Template template, float yaw = 32, float pitch = 24) =>
        new(name, template, new ModelIcon(template) { Yaw = yaw, Pitch = pitch });
}
