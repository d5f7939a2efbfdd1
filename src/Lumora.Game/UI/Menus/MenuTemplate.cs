using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Makes a menu's template: a screen-filling widget with a canvas and the menu, named after its class.</summary>
public static class MenuTemplate
{
    public static Template Of<T>(Action<T>? author = null) where T : Menu, new() => new(typeof(T).Name, () =>
    {
        var menu = new T();
        author?.Invoke(menu);
        return new Widget().With(new Canvas { SortingOrder = menu.LeastSortingOrder }, menu);
    });
}
