using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Activities.Fishing;

/// <summary>
/// A fishing spot: using it poses the player to fish, facing out over the water the spot looks at, and a fish landed
/// meanwhile leaps out of the water before it.
/// </summary>
public sealed class InteractableFishing : Interactable
{
    Action<object?>? _caught;

    public Node? catchedFishObject { get; init; }

    /// <summary>Holds the model of the caught fish while it leaps.</summary>
    public Node? catchedFishMesh { get; init; }

    public Node? waterSplashEffect { get; init; }
    public Node? fishStartPosition { get; init; }

    /// <summary>Authored with the spot; nothing reads it.</summary>
    public int menuToShow { get; init; }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        // However the player came up to the spot, the rod's cast goes the way they face: out over the water.
        (data as PlayerSimpleKCC)?.TurnToward(Node.Forward);
        EventManager.TriggerEvent(Events.FishingStart);
        AllowInteraction = false;
        EventManager.StartListening(Events.FishCatched, _caught ??= FishCatched);
        TryToggleInteractableIndicator(false);
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        EventManager.TriggerEvent(Events.FishingStop);
        AllowInteraction = true;
        FishingMenuToHide();
        if (_caught != null)
            EventManager.StopListening(Events.FishCatched, _caught);
        TryToggleInteractableIndicator(true);
    }

    public void FishingMenuToHide() => FishingMenuOption1.Hide();

    /// <summary>The caught fish jumps out ahead, arcs and falls back with a splash.</summary>
    public void FishCatched(object? payload)
    {
        if (catchedFishObject == null || payload is not ItemFish fish)
            return;

        HideFish();
        if (fishStartPosition != null)
            catchedFishObject.Position = fishStartPosition.Position;
        if (catchedFishMesh != null && fish.Model3D is { } model)
            model.Instantiate(catchedFishMesh);
        catchedFishObject.Active = true;
        waterSplashEffect?.Active = true;
        var start = catchedFishObject.LocalPosition;
        catchedFishObject.TweenSequence()
            .Insert(0, catchedFishObject.TweenLocalPosition(Axis.Z, start.Z + 2, 1.5f))
            .Insert(0, catchedFishObject.TweenLocalPosition(Axis.Y, start.Y + 2, 1).Eased(Ease.OutCubic))
            .Insert(1, catchedFishObject.TweenLocalPosition(Axis.Y, start.Y, 0.5f).Eased(Ease.InCubic))
            .AppendInterval(1.5f)
            .AppendCallback(HideFish);
    }

    public void HideFish()
    {
        if (catchedFishObject == null)
            return;
        catchedFishObject.KillTweens();
        catchedFishObject.Active = false;
        if (catchedFishMesh != null)
        {
            foreach (var child in catchedFishMesh.Children.ToList())
                child.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_caught != null)
            EventManager.StopListening(Events.FishCatched, _caught);
    }
}
