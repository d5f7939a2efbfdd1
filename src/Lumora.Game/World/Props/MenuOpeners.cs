using Lumora.Game.Building;

namespace Lumora.Game.World;

/// <summary>
/// The menus that a sign or a board in the world may open by name: each with a show of its own that takes nothing.
/// A menu whose show comes only from its base is known, and has none; a menu added elsewhere registers itself.
/// </summary>
public static class MenuOpeners
{
    public enum Lookup { Found, NoType, NoShow }

    static readonly Dictionary<string, Action?> Menus = new(StringComparer.Ordinal)
    {
        ["BuildingUIMenu"] = BuildingUIMenu.Show,
        ["WorldMapMenu"] = null,
        ["LostAndFoundMenu"] = null,
    };

    /// <summary>Makes a menu openable by name; null marks one whose show comes from its base.</summary>
    public static void Register(string name, Action? show) => Menus[name] = show;

    public static Lookup Find(string name) =>
        !Menus.TryGetValue(name, out var show) ? Lookup.NoType : show == null ? Lookup.NoShow : Lookup.Found;

    public static void Show(string name)
    {
        if (Menus.GetValueOrDefault(name) is { } show)
            show();
    }
}
