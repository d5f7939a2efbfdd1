namespace Lumora.Game.Players;

// Death and the hurt flash: the controls go, the player wakes at the spawn point, then the controls and the health
// come back, each on its own delay.
public sealed partial class PlayerSimpleKCC
{
    public const float RespawnDelay = 3;
    public const float ControlsDelay = 4;
    public const float HealDelay = 5;

    /// <summary>The avatar animator's layer that the hurt flash plays on.</summary>
    public const int DamageLayer = 4;

    const float FlashHold = 0.2f;
    const float FlashFade = 0.3f;

    bool _dying;
    (Vector3 Position, Quaternion Rotation) _spawnPose;

    /// <summary>From the fall until the health is full again.</summary>
    public bool IsDying => _dying;

    /// <summary>
    /// Plays out a death. Two hits in flight can both find the player dead, so a death that comes while one is
    /// under way is the same death, and is ignored.
    /// </summary>
    public void KillPlayer()
    {
        if (_dying)
            return;

        _dying = true;
        ShowSurprise();
        animator?.SetTrigger("Die");
        var record = PlayerManager.Instance.IfAlive()?.Player;
        record?.SetState(PlayerModel.PlayerState.Dead);
        ActionMapChanger.DisableActiveActionMap();

        After(RespawnDelay, () =>
        {
            WakeAtSpawnPoint();
            animator?.ResetTrigger("Die");
            record?.SetState(PlayerModel.PlayerState.Alive);
        });
        After(ControlsDelay, ActionMapChanger.EnablePlayerActionMap);
        After(HealDelay, () =>
        {
            _dying = false;
            record?.Heal(record.GameAttributes?.MaxHealth ?? 0).Forget("Healing after a respawn");
        });
    }

    /// <summary>The hurt flash: the damage layer at full, a moment's hold, then a fade.</summary>
    public IEnumerable<Wait> DamagePlayer()
    {
        animator?.SetLayerWeight(DamageLayer, 1);
        animator?.SetTrigger("TakeDamage");
        yield return Wait.Seconds(FlashHold);
        for (var elapsed = 0f; elapsed < FlashFade; elapsed += Time.Delta)
        {
            animator?.SetLayerWeight(DamageLayer, 1 - Scalar.Clamp01(elapsed / FlashFade));
            yield return Wait.NextFrame;
        }
        animator?.SetLayerWeight(DamageLayer, 0);
    }

    /// <summary>The face's own animator, which no room mirrors, shows surprise.</summary>
    void ShowSurprise() => avatar.FindDescendant("Face")?.Get<Engine.Animation.Animator>()?.Play("SurprisedIdle");

    /// <summary>Turns the avatar where it stands to face the given way across the ground.</summary>
    public void TurnToward(Vector3 direction)
    {
        if (direction.Level.LengthSquared() > 1e-6f)
            avatar.Rotation = Quaternion.LookRotation(direction.Level.Normalized);
    }

    /// <summary>Turns the avatar to face the camera. Nothing in the game calls it.</summary>
    public void TurnPlayerTowardsCamera()
    {
        if (Camera.Main is { } camera)
            avatar.Rotation = Quaternion.LookRotation((camera.Node.Position - avatar.Position).Level.Normalized);
    }
}
