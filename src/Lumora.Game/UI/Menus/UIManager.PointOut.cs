using Lumora.Game.Quests;

namespace Lumora.Game.UI;

// The hint overlay over the menus, which the manager fronts.
public sealed partial class UIManager
{
    public PointOutMenu? PointOutMenu { get; set; }

    public void ShowPointOut(List<PointOutData> pointOutDatas) => PointOutMenu.IfAlive()?.Show(pointOutDatas);

    public void ShowPointOut(PointOutData pointOutData) => PointOutMenu.IfAlive()?.Show(pointOutData);
}
