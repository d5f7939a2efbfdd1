using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumora.Engine;

/// <summary>
/// The first call of each method compiles it, and a screen that runs hundreds of new ones at once stalls the frame
/// in which it opens. This has another core compile a few types ahead, with the closures and state machines within.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Nothing waits for it: a method that it cannot compile is compiled where it is first called.</summary>
    public static void Start(params Type[] types) => Start(types, then: null);

    /// <param name="then">
    /// Runs on that core afterwards: the first use of something that is read once and kept, such as a picture.
    /// </param>
    public static void Start(IEnumerable<Type> types, Action? then) => Task.Run(() =>
    {
        foreach (var type in types)
            Prepare(type);
        then?.Invoke();
    });

    static void Prepare(Type type)
    {
        if (type.ContainsGenericParameters)
            return;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters)
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception)
            {
                // An extern or otherwise unusual method: it is compiled, if at all, on its first call.
            }
        }
        foreach (var nested in type.GetNestedTypes(Declared))
            Prepare(nested);
    }
}
