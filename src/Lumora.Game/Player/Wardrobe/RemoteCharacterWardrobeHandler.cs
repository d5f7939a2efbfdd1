using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// Dresses its character in a default outfit whenever another player joins. It belongs on a stand-in figure of a
/// scene, never on an avatar, or every join would undo the avatars' own outfits.
/// </summary>
public sealed class RemoteCharacterWardrobeHandler : Component
{
    public CharacterCustomizationManager characterCustomizationManager = null!;
    public CharacterCustomizationAsset DefaultPlayerCustomization = null!;

    protected override void OnCreate() => EventManager.StartListening(Events.PhotonFusionPlayerSpawned, OnPlayerSpawned);

    protected override void OnDisable() => EventManager.StopListening(Events.PhotonFusionPlayerSpawned, OnPlayerSpawned);

    void OnPlayerSpawned(object? payload)
    {
        if (payload is false)
            characterCustomizationManager.ParseHash(DefaultPlayerCustomization);
    }
}
