/*
 * Copies object graphs between load contexts, where one class loaded twice is two unrelated types.
 * The public method starts a fresh map of copied objects, and the private one recurses through
 * arrays, fields and lambda targets with it. Types, methods and field pairs are looked up once by
 * reflection and cached for the ferry's life.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Lumora.Playthroughs.Driver;

/// <summary>
/// Carries values and lambdas into a load context. What is of a shared type crosses as it is. Anything else is rebuilt
/// field by field from the destination's own types, and a lambda is rebuilt along with what it captured.
/// </summary>
sealed class Ferry(AssemblyLoadContext destination)
{
    const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Dictionary<Type, Type> _types = [];
    readonly Dictionary<MethodInfo, MethodInfo> _methods = [];
    readonly Dictionary<Type, FieldInfo[][]> _fields = [];

    public object? Carry(object? value) => Carry(value, new(ReferenceEqualityComparer.Instance));

    object? Carry(object? value, Dictionary<object, object> carried)
    {
        // Lambdas of one method share their captures, so the player often comes along unasked.
        if (value is null or Playtester)
            return null;
        // Keeps shared references shared and ends cycles: an object reached by two paths is copied
        // once.
        if (carried.TryGetValue(value, out var known))
            return known;

        var type = Counterpart(value.GetType());
        // Delegates come before the test for an equal type: a Func<int> is of a shared type, yet
        // its method and captures may belong to a private assembly.
        return value switch
        {
            Delegate lambda => Counterpart(lambda.Method).CreateDelegate(type, Carry(lambda.Target, carried)),
            _ when type == value.GetType() => value,
            Enum => Enum.ToObject(type, value),
            Array array => CarryItems(array, type, carried),
            _ => CarryFields(value, type, carried),
        };
    }

    Array CarryItems(Array array, Type type, Dictionary<object, object> carried)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        carried[array] = copy;
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(Carry(array.GetValue(i), carried), i);
        return copy;
    }

    object CarryFields(object value, Type type, Dictionary<object, object> carried)
    {
        // No constructor runs, and the copy is recorded before its fields are filled, so that a
        // field leading back to the object finds it.
        var copy = carried[value] = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var pair in FieldPairs(value.GetType()))
            pair[1].SetValue(copy, Carry(pair[0].GetValue(value), carried));
        return copy;
    }

    /// <summary>Each field of a type, from its own class down to its first base, beside its counterpart's.</summary>
    FieldInfo[][] FieldPairs(Type type)
    {
        if (_fields.TryGetValue(type, out var known))
            return known;

        List<FieldInfo[]> pairs = [];
        for (var level = type; level != null; level = level.BaseType)
        {
            // Compared by name, because the client's own SceneItem is a different type from the
            // one known here.
            if (level.FullName == typeof(SceneItem).FullName)
                Assert.Fail($"A {type.Name} lives in its client and cannot leave it. Read plain values from it instead.");

            // Fields are taken level by level, since a base class may have a private field of the
            // same name.
            foreach (var field in level.GetFields(Own))
                pairs.Add([field, Counterpart(level).GetField(field.Name, Own)!]);
        }
        return _fields[type] = [.. pairs];
    }

    MethodInfo Counterpart(MethodInfo method)
    {
        if (_methods.TryGetValue(method, out var known))
            return known;

        // Tokens tell overloads apart where names cannot, but match only while both contexts load
        // the same build of the assembly.
        var twin = Counterpart(method.DeclaringType!).GetMethods(Own | BindingFlags.Static)
            .First(candidate => candidate.MetadataToken == method.MetadataToken);
        return _methods[method] = method.IsGenericMethod
            ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Counterpart)])
            : twin;
    }

    /// <summary>
    /// Works from the inside out: a List of a private type keeps the shared List definition but
    /// gets the destination's element type, so it is rebuilt, while a List&lt;int&gt; maps to
    /// itself and crosses as it is.
    /// </summary>
    Type Counterpart(Type type) => _types.TryGetValue(type, out var known) ? known : _types[type] = type switch
    {
        { IsSZArray: true } => Counterpart(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } => Counterpart(type.GetGenericTypeDefinition())
            .MakeGenericType([.. type.GenericTypeArguments.Select(Counterpart)]),
        _ when ClientContext.IsPrivate(type.Assembly.GetName()) =>
            destination.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!,
        _ => type,
    };
}
