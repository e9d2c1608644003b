/*
 * Finds marked layout methods by reflection and wraps each in a Template whose delegate calls Run.
 * Register fills ByPath and SceneLayouts, so it must have handled an assembly before Load, Require
 * or FindScene can return that assembly's layouts. BuildOwnLayout works without registration: it
 * looks up a component's Layout method on first use and keeps it in OwnLayouts.
 */
using System.Reflection;

namespace Korvan.Engine;

/// <summary>Every registered template by path, ignoring case, and every scene by name.</summary>
public static class Templates
{
    private const BindingFlags DeclaredMethods =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, Template> ByPath = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Template> SceneLayouts = [];
    private static readonly Dictionary<Type, MethodInfo> OwnLayouts = [];
    private static readonly HashSet<Assembly> Scanned = [];

    public static IEnumerable<string> Paths => ByPath.Keys;

    public static IEnumerable<string> SceneNames => SceneLayouts.Keys;

    public static Template? Load(string path) => ByPath.GetValueOrDefault(path);

    public static Template Require(string path) => Load(path) ?? throw new ArgumentException($"There is no template \"{path}\".");

    public static Template? FindScene(string name) => SceneLayouts.GetValueOrDefault(name);

    /// <summary>Registers the marked layout methods of an assembly's components and static classes.</summary>
    public static void Register(Assembly assembly)
    {
        // Scanning an assembly twice would make its templates collide with themselves below.
        if (!Scanned.Add(assembly))
        {
            return;
        }

        // A static class is abstract and sealed to reflection. Only declared methods are taken, so
        // a subclass does not register an inherited layout a second time.
        var layouts = assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) || type is { IsAbstract: true, IsSealed: true })
            .SelectMany(type => type.GetMethods(DeclaredMethods))
            .Where(method => method.ReturnType == typeof(Node));
        foreach (var method in layouts)
        {
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
            {
                if (ByPath.ContainsKey(template.Path))
                {
                    throw new InvalidOperationException($"Two layouts claim the template \"{template.Path}\".");
                }

                // "Menus/Pause" gives "Pause"; without a slash LastIndexOf returns -1, so the
                // whole path becomes the name.
                var name = template.Path[(template.Path.LastIndexOf('/') + 1)..];
                ByPath[template.Path] = new Template(name, () => Run(method, method.DeclaringType!));
            }

            if (method.GetCustomAttribute<SceneAttribute>() is { } scene)
            {
                SceneLayouts.Add(scene.Name, new Template(scene.Name, () => Run(method, method.DeclaringType!)));
            }
        }
    }

    internal static Node BuildOwnLayout(Type component)
    {
        if (!OwnLayouts.TryGetValue(component, out var method))
        {
            // Each step sees only the methods a type declares itself, so the most derived Layout
            // wins and a private one in a base class is still found.
            for (var type = component; method is null && type is not null; type = type.BaseType)
            {
                method = type.GetMethod("Layout", DeclaredMethods, []);
            }

            OwnLayouts[component] = method ?? throw new InvalidOperationException($"{component.Name} has no Layout() method.");
        }

        // Passes the component's own type, not the declaring one, so an inherited Layout still
        // runs on the derived component.
        return Run(method, component);
    }

    private static Node Run(MethodInfo layout, Type type)
    {
        var owner = layout.IsStatic ? null : (Component)Activator.CreateInstance(type, nonPublic: true)!;
        // Lets an exception from the layout surface as it is, not inside a
        // TargetInvocationException.
        var root = (Node)layout.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, null, null)!;
        // A layout may already have attached its component, which must not be added twice.
        return owner is { Node: null } ? root.With(owner) : root;
    }
}
