using Lumora.Engine.Physics;
using Lumora.Game.Activities.Combat;
using Lumora.Game.Backend;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>
/// The use of tools and seeds: the item's cooldown starts, the targeted cell is worked, and a striking tool also hits
/// what stands in a sphere in front of the player, works spawn points off the grid and cuts vines.
/// </summary>
public sealed class ActionGeneral
{
    public const string VineLoot = "RurezoVine";

    /// <summary>The base push of a hit; each rarity step adds 0.2.</summary>
    public float impactForce { get; set; } = 1;

    /// <summary>The dice of critical hits: the game's own unless a test sets others.</summary>
    public Random? Dice { get; set; }

    public void UseAction(Item item) => Use(item).Forget("Using " + item.Title);

    /// <summary>Runs to the end of the hits; the vine loot is awaited within.</summary>
    public async Task Use(Item item)
    {
        var players = PlayerManager.Instance.IfAlive();
        if (players == null || players.IsActionOnCooldown(item.GUID))
            return;
        // The cooldown starts before the use, so that a second press during the reply is already held back.
        players.SetActionCooldown(item.GUID);
        var grid = ItemActions.Grid;
        grid?.InteractWithCurrentPosition(item);

        if (item is not ItemTool { ToolType: ItemTool.Type.Scythe or ItemTool.Type.Axe or ItemTool.Type.Pickaxe } tool
            || (grid?.Player ?? Figure(players.LocalPlayer)) is not { } player)
            return;

        var centre = player.Position + player.Forward * tool.EnemyHitPosition + player.Up * 0.5f;
        var vines = 0;
        foreach (var collider in Colliders.OverlapSphere(centre, tool.EnemyHitRadius, GameLayers.Damageable | GameLayers.Enemy))
        {
            if (collider.IsTrigger)
                continue;
            var target = collider.Node;
            if (tool.ToolType == ItemTool.Type.Scythe && target.Get<Building.CuttableBush>() != null)
                vines++;
            if (target.Layer != GameLayers.Player)
                foreach (var receiver in target.GetAll<IDamageable>())
                    receiver.Damage(Hit(tool, player));

            if (target.Get<Building.ResourceSpawnPointHandler>() is not { } spawnPoint)
                continue;
            if (target.Get<Building.GridObjectInfo>() != null)
                return;
            if (tool.ToolType != spawnPoint.requiredToolType)
            {
                Log.Info("Required tool type mismatch");
                continue;
            }
            if (target.Get<Building.ToolRequirementScript>() is { } requirement && !requirement.IsToolMatched(tool))
            {
                UIManager.Instance.IfAlive()?.QueueToast(requirement.TooPlain);
                return;
            }
            UseActionAsync(tool, spawnPoint).Forget("Collecting a resource");
            Log.Info("Collected resource");
        }

        if (vines > 0)
            await CollectVines(vines);
    }

    // Off the islands no grid holds the player's figure.
    static Node? Figure(PlayerAvatar? avatar) => avatar == null ? null : PlayerAvatar.FigureOf(avatar.Node);

    /// <summary>A spawn point off the grid, worked like a cell; the use animation and wear follow its answer.</summary>
    public async Task UseActionAsync(Item item, Building.ResourceSpawnPointHandler spawnPoint)
    {
        if (ItemActions.Grid is not { } grid)
            return;
        var used = await grid.InteractWithResourceSpawnPoint(spawnPoint, null, item);
        grid.HandleItemUse(item, used);
    }

    /// <summary>
    /// Damage by rarity, one more for a tool of the genesis collection, doubled on a critical roll of 5 % plus 3 %
    /// a rarity step.
    /// </summary>
    public DamagePayload Hit(ItemTool tool, Node player)
    {
        var rarity = (int)tool.Rarity;
        var genesis = tool.IsNft && NFT.contractAddresses.TryGetValue(nameof(NFT.Contract.VudadirCollection), out var address)
            && tool.Metadata.contract_address == address;
        var damage = rarity + (genesis ? 2 : 1);
        var critical = (Dice ?? Chance.Source).Next(100) < rarity * 3 + 5;
        return new DamagePayload
        {
            damage = critical ? damage * 2 : damage,
            isCritical = critical,
            direction = player.Forward + player.Up,
            impactForce = impactForce + rarity * 0.2f,
            damageType = tool.DamageType,
        };
    }

    /// <summary>NFT and lent tools wear on nothing the backend keeps, so they send no stack.</summary>
    static async Task CollectVines(int vines)
    {
        var inventory = InventoryManager.Instance.IfAlive();
        var stack = inventory?.GetHotbarItemIdAtIndex(inventory.GetHotbarSelectedIndex());
        var lent = stack is null or { isEphemeral: true } || inventory!.GetSelectedItemOnHotbar() is { IsNft: true };
        var toolId = lent ? null : stack!.id;
        var loot = await Island.LootCollectAttempt(toolId, VineLoot, (uint)vines);
        if (loot.items.Count == 0)
            return;
        foreach (var item in loot.items)
            EventManager.TriggerEvent(Events.ItemReceived, new ItemReceivedData(item.assetId, item.amount));
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.ExtraResourceReceived, false, 1);
        inventory?.SetHotbarToolUsed();
    }
}
