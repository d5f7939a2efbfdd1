namespace Lumora.Game.UI;

/// <summary>A menu that takes no arguments, so anyone may show and hide it.</summary>
public abstract class SimpleMenu<T> : Menu<T> where T : SimpleMenu<T>
{
    public static void Show() => Open();

    public static void Hide() => Close();
}
