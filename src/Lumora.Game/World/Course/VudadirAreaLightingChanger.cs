namespace Lumora.Game.World;

/// <summary>Swaps the course area between its sunlit outside and the lamp-lit hall within.</summary>
public sealed class VudadirAreaLightingChanger : Component
{
    public Node mainLight = null!, indoorObjects = null!, outdoorObjects = null!;

    public void ToIndoors() => Set(indoors: true);

    public void ToOutdoors() => Set(indoors: false);

    void Set(bool indoors)
    {
        mainLight.Active = outdoorObjects.Active = !indoors;
        indoorObjects.Active = indoors;
    }
}
