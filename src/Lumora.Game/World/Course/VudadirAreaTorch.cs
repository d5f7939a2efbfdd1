using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>A course torch whose flame names the mode: red at rest, pink in practice, green in a trial.</summary>
public sealed class VudadirAreaTorch : Component
{
    public const float FlameThrowerSeconds = 2.5f;

    public Node greenFlame = null!, redFlame = null!, pinkFlame = null!;
    public Node? greenFlameThrower;

    protected override void OnStart()
    {
        Show(redFlame);
        EventManager.StartListening(Events.VudadirAreaPracticeStart, Practice);
        EventManager.StartListening(Events.VudadirAreaTrialStart, Trial);
        EventManager.StartListening(Events.VudadirAreaChestGatesOpen, GatesOpen);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.VudadirAreaPracticeStart, Practice);
        EventManager.StopListening(Events.VudadirAreaTrialStart, Trial);
        EventManager.StopListening(Events.VudadirAreaChestGatesOpen, GatesOpen);
    }

    void Practice(object? _) => Show(pinkFlame);

    void Trial(object? _) => Show(greenFlame);

    // Only the torches that carry a flame-thrower salute the opened gates.
    void GatesOpen(object? _)
    {
        if (greenFlameThrower == null)
            return;
        Show(greenFlameThrower);
        After(FlameThrowerSeconds, () => Show(greenFlame));
    }

    void Show(Node flame)
    {
        greenFlame.Active = redFlame.Active = pinkFlame.Active = false;
        greenFlameThrower?.Active = false;
        flame.Active = true;
    }
}
