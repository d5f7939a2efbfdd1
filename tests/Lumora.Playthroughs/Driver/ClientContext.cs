using System.Reflection;
using System.Runtime.Loader;

namespace Lumora.Playthroughs.Driver;

/// <summary>
/// A private copy of the client's assemblies, and so of their static state. It holds a copy of the playthroughs too,
/// whose lambdas can then run against it. The server, the protocol and all libraries are shared.
/// </summary>
sealed class ClientContext() : AssemblyLoadContext("Client", isCollectible: true)
{
    static readonly string[] Private =
        ["Lumora.Engine", "Lumora.Game", "Lumora.Content", "Lumora.Desktop", "Lumora.Playthroughs"];

    public static bool IsPrivate(AssemblyName assembly) => Private.Contains(assembly.Name);

    protected override Assembly? Load(AssemblyName assembly) => IsPrivate(assembly)
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{assembly.Name}.dll"))
        : null;
}
