/*
 * Wears a bush down hit by hit and cuts it when its hit points run out. Damage only lowers the
 * count and shows the hit; Update finds the count at zero or below and runs the cut. The two meet
 * in hitpoints, and isAlive keeps Update from cutting twice.
 */
using Lumora.Engine.Physics;
using Lumora.Engine.Tweening;
using Lumora.Game.Activities.Combat;
using Lumora.Game.UI;

namespace Lumora.Game.Building;

/// <summary>A bush of a scene that a swing cuts down bit by bit, with a bar of what is left; it never grows back.</summary>
public sealed class CuttableBush : Component, IDamageable
{
    public Template? scytheGrassSplashEffect;
    public Node? cuttableBush;
    public Collider? collider;
    public int hitpoints = 100;
    public int maxHitpoints = 100;
    public float movementSpeed = 1;
    public Template? worldProgressBarPrefab;
    public Node? worldProgressBarParent;
    public Node? worldProgressBar;
    public SimpleProgressBar? hitpointsProgressBar;
    public bool isAlive = true;

    /// <summary>Called on every hit, with the hit's look and sound.</summary>
    public Action? onHit;

    public void Damage(DamagePayload payload)
    {
        // Comes before the subtraction because making the bar refills hitpoints: with a maximum of
        // 100, a first hit of 30 leaves 70, while the reverse order would lose that hit.
        InitializeProgressBar();
        hitpoints -= payload.damage;
        hitpointsProgressBar?.SetValue(hitpoints, 0, maxHitpoints);
        Splash();
        onHit?.Invoke();
    }

    protected override void Update()
    {
        if (hitpoints <= 0 && isAlive)
        {
            Cut();
            isAlive = false;
        }
    }

    void InitializeProgressBar()
    {
        Log.Info("Setting up the bush's bar");
        Log.Info("The bush's bar is " + (worldProgressBar == null ? "new" : "there"));
        if (worldProgressBar != null || worldProgressBarPrefab == null)
            return;
        worldProgressBar = worldProgressBarPrefab.Instantiate(worldProgressBarParent ?? Node).At(Vector3.Zero);
        hitpointsProgressBar = worldProgressBar.GetInChildren<SimpleProgressBar>();
        // Reached only when a bar is made; without a prefab the count starts from hitpoints as
        // set.
        hitpoints = maxHitpoints;
        hitpointsProgressBar?.SetValue(maxHitpoints, 0, maxHitpoints);
    }

    void Cut()
    {
        Splash();
        // The bush shrinks over half a second but is not destroyed, while its collider goes off at
        // once.
        cuttableBush?.TweenScale(0, 0.5f).Eased(Ease.InOutSine);
        if (collider != null)
            collider.Enabled = false;
        hitpointsProgressBar?.SetValue(hitpoints, 0, maxHitpoints);
        worldProgressBar?.Destroy();
        (worldProgressBar, hitpointsProgressBar) = (null, null);
    }

    void Splash() => scytheGrassSplashEffect?.Instantiate(Node.Position, Quaternion.Identity, Node);
}
