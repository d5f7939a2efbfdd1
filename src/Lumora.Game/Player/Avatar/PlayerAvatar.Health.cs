using Lumora.Game.Activities.Combat;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

// The local player's health on the avatar: hits, the hurt flash and death, which the movement controller plays out.
public sealed partial class PlayerAvatar
{
    Routine? playerDamageCoroutine;

    (Events, Action<object?>)[] HealthHooks => field ??=
    [
        (Events.PlayerHealthChanged, OnPlayerHealthChanged),
        (Events.PlayerMaxHealthChanged, OnPlayerMaxHealthChanged),
        (Events.PlayerKilled, OnPlayerKilled),
    ];

    /// <summary>A hit; only the local player's own avatar takes it, and the player record announces a death.</summary>
    public async Task Damage(DamagePayload payload)
    {
        if (!IsLocalPlayer || PlayerManager.Instance!.Player is not { } self)
            return;

        await self.Damage(payload);
        if (!IsAlive)
            return;
        if (damageTakenSounds.Count > 0 && audioSource != null)
            audioSource.PlayOnce(damageTakenSounds[Chance.Range(0, damageTakenSounds.Count)]);
        var kcc = Node.Get<PlayerSimpleKCC>();
        kcc?.Knockback(payload.direction, payload.impactForce);
        if (self.GameAttributes is { Health: > 0 } && kcc != null)
        {
            playerDamageCoroutine?.Stop();
            playerDamageCoroutine = kcc.StartRoutine(kcc.DamagePlayer());
        }
        SpawnDamageIndicator(payload.damage);
    }

    /// <summary>Hands the controls back to the movement controller. Nothing in the game calls it.</summary>
    public void ReturnInputs()
    {
        if (Node.Get<PlayerSimpleKCC>() is { } kcc)
            kcc.KCC.Enabled = kcc.Enabled = true;
    }

    void OnPlayerHealthChanged(object? payload)
    {
        if (IsOwnId(payload) && PlayerManager.Instance!.Player?.GameAttributes is { } attributes)
            CurrentHealth = attributes.Health;
    }

    void OnPlayerMaxHealthChanged(object? payload)
    {
        if (IsOwnId(payload) && PlayerManager.Instance!.Player?.GameAttributes is { } attributes)
            MaxHealth = attributes.MaxHealth;
    }

    void OnPlayerKilled(object? payload)
    {
        if (IsOwnId(payload) && IsLocalPlayer)
            Node.Get<PlayerSimpleKCC>()?.KillPlayer();
    }

    static bool IsOwnId(object? payload) =>
        payload is string id && id.Length > 0 && id == PlayerManager.Instance.IfAlive()?.Player?.Id;

    partial void StartHealthHooks()
    {
        foreach (var (id, listener) in HealthHooks)
            EventManager.StartListening(id, listener);
    }

    partial void StopHealthHooks()
    {
        foreach (var (id, listener) in HealthHooks)
            EventManager.StopListening(id, listener);
    }
}
