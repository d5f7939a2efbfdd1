using Lumora.Engine.Tweening;
using Lumora.Game.Activities.Combat;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Activities.Enemies;

// Taking hits and dying: the numbers, the flash, the breaking parts, and the kill that the server pays for.
public sealed partial class EnemyCharacter
{
    const float FlashSeconds = 0.25f;
    static readonly Color FlashTint = Color.Lerp(Palette.Coral, Palette.Milk, 0.35f);

    /// <summary>Whether the server has answered the kill report; a refused or lost one pays nothing.</summary>
    public bool KillReported { get; private set; }

    public void Damage(DamagePayload payload)
    {
        if (isProcessingDamage)
            return;
        isProcessingDamage = true;

        var vulnerable = Definition.damageVulnerability.Contains(payload.damageType);
        var resisted = Definition.damageResist.Contains(payload.damageType);
        var damage = payload.damage;
        if (vulnerable)
            damage = (int)(damage * 1.5f);
        if (resisted)
            damage = (int)(damage * 0.5f);
        damage = Math.Max(1, damage);

        // A body already falling keeps falling; the number and the flash still show the blow.
        if (isAlive)
            animator?.SetTrigger("TakeDamage");
        PlayAny(Definition.damageTakenSounds);
        if (payload.isCritical)
            AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.CriticalHit, false, 0.8f);
        hitEffect?.Play();
        Flash();
        if (payload.direction.LengthSquared() >= 1e-10f)
            rigidbody?.AddImpulse(payload.direction * payload.impactForce);
        attackCooldownCountdown = Definition.attackCooldown;

        hitpoints -= damage;
        hitpointsProgressBar?.SetValue(Math.Max(hitpoints, 0), 0, maxHitpoints);
        ShowBreakableParts();
        SpawnDamageIndicator(damage, payload.isCritical, resisted, vulnerable);
        After((int)(damageInvulnerabilityTime * 1000) / 1000f, () => isProcessingDamage = false);
    }

    /// <summary>Dies, tells the server, and hands out what it grants.</summary>
    public async Task Kill()
    {
        PlayAny(Definition.deathSounds);
        animator?.SetTrigger("Die");
        await Wait.Seconds(2);
        if (!IsAlive)
            return;

        characterObject?.TweenScale(0, 0.5f).Eased(Ease.InOutSine);
        collider?.Enabled = false;
        hitpointsProgressBar?.SetValue(Math.Max(hitpoints, 0), 0, maxHitpoints);
        hitpointsBarObject?.Active = false;

        var loot = await ReportKill();
        if (!IsAlive)
            return;
        // Whatever the answer, the enemy is dead here: one that stayed alive would hold a wave open for good.
        state = State.Dead;
        if (loot != null)
        {
            KillReported = true;
            UIManager.Instance.IfAlive()?.HandleCollectedItems(loot);
            InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false).Forget("Refreshing the bag after a kill");
            EventManager.TriggerEvent(Events.EnemyKilled, (int)Definition.rarity + 1);
        }
        After(2, Node.Destroy);
    }

    async Task<CollectedItemList?> ReportKill()
    {
        var args = new Dictionary<string, object?>
        {
            ["enemyId"] = id,
            ["scene"] = gameScene.ToString(),
            ["userId"] = PlayerManager.Instance.IfAlive()?.Player?.Id ?? "",
            ["enemyDefinitionId"] = Definition.GUID,
        };
        try
        {
            var reply = await Core.Call(Endpoint.EnemyKill, Core.APIMethod.POST, args);
            // A paid kill answers with the items alone; a refusal says why in the common payload, and pays nothing.
            if (reply?.data is { ValueKind: System.Text.Json.JsonValueKind.Object } data
                && data.TryGetProperty("completedSuccessfully", out var done) && !done.GetBoolean())
            {
                Log.Info("The kill was not paid: " + (data.TryGetProperty("message", out var why) ? why.GetString() : ""));
                return null;
            }
            return reply?.DeserializeData<CollectedItemList>();
        }
        catch (BackendException error)
        {
            Log.Info("The kill was not paid: " + error.Message);
            return null;
        }
    }

    void ShowBreakableParts()
    {
        if (destroyablesParent == null || maxHitpoints <= 0)
            return;
        var kept = (int)MathF.Ceiling((float)hitpoints / maxHitpoints * (destroyablesCount + 1));
        var parts = destroyablesParent.Children;
        for (var i = 0; i < destroyablesCount && i < parts.Count; i++)
            parts[i].Active = i < kept;
    }

    public void SpawnDamageIndicator(int damage, bool isCritical, bool isResisting, bool isVulnerable)
    {
        if (damageIndicatorPrefab == null)
            return;
        var indicator = damageIndicatorPrefab.Instantiate().Require<DamageIndicator>();
        indicator.SetDamage(damage, isCritical, isResisting, isVulnerable);
        indicator.Launch(Node.Position + damageIndicatorPosition);
    }

    // The body blushes with the blow and comes back to its own colours.
    void Flash()
    {
        if (characterObject == null)
            return;
        foreach (var part in characterObject.GetAllInChildren<MeshRenderer>())
        {
            part.Tint = FlashTint;
            part.TweenTint(Color.White, FlashSeconds).Eased(Ease.OutCubic);
        }
    }
}
