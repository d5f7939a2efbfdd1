using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>The glowing guide paths of the course area: one at a time, except the run's way to its chest.</summary>
public sealed class VudadirPathHandler : Component
{
    public Node pathToAmuru = null!, pathToStart = null!, pathToChest = null!, pathBackToAmuru = null!;
    public Node pathFromStartToChest = null!;

    protected override void OnStart()
    {
        HidePaths();
        EventManager.StartListening(Events.VudadirAreaOpenLobby, OpenLobby);
        EventManager.StartListening(Events.VudadirAreaChestGatesOpen, GatesOpen);
        EventManager.StartListening(Events.VudadirAreaCourseEnd, CourseEnd);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.VudadirAreaOpenLobby, OpenLobby);
        EventManager.StopListening(Events.VudadirAreaChestGatesOpen, GatesOpen);
        EventManager.StopListening(Events.VudadirAreaCourseEnd, CourseEnd);
    }

    public void ShowPathToAmuru() => ShowOnly(pathToAmuru);

    public void ShowPathToChest() => ShowOnly(pathToChest);

    public void ShowPathBackToAmuru() => ShowOnly(pathBackToAmuru);

    void OpenLobby(object? _) => ShowOnly(pathToStart);

    void GatesOpen(object? _) => ShowOnly(pathFromStartToChest);

    void CourseEnd(object? _) { }

    void ShowOnly(Node path)
    {
        HidePaths();
        path.Active = true;
    }

    // The run's own way from the start to its chest stays lit until the scene changes.
    void HidePaths() => pathBackToAmuru.Active = pathToAmuru.Active = pathToStart.Active = pathToChest.Active = false;
}
