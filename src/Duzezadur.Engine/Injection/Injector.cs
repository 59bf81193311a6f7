/*
 * Fills marked fields by reflection, looking each one up in the given scope by its type, or by key
 * and type if the attribute has a key. The list of fields is worked out from the target's runtime
 * type and cached for later targets of that type.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Autofac;

namespace Duzezadur.Engine.Injection;

public static class Injector
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, InjectAttribute Request)[]> FieldsByType = new();

    /// <summary>Fills the fields of <paramref name="target"/> that are marked with <see cref="InjectAttribute"/>.</summary>
    public static T Inject<T>(this IComponentContext scope, T target)
        where T : notnull
    {
        foreach (var (field, request) in FieldsByType.GetOrAdd(target.GetType(), static type => [.. FieldsOf(type)]))
        {
            object? value;
            // A required binding that is missing is logged and its field left alone, and the
            // remaining fields are still filled.
            if (request.Key is null ? scope.TryResolve(field.FieldType, out value) : scope.TryResolveKeyed(request.Key, field.FieldType, out value))
                field.SetValue(target, value);
            else if (!request.Optional)
                Log.Missing("binding", $"{field.FieldType.Name} {request.Key} for {target.GetType().Name}.{field.Name}");
        }

        return target;
    }

    /// <summary>
    /// Goes up through the base types, whose fields come first, because reflection on a derived
    /// type leaves out the private fields of its bases. DeclaredOnly keeps inherited fields from
    /// being listed twice.
    /// </summary>
    private static IEnumerable<(FieldInfo, InjectAttribute)> FieldsOf(Type? type) => type is null ? [] : FieldsOf(type.BaseType).Concat(
        from field in type.GetFields(Declared)
        let request = field.GetCustomAttribute<InjectAttribute>()
        where request is not null
        select (field, request));
}
