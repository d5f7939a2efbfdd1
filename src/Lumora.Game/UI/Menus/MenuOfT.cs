namespace Lumora.Game.UI;

/// <summary>A menu of which there is one at most, made from the template of its class's name on first open.</summary>
public abstract class Menu<T> : Menu where T : Menu<T>
{
    /// <summary>The live menu, or null. A destroyed one stays here until the end of its frame: test it with Exists.</summary>
    public static T? Instance { get; private set; }

    public override void OnBackPressed() => Close();

    /// <summary>Shows the menu on top of the stack, making it if there is none, and hands it back.</summary>
    protected static T Open()
    {
        var manager = UIManager.Current;
        if (Instance.Exists())
        {
            Instance.Node.Active = true;
            manager.OpenMenu(Instance);
        }
        else
        {
            manager.OpenNewMenu(typeof(T).Name);
        }
        return Instance!;
    }

    /// <summary>Closes the menu if it is on top of the stack; otherwise nothing happens.</summary>
    protected static void Close()
    {
        if (Instance.Exists() && UIManager.Instance.Exists())
            UIManager.Instance.CloseMenu(Instance);
    }

    /// <summary>False for a copy shown inside another menu, which leaves the one instance alone.</summary>
    protected virtual bool IsSingleton => true;

    protected override void OnCreate()
    {
        if (IsSingleton)
            Instance = (T)this;
        base.OnCreate();
    }

    // A menu closed and opened again in one frame is a new one by the time the old one's hook runs.
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
