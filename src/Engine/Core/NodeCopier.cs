/*
 * Copies a tree in two passes. `Copy` first lets `CopyTree` build the nodes and construct a twin
 * for each included component, noting each source and its copy in `_copies`. Only then does
 * `CopyFields` fill the twins, since a field may point at a part that comes later in the tree.
 * `Remap` decides what the copy holds in place of a value, and adds the arrays, collections and
 * objects it duplicates to `_copies` too. `TakeBlueprint` is a separate, earlier step: against a
 * component's blueprint `CopyFields` tells values set by the layout from later ones.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Korvan.Engine;

/// <summary>Makes a dormant, deep copy of a tree in which references to the tree's own parts point at their copies.</summary>
internal sealed class NodeCopier(Predicate<Component>? includes)
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Filled on first use and kept, since a type's fields do not change. No lock guards this cache
    /// or the next, so calls must not overlap.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    /// <summary>
    /// A stored null means that the type needs no blueprint; an absent key means that it has not
    /// been examined yet.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]?> BlueprintCollectionsByType = [];
    /// <summary>
    /// `MemberwiseClone` is protected, so cloning an arbitrary object has to go through reflection.
    /// </summary>
    private static readonly MethodInfo ShallowClone = typeof(object).GetMethod(nameof(MemberwiseClone), DeclaredFields)!;

    /// <summary>
    /// Compares by reference, so two distinct objects that count as equal still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static Node Copy(Node source, Predicate<Component>? includes = null)
    {
        var copier = new NodeCopier(includes);
        var copy = copier.CopyTree(source);
        copier._components.ForEach(pair => copier.CopyFields(pair.Source, pair.Copy));
        // Only the root gets the suffix; its descendants keep the names they had in the source.
        copy.Name = source.Name + Template.CloneSuffix;
        return copy;
    }

    /// <summary>Remembers what the layout set, before any hook has run. Null when the component has no field that needs it.</summary>
    public static Component? TakeBlueprint(Component component)
    {
        var type = component.GetType();
        if (!BlueprintCollectionsByType.TryGetValue(type, out var collections))
        {
            var fields = FieldsOf(type);
            // `CopyFields` consults the blueprint only for delegates and for fields declared
            // outside the engine, so a type with neither needs none.
            BlueprintCollectionsByType[type] = collections = fields.Any(field => !IsEngineField(field) || IsDelegate(field))
                ? [.. fields.Where(field => !field.FieldType.IsValueType && typeof(IEnumerable).IsAssignableFrom(field.FieldType))]
                : null;
        }

        if (collections is null)
        {
            return null;
        }

        // The blueprint shares its collections with the component, so those that only fill up later are struck out now.
        var blueprint = component.ShallowClone();
        foreach (var field in collections)
        {
            // The null makes `CopyFields` treat a game component's field that is not public as
            // untouched by the layout, so items added later are not carried over. A list that
            // already has items stays, and counts as set because it is not the twin's own list.
            if (field.GetValue(blueprint) is ICollection { Count: 0 })
            {
                field.SetValue(blueprint, null);
            }
        }

        return blueprint;
    }

    private static bool IsEngineField(FieldInfo field) => field.DeclaringType!.Assembly == typeof(Node).Assembly;

    private static bool IsDelegate(FieldInfo field) => typeof(Delegate).IsAssignableFrom(field.FieldType);

    private static bool IsOurs(Type type) => type.Assembly.GetName().Name!.StartsWith("Korvan.", StringComparison.Ordinal);

    /// <summary>
    /// Reflection does not return a base class's private fields for a derived type, so each level
    /// is read by itself and joined, base first. The walk ends at `Component`, whose own fields are
    /// left out.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type? type)
    {
        if (type is null || type == typeof(Component))
        {
            return [];
        }

        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            FieldsByType[type] = fields =
            [
                .. FieldsOf(type.BaseType),
                .. type.GetFields(DeclaredFields).Where(field =>
                    !field.IsDefined(typeof(NotCopiedAttribute)) && !field.FieldType.IsDefined(typeof(NotCopiedAttribute))),
            ];
        }

        return fields;
    }

    private Node CopyTree(Node source)
    {
        var copy = new Node(source.Name)
        {
            Tag = source.Tag,
            AnchorMin = source.AnchorMin,
            AnchorMax = source.AnchorMax,
            Pivot = source.Pivot,
            SizeDelta = source.SizeDelta,
            AnchoredPosition = source.AnchoredPosition,
            Scale = source.Scale,
            Rotation = source.Rotation,
        };
        copy.SetActive(source.ActiveSelf);
        _copies[source] = copy;

        foreach (var component in source.Components)
        {
            // A component left out here gets no entry in `_copies` and no field pass.
            if (includes?.Invoke(component) == false)
            {
                continue;
            }

            // Running the constructor gives the twin its own defaults, which `CopyFields` later
            // reads as the fresh values; the constructor may be private.
            var twin = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            twin.Enabled = component.Enabled;
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        foreach (var child in source.Children)
        {
            CopyTree(child).SetParent(copy);
        }

        return copy;
    }

    /// <summary>
    /// A field that is neither public nor the engine's is copied only if its layout value differs
    /// from the constructor's, and then with its present value. With 3 from the constructor, 5 in
    /// the blueprint and 7 now, the copy gets 7; with 3 in the blueprint, it keeps 3.
    /// </summary>
    private void CopyFields(Component source, Component copy)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            // Without a blueprint the source stands in for it, so the present value counts as the
            // layout's.
            var (present, fresh, laidOut) = (field.GetValue(source), field.GetValue(copy), field.GetValue(source.Blueprint ?? source));
            if (present is IFixedListeners listeners && fresh is IFixedListeners twin)
            {
                listeners.CopyTo(twin, RemapDelegate);
            }
            else if (IsDelegate(field))
            {
                // Takes the handlers of the blueprint, so those subscribed after it was taken do
                // not reach the copy.
                field.SetValue(copy, Remap(laidOut));
            }
            else if (IsData(present, fresh) && (field.IsPublic || IsEngineField(field) || (laidOut is not null && !laidOut.Equals(fresh))))
            {
                field.SetValue(copy, Remap(present));
            }
        }
    }

    // Streams, routines and the machinery that a component makes for itself stay as its constructor left them.
    private static bool IsData(object? present, object? fresh) => present switch
    {
        null or EngineObject or ValueType or string or IList or IDictionary => true,
        IDisposable or IEnumerator => false,
        _ => fresh is null || (IsOurs(present.GetType()) && present.GetType().Assembly == typeof(Node).Assembly),
    };

    /// <summary>
    /// The order of the arms matters: `_copies` is asked before the `EngineObject` arm, so a part
    /// of the tree becomes its copy while an engine object from elsewhere stays shared.
    /// </summary>
    private object? Remap(object? value) => value switch
    {
        null or string or Enum or Template or Scene => value,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        EngineObject => value,
        Delegate handler => RemapDelegate(handler),
        Array { Rank: 1 } array => RemapArray(array),
        IList or IDictionary when value.GetType().GetConstructor([]) is not null => RemapCollection(value),
        _ when value is ITuple || (IsOurs(value.GetType()) && value is not IDisposable) => RemapObject(value),
        _ => value,
    };

    /// <summary>
    /// Each handler is rebound by itself and the results are joined in their old order. Lambdas
    /// that share captured variables still share them afterwards, because `_copies` returns the
    /// same closure copy for both.
    /// </summary>
    private Delegate RemapDelegate(Delegate handler) => Delegate.Combine([.. handler.GetInvocationList().Select(single =>
    {
        // A lambda's captured variables lie in an object of the compiler's, which is copied in order to remap them.
        var target = single.Target;
        var isClosure = target?.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) == true;
        var remapped = target is EngineObject || isClosure ? Remap(target) : target;
        // Static methods and targets that need no copy keep their delegate as it is.
        return remapped == target ? single : single.Method.CreateDelegate(single.GetType(), remapped);
    })])!;

    private Array RemapArray(Array source)
    {
        var copy = (Array)source.Clone();
        // Recorded before the elements are visited, so an array that contains itself, directly or
        // through others, ends the recursion and points at its copy.
        _copies[source] = copy;
        // For primitive elements the clone is already complete, so the loop does not run.
        for (var i = 0; i < copy.Length && !source.GetType().GetElementType()!.IsPrimitive; i++)
        {
            copy.SetValue(Remap(source.GetValue(i)), i);
        }

        return copy;
    }

    private object RemapCollection(object source)
    {
        var copy = _copies[source] = Activator.CreateInstance(source.GetType())!;
        if (source is IDictionary map)
        {
            // Only keys that are engine objects are remapped; any other key is reused as it is,
            // while values always go through `Remap`.
            foreach (DictionaryEntry entry in map)
            {
                ((IDictionary)copy).Add(entry.Key is EngineObject ? Remap(entry.Key)! : entry.Key, Remap(entry.Value));
            }
        }
        else
        {
            foreach (var item in (IList)source)
            {
                ((IList)copy).Add(Remap(item));
            }
        }

        return copy;
    }

    private object RemapObject(object source)
    {
        // The clone starts with all of the source's values, so primitive fields are done and
        // fields that `FieldsOf` leaves out keep the source's value. It is recorded first so that
        // cycles end.
        var copy = _copies[source] = ShallowClone.Invoke(source, null)!;
        foreach (var field in FieldsOf(source.GetType()).Where(field => !field.FieldType.IsPrimitive))
        {
            field.SetValue(copy, Remap(field.GetValue(source)));
        }

        return copy;
    }
}
