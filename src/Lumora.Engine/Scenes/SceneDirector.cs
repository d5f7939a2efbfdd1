namespace Lumora.Engine.Scenes;

/// <summary>Loads and unloads scenes, and searches across those loaded.</summary>
public static class SceneDirector
{
    public static IReadOnlyList<Scene> Loaded => Scenes.Loaded;

    /// <summary>
    /// The scene that new nodes join when they are given no parent. While a scene wakes it is that one, so that what
    /// its first hooks spawn is unloaded with it.
    /// </summary>
    public static Scene Active
    {
        get => IfLoaded(Scenes.Waking) ?? IfLoaded(Scenes.Chosen) ?? Loaded.FirstOrDefault() ?? Scenes.Lasting;
        set => Scenes.Chosen = value;
    }

    static SceneSet Scenes => GameLoop.Current.Get<SceneSet>();

    /// <summary>Makes scenes loadable by name. Their order gives their build indexes.</summary>
    public static void Register(params IEnumerable<SceneDefinition> definitions) =>
        Scenes.Definitions.AddRange(definitions);

    public static Scene? GetLoaded(string name) => Loaded.FirstOrDefault(scene => scene.Name == name);

    public static Scene Load(int buildIndex) => Load(Scenes.Definitions[buildIndex].Name);

    /// <summary>
    /// Replaces every loaded scene, at once. The old scenes' hooks finish before the new one's begin.
    /// </summary>
    public static Scene Load(string name)
    {
        var (scene, nodes) = Begin(name);
        foreach (var node in nodes)
            scene.Add(node);

        foreach (var old in Loaded.ToArray())
            Close(old);
        Lifecycle.Current.FinishDestroying();
        return Open(scene);
    }

    /// <summary>Builds a scene beside those loaded, over several frames.</summary>
    public static SceneLoad LoadAdditive(string name) => new(name, async load =>
    {
        var (scene, nodes) = Begin(name);
        await Wait.NextFrame;
        foreach (var node in nodes)
        {
            scene.Add(node);
            // How many nodes are to come is unknown, so each one closes a share of the gap.
            load.Progress += (0.95f - load.Progress) * 0.25f;
            await Wait.NextFrame;
        }
        load.Progress = 1;
        return Open(scene);
    });

    /// <summary>Destroys a scene's nodes. The task ends once their hooks have run.</summary>
    public static async Task Unload(Scene scene)
    {
        Close(scene);
        await Wait.NextFrame;
    }

    /// <summary>Lets a node and its children survive every load.</summary>
    public static void KeepAcrossLoads(Node node) => Scenes.Lasting.Add(node);

    public static IEnumerable<Node> AllNodes(bool includeInactive = false) =>
        Loaded.Prepend(Scenes.Lasting).SelectMany(scene => scene.Root.SelfAndDescendants(includeInactive).Skip(1));

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        AllNodes(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(found => found != null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. AllNodes(includeInactive).SelectMany(node => node.GetAll<T>())];

    public static Node? FindByName(string name) => AllNodes().FirstOrDefault(node => node.Name == name);

    public static Node? FindByTag(string tag) => AllNodes().FirstOrDefault(node => node.Tag == tag);

    internal static void DestroyEverything()
    {
        foreach (var scene in Loaded.Reverse().Append(Scenes.Lasting).ToArray())
            Close(scene);
        Lifecycle.Current.FinishDestroying();
    }

    static (Scene Scene, IEnumerable<Node> Nodes) Begin(string name)
    {
        var index = Scenes.Definitions.FindIndex(definition => definition.Name == name);
        if (index < 0)
            throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));

        return (new Scene(name, index), Scenes.Definitions[index].Build());
    }

    static Scene? IfLoaded(Scene? scene) => scene is { IsLoaded: true } ? scene : null;

    static Scene Open(Scene scene)
    {
        var outer = Scenes.Waking;
        Scenes.Loaded.Add(scene);
        Scenes.Waking = scene;
        scene.Root.Active = true;
        Scenes.Waking = outer;
        return scene;
    }

    static void Close(Scene scene)
    {
        Scenes.Loaded.Remove(scene);
        scene.Root.Destroy();
    }

    sealed class SceneSet : EngineSystem
    {
        public List<SceneDefinition> Definitions { get; } = [];
        public List<Scene> Loaded { get; } = [];
        public Scene Lasting { get; } = new("Lasting", buildIndex: -1);
        public Scene? Chosen { get; set; }
        public Scene? Waking { get; set; }

        protected internal override void Attach(GameLoop loop) => Lasting.Root.Active = true;
    }
}
