/*
 * Turns landed-fish events into catch cards inside its container. Cards are reused: one whose node
 * is inactive is taken first, and a new one is built only when none is free, so several catches
 * can show at once. A card frees itself by deactivating its node once its hiding tween completes.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities.Fishing;

/// <summary>Pops up a catch card on the HUD for every landed fish, with its weight and points.</summary>
public sealed class EventFishReceivedController : Component
{
    /// <summary>
    /// Kept so that OnDestroy can hand StopListening the very delegate that OnStart registered.
    /// </summary>
    Action<object?>? _received;
    readonly List<EventFishReceivedUIElement> _cards = [];

    public required Widget container { get; init; }

    /// <summary>The HUD's holder of catch cards, under the top of the screen.</summary>
    public static Widget Build()
    {
        var column = Column().Spaced(Theme.Gap).Aligning(Anchor.Top);
        return column.With(new EventFishReceivedController { container = column })
            .Anchored(Anchor.Top, new(0, 96, 0, 0)).Named("Catch Cards");
    }

    protected override void OnStart() =>
        EventManager.StartListening(Events.EventFishReceived, _received ??= OnFishReceived);

    protected override void OnDestroy()
    {
        if (_received != null)
            EventManager.StopListening(Events.EventFishReceived, _received);
    }

    void OnFishReceived(object? payload)
    {
        if (payload is not EventFishReceivedData caught)
            return;

        var card = _cards.FirstOrDefault(card => !card.Node.Active) ?? NewCard();
        card.Node.Active = true;
        card.Show(caught.FishAssetId, caught.FishWeight, caught.FishPoints);
        // Must follow Show, which kills the tweens on visualParent and resets its scale; a punch
        // begun earlier would be lost.
        card.visualParent.PunchScale(new Vector3(0.5f), 0.5f, vibrato: 1, elasticity: 1.2f);
    }

    EventFishReceivedUIElement NewCard()
    {
        var card = EventFishReceivedUIElement.Build();
        container.Add(card.Node);
        _cards.Add(card);
        return card;
    }
}
