/*
 * Opens the island menu on use and shows on a heart whether the island is liked. The like is read
 * when a player-spawned event arrives, and again when the menu closes, since it may have been
 * changed there. Both paths end in UpdateLikeStatus, which touches the heart only when the answer
 * differs from the last one applied.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>Using the welcome sign opens the island menu; a heart on it shows that the player likes the island.</summary>
public sealed class WelcomeSignInteractable : Interactable
{
    public Node? heartObject;
    public Node? likeParticleSystem;

    bool _liked;

    protected override void OnEnable() =>
        EventManager.StartListening(Events.PhotonFusionPlayerSpawned, OnPlayerSpawned);

    protected override void OnDisable() =>
        EventManager.StopListening(Events.PhotonFusionPlayerSpawned, OnPlayerSpawned);

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        IslandMenu.Show(() => UpdateLikeStatus().Forget("Reading whether the island is liked"));
        AnalyticsManager.Instance.IfAlive()?.SendEvent("Interact", "ObjectName", Node.Name);
    }

    public async Task UpdateLikeStatus()
    {
        var liked = WorldManager.Instance.IfAlive() is { } world && await world.GetIslandLiked();
        // The sign may have gone during the wait. As _liked starts false, a first answer of false
        // leaves the heart as it was set up.
        if (!IsAlive || liked == _liked || heartObject == null)
            return;
        _liked = liked;
        ToggleReactions(liked);
    }

    public void OpenMenu() { }

    public void CloseMenu() { }

    void ToggleReactions(bool liked)
    {
        // The caller has already ruled out a null heart.
        heartObject!.Active = liked;
        if (liked)
            likeParticleSystem?.Active = true;
    }

    void OnPlayerSpawned(object? _) => UpdateLikeStatus().Forget("Reading whether the island is liked");
}
