using Lumora.Engine.Hosting;
using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.UI;

/// <summary>
/// Keeps the menu stack, which decides what shows, what draws over what and what hears the back key; and fronts the
/// interface's small services: toasts, the loading overlay and the full-screen notification.
/// </summary>
public sealed partial class UIManager : Manager<UIManager>
{
    readonly List<Menu> _menuStack = [];

    /// <summary>The menus' templates, found by name, which is the name of the menu's class.</summary>
    public List<Template> MenuScreens { get; } = [];

    public ToastHandler? ToastHandler { get; set; }

    public FullScreenNotificationMessage? FullScreenNotificationMessage { get; set; }

    internal static UIManager Current =>
        Instance.IfAlive() ?? throw new InvalidOperationException("No menu manager is running.");

    public override void Initialize()
    {
        FullScreenNotificationMessage.IfAlive()?.Initialize();
        PointOutMenu.IfAlive()?.Hide();
        CreateGenericItemSlotPool();
    }

    /// <summary>Makes the named menu under this manager, leaving it as Active as its template is.</summary>
    public Node CreateInstance(string menuName) => GetPrefab(menuName).Instantiate(Node);

    public void CreateInstance(string menuName, out Node menuInstance)
    {
        menuInstance = CreateInstance(menuName);
        menuInstance.Active = true;
    }

    /// <summary>Whether a menu of that name has its template here.</summary>
    public bool HasMenu(string menuName) => MenuScreens.Any(template => template.Name == menuName);

    /// <summary>Makes the named menu and opens it on top of the stack.</summary>
    public void OpenNewMenu(string menuName)
    {
        CreateInstance(menuName, out var created);
        OpenMenu(created.GetMenu());
    }

    public void OpenMenu(Menu menuInstance)
    {
        DropDestroyed();
        var top = Top;
        if (top == menuInstance)
            return;

        if (top != null)
        {
            // The menu's own lower entry, when it is opened again from down the stack, is the menu being shown.
            if (menuInstance.DisableMenusUnderneath)
                Walk(menu => menu.Node.Active = menu == menuInstance);
            if (menuInstance.Canvas is { } canvas && top.Canvas is { } under)
                canvas.SortingOrder = Math.Max(under.SortingOrder + 1, menuInstance.LeastSortingOrder);
        }

        _menuStack.Add(menuInstance);
        if (_menuStack.Count > 1)
            EventManager.TriggerEvent(Events.ForceJoystickRelease);
    }

    /// <summary>Closes the menu if it is on top. One further down stays open.</summary>
    public void CloseMenu(Menu menu)
    {
        DropDestroyed();
        if (Top == menu)
            CloseTopMenu();
    }

    /// <summary>
    /// Closes the menu wherever it stands in the stack: for one that goes away by itself, as the map does once the
    /// player has arrived, even when something was opened over it meanwhile.
    /// </summary>
    public void CloseMenuAnywhere(Menu menu)
    {
        DropDestroyed();
        if (Top == menu)
            CloseTopMenu();
        else if (_menuStack.Remove(menu))
            PutAway(menu);
    }

    public void CloseTopMenu()
    {
        DropDestroyed();
        if (Top is not { } top)
            return;

        _menuStack.RemoveAt(_menuStack.Count - 1);
        PutAway(top);
        // A menu that stood twice in the stack has just left a dead entry lower down, which must not end the walk.
        DropDestroyed();
        Walk(menu => menu.Node.Active = true);
    }

    public void CloseAllMenus()
    {
        while (_menuStack.Count > 0)
        {
            var menu = _menuStack[^1];
            _menuStack.RemoveAt(_menuStack.Count - 1);
            if (menu.Exists())
                PutAway(menu);
        }
    }

    public bool IsMenuOnTop(Menu menu)
    {
        DropDestroyed();
        return menu.Exists() && Top == menu;
    }

    public bool IsMenuActive(Menu menu)
    {
        DropDestroyed();
        return _menuStack.Contains(menu);
    }

    /// <summary>The stacked menus, and one more while the full-screen notification shows.</summary>
    public int GetMenuStackSize()
    {
        DropDestroyed();
        return _menuStack.Count + (FullScreenNotificationMessage.IfAlive()?.Active == true ? 1 : 0);
    }

    /// <summary>Whether a menu that keeps the player still, a conversation, is open anywhere in the stack.</summary>
    public bool HoldsPlayer()
    {
        DropDestroyed();
        return _menuStack.Exists(menu => menu.HoldsPlayer);
    }

    /// <summary>Whether anything besides the HUD, which lies at the bottom of the stack, is open.</summary>
    public bool IsMenusActive() => GetMenuStackSize() > 1;

