using Lumora.Engine.Text;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>
/// A prompt that asks whether to go to a place. It only asks: the ways between places are the map and the
/// teleports at the quays.
/// </summary>
public sealed class InteractableSceneChanger : Interactable
{
    public string sceneName { get; init; } = "";
    public bool _callbackCalled { get; private set; }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        if (sceneName == "HouseScene")
        {
            GenericDialogMenu.Show(
                "We're refurbishing your house. It will be ready after the NFT migration. Coming soon!");
            return;
        }
        GenericDialogMenu.Show(Markup.Plain("Do you want to go to " + DisplayName(sceneName) + "?"), ChangeScene);
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        if (GenericDialogMenu.Instance.IfAlive() != null)
            GenericDialogMenu.Hide();
    }

    public void ChangeScene() => _callbackCalled = true;

    public static string DisplayName(string scene) => scene switch
    {
        "CommunityBeta 2" => "The Alpha Island",
        "ParkourEventScene" => "the Smugglers' Hideout",
        "VudadirLandScene" => "the Ancient Ruins",
        _ => scene,
    };
}
