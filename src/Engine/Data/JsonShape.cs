/*
 * Works out by reflection how a type maps to JSON and keeps the result in a cache that all callers
 * share. Of is the way in: on a type's first use the constructor finds its element type or, for a
 * record, gathers the fields that IsStored accepts and lets InOrder arrange them. Shapes of field
 * types are not built along with it, so a type may contain itself.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Korvan.Engine;

/// <summary>How a type appears in JSON: the fields of a record, or the element type of a list.</summary>
internal sealed class JsonShape
{
    /// <summary>
    /// FieldsOf climbs the base types itself, which also reaches their private fields; without
    /// DeclaredOnly, inherited public fields would come up twice.
    /// </summary>
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, JsonShape> Known = new();

    private readonly Type _type;
    private readonly bool _hasPlainConstructor;
    private readonly Dictionary<string, FieldInfo> _fieldsByName = [];
    private readonly Dictionary<FieldInfo, NullabilityInfo> _nullabilities = [];

    private JsonShape(Type type)
    {
        _type = type;
        _hasPlainConstructor = type.GetConstructor(OwnMembers, Type.EmptyTypes) != null;
        Element = ElementOf(type);
        Fields = Element == null && !IsScalar(type) ? InOrder(type, [.. FieldsOf(type)]) : [];
        var nullability = new NullabilityInfoContext();
        foreach (var field in Fields)
        {
            _fieldsByName[field.Name] = field;
            _nullabilities[field] = nullability.Create(field);
        }
    }

    /// <summary>The element type of an array or list; null for anything else.</summary>
    public Type? Element { get; }

    public FieldInfo[] Fields { get; }

    /// <summary>
    /// Threads that race here may each build a shape, but all get the one that was stored.
    /// </summary>
    public static JsonShape Of(Type type) => Known.GetOrAdd(type, static key => new JsonShape(key));

    public static bool IsScalar(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);

    public FieldInfo? Field(string name) => _fieldsByName.GetValueOrDefault(name);

    /// <summary>Whether the declared type of one of <see cref="Fields"/>, and of its elements, admits null.</summary>
    public NullabilityInfo NullabilityOf(FieldInfo field) => _nullabilities[field];

    /// <summary>
    /// Without a parameterless constructor, no constructor or field initialiser runs and every
    /// field is zero or null.
    /// </summary>
    public object Create() =>
        _hasPlainConstructor ? Activator.CreateInstance(_type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(_type);

    private static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : type.GetElementType();

    /// <summary>
    /// Base fields come first; the token sort is there because GetFields promises no order.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type == null ? [] : FieldsOf(type.BaseType).Concat(type.GetFields(OwnMembers).Where(IsStored).OrderBy(each => each.MetadataToken));

    private static FieldInfo[] InOrder(Type type, FieldInfo[] fields)
    {
        if (type.GetCustomAttribute<JsonKeysAttribute>(inherit: false) is not { } order)
        {
            return fields;
        }

        // Both sides are sorted, so the listed order is free, but a missing, extra or repeated key
        // throws.
        if (!order.Keys.Order().SequenceEqual(fields.Select(field => field.Name).Order()))
        {
            throw new InvalidOperationException($"The keys that {type.Name} lists are not its fields.");
        }

        return [.. fields.OrderBy(field => order.PlaceOf(field.Name))];
    }

    /// <summary>
    /// A field of an unsupported type is left out without an error.
    /// </summary>
    private static bool IsStored(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(JsonFieldAttribute)))
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && IsPlain(field.FieldType);

    /// <summary>
    /// Wrappers are peeled off first: List&lt;int?&gt;[] leads to List&lt;int?&gt;, int? and then
    /// int, which passes. Scalars are tested before the namespace, since int itself lies in System.
    /// </summary>
    private static bool IsPlain(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? ElementOf(type)) is { } inner
            ? IsPlain(inner)
            : IsScalar(type) || !(type.IsAbstract || type.IsAssignableTo(typeof(Delegate)) || IsLibraryType(type));

    private static bool IsLibraryType(Type type) => type.Namespace is "System" or "System.Collections.Generic";
}