    /// <summary>
    /// The height that the panels of the menus showing take across the screen from left to right, title ribbons and
    /// all: from the top of the highest to the bottom of the lowest, or from infinity to minus infinity where none lies
    /// across. Of the HUD at the bottom of the stack only the panels with a title ribbon count. One walk of the menus,
    /// making no garbage, for what is laid over them every frame to keep clear of them.
    /// </summary>
    public (float Top, float Bottom) MenuBand(float left, float right)
    {
        DropDestroyed();
        var band = (Top: float.PositiveInfinity, Bottom: float.NegativeInfinity);
        for (var i = 0; i < _menuStack.Count; i++)
        {
            if (_menuStack[i].Node.IsActiveInHierarchy)
                WidenByPanels(_menuStack[i].Node, overHud: i > 0, left, right, ref band);
        }
        return band;
    }

    static void WidenByPanels(Node node, bool overHud, float left, float right, ref (float Top, float Bottom) band)
    {
        if (node is Panel { IsActiveInHierarchy: true } panel)
        {
            var (area, titled) = (panel.CanvasArea, panel.TitleRibbon.IsActiveInHierarchy);
            if ((titled || overHud) && area.X < right && left < area.Right)
            {
                var top = titled ? panel.TitleRibbon.CanvasArea.Y : area.Y;
                band = (MathF.Min(band.Top, top), MathF.Max(band.Bottom, area.Bottom));
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { IsAlive: true, Active: true } child)
                WidenByPanels(child, overHud, left, right, ref band);
        }
    }

    /// <summary>
    /// The left end of the leftmost title ribbon of the menus showing that crosses an area of the screen, its tail
    /// included, or infinity where none does. One walk of the menus, making no garbage, as for <see cref="MenuBand"/>.
    /// </summary>
    public float TitlesFrom(Rect area)
    {
        DropDestroyed();
        var left = float.PositiveInfinity;
        for (var i = 0; i < _menuStack.Count; i++)
        {
            if (_menuStack[i].Node.IsActiveInHierarchy)
                LeftmostTitle(_menuStack[i].Node, area, ref left);
        }
        return left;
    }

    static void LeftmostTitle(Node node, Rect area, ref float left)
    {
        if (node is Panel { IsActiveInHierarchy: true } panel && panel.TitleRibbon.IsActiveInHierarchy
            && !panel.TitleRibbon.CanvasArea.Intersection(area).IsEmpty)
            left = MathF.Min(left, panel.TitleRibbon.CanvasArea.X - Panel.TailReach);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { IsAlive: true, Active: true } child)
                LeftmostTitle(child, area, ref left);
        }
    }

    /// <summary>The menu on top of the stack, the HUD when nothing else is open.</summary>
    public Menu? TopMenu => Top;

    /// <summary>The menus open now, from the bottom of the stack to its top.</summary>
    public Menu[] OpenMenus() => [.. _menuStack];

    /// <summary>
    /// Opens the debug menu, in a debug build only and once such a menu has its template. A menu already open is
    /// brought back to the top rather than made twice.
    /// </summary>
    public void OpenDebugMenu()
    {
        if (Host.Current.IsDebugBuild && HasMenu(nameof(Tools.DebugMenu)))
            Tools.DebugMenu.Show();
    }

    protected override void Update()
    {
        var keyboard = Devices.Keyboard;
        if (keyboard.WasPressed(Key.Escape) && !Ui.TookBack)
        {
            DropDestroyed();
            Top?.OnBackPressed();
        }
        if (keyboard.WasPressed(Key.F3))
            OpenDebugMenu();
    }

    Menu? Top => _menuStack.Count > 0 ? _menuStack[^1] : null;

    Template GetPrefab(string name) => MenuScreens.FirstOrDefault(template => template.Name == name)
        ?? throw new InvalidOperationException("Prefab not found for " + name);

    static void PutAway(Menu menu)
    {
        if (menu.DestroyWhenClosed)
            menu.Node.Destroy();
        else
            menu.Node.Active = false;
    }

    // From the top down, to the first menu that hides those under it, that one included.
    void Walk(Action<Menu> change)
    {
        for (var i = _menuStack.Count - 1; i >= 0; i--)
        {
            change(_menuStack[i]);
            if (_menuStack[i].DisableMenusUnderneath)
                return;
        }
    }

    // A menu opened again while lower in the stack stands in it twice; once closed and destroyed, its other entry
    // is dead and must neither be shown, counted nor asked to go back.
    void DropDestroyed() => _menuStack.RemoveAll(menu => !menu.Exists());
}
