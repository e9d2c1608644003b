using System.Reflection;
using Korvan.Driver;

namespace Korvan.Tests;

/// <summary>Every scene and template that the game can ask for builds, with each reference that its components need.</summary>
public sealed class LayoutTests : GameFixture
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly NullabilityInfoContext Nullability = new();

    // References that the opener or the scene hands over when it shows the layout, rather than the layout itself.
    private static readonly HashSet<string> HandedOver =
    [
        "TeamSceneManager._beforeUnitSlot",
        "GachaResultBall._haloLayer",
        "ModalFriendListSort.mFriendList",
        "UnitGalleryView.galleryScene",
        "ScenarioGalleryView.galleryScene",
        "ScenarioView.galleryScene",
        "PortraitIconListView.m_galleryScene",
        "PortraitIconListAdapter.m_galleryScene",
        "NoticeCell._parent",
    ];

    // Another player's profile has no pickers, since only one's own is edited.
    private static readonly Dictionary<string, string[]> LeftOut = new()
    {
        ["prefabs/profile/Profile"] = [
            "ProfileObject.unitList", "ProfileObject.charaListBackground", "ProfileObject._titleList",
            "HomeCharacterController._unitListBackground",
        ],
    };

    public static TheoryData<string> Layouts() => [.. LayoutNames()];

    private static List<string> LayoutNames()
    {
        // The guide's examples are held to the same rules as the game's layouts.
        Templates.Register(typeof(Boot).Assembly);
        Templates.Register(typeof(ModalWish).Assembly);
        return
        [
            .. Templates.Paths.Order(StringComparer.Ordinal),
            .. Templates.SceneNames.Order(StringComparer.Ordinal).Select(scene => $"scene:{scene}"),
            .. CellTypes().Select(type => $"cell:{type.FullName}").Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>
    /// The cells that lists copy from a component's own layout, which has no template path: every type that the code hands to
    /// <see cref="Template.Of{T}"/>, itself or through a generic helper that passes its type on.
    /// </summary>
    public static List<Type> CellTypes()
    {
        var calls = CallSites.In(typeof(Boot).Assembly).Where(call => call.Callee is MethodInfo { IsGenericMethod: true }).ToList();
        var makers = new HashSet<MethodBase> { typeof(Template).GetMethod(nameof(Template.Of))! };
        var cells = new HashSet<Type>();
        for (var found = -1; found != makers.Count + cells.Count;)
        {
            found = makers.Count + cells.Count;
            foreach (var call in calls.Where(call => makers.Contains(((MethodInfo)call.Callee).GetGenericMethodDefinition())))
            {
                foreach (var type in call.Callee.GetGenericArguments())
                {
                    _ = type.IsGenericParameter ? type.DeclaringMethod is { } helper && makers.Add(((MethodInfo)helper).GetGenericMethodDefinition())
                        : typeof(Component).IsAssignableFrom(type) && cells.Add(type);
                }
            }
        }

        return [.. cells];
    }

    [Fact]
    public void EverySceneThatCanBeLoadedHasALayout()
    {
        Templates.Register(typeof(Boot).Assembly);
        var scenes = Enum.GetNames<SceneTransition.eSceneName>().Where(name => name != nameof(SceneTransition.eSceneName.None));
        Assert.DoesNotContain(scenes, scene => Templates.FindScene(scene) is null);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void BuildsWithEveryReferenceSet(string layout)
    {
        var root = Show(layout);
        var unset = root.Subtree()
            .SelectMany(node => node.Components.ToArray().Select(component => (node, component)))
            .SelectMany(each => UnsetReferences(each.component).Select(field => (each.node, Field: $"{each.component.GetType().Name}.{field}")))
            .Where(each => !HandedOver.Contains(each.Field) && !LeftOut.GetValueOrDefault(layout, []).Contains(each.Field))
            .Select(each => $"{each.node.Path}: {each.Field}")
            .ToList();
        Assert.True(unset.Count == 0, $"{layout} leaves these references unset:\n{string.Join('\n', unset)}");
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void NoBoxRunsOutOfItsPlateAndNoTwoMembersOfARowOverlap(string layout)
    {
        var root = Show(layout);
        if (root.Child("WindowImage") is { } frame)
        {
            frame.Scale = Vector2.One;
        }
        else if (layout.StartsWith("cell:", StringComparison.Ordinal) && CellSizes.Value.TryGetValue(root.Name, out var size))
        {
            // A cell is as big as the list that copies it makes it.
            root.SetWidth(size.X);
            if (size.Y > 0)
            {
                root.SetHeight(size.Y);
            }
        }
        else if (root.Parent?.Name == "TestCanvas" && root.Rect.Width < Engine.Layouts.PreferredWidth(root))
        {
            // A cell takes the width of the list that it is put in, and a list is at most a page wide.
            root.SetWidth(Screen.BaseWidth);
        }

        // A plate that the layout hides, as the side menu's list, is judged as it will be shown: by itself, as it is built.
        var hiddenPlates = root.Subtree().Where(node => !node.ActiveSelf && Crowding.IsPlate(node)).ToList();
        var faults = new List<string>();
        foreach (var (width, height) in new[] { (1136, 640), (1024, 768), (2520, 1080) })
        {
            Screen.Resize(width, height);
            var shown = FaultsOf(root);
            foreach (var plate in hiddenPlates)
            {
                // A plate that stands hidden beside others is shown in their stead, as an empty slot is in a unit's.
                var others = plate.Parent!.Children.Where(other => other != plate && other.ActiveSelf && Crowding.IsPlate(other)).ToList();
                others.ForEach(other => other.SetActive(false));
                plate.SetActive(true);
                shown.UnionWith(FaultsOf(root));
                plate.SetActive(false);
                others.ForEach(other => other.SetActive(true));
            }

            faults.AddRange(shown.Select(fault => $"{width}x{height} {fault}"));
        }

        Screen.Resize(Screen.BaseWidth, Screen.BaseHeight);
        Assert.True(faults.Count == 0, $"{layout}:\n{string.Join('\n', faults)}");
    }

    // The size that each list gives the cells that it copies from a template, by the template's name, from every layout that has
    // one: a recycling grid's cell, or the width of a column that a component fills with copies of a template that it keeps. A
    // height of 0 leaves the cell as tall as it makes itself.
    private static readonly Lazy<Dictionary<string, Vector2>> CellSizes = new(() =>
    {
        const BindingFlags anyField = InstanceFields | BindingFlags.Static;
        var sizes = new Dictionary<string, Vector2>();
        var prefab = typeof(RecycleGridLayoutGroup).GetField("_listItemPrefab", InstanceFields)!;
        var cellSize = typeof(RecycleGridLayoutGroup).GetProperty("ActualCellSize", InstanceFields)!;
        foreach (var layout in LayoutNames().Where(layout => !layout.StartsWith("cell:", StringComparison.Ordinal)))
        {
            var root = Show(layout);
            Engine.Layouts.Rebuild(root);
            Engine.Layouts.Update();
            foreach (var list in root.GetAllInChildren<RecycleGridLayoutGroup>(includeInactive: true))
            {
                if (prefab.GetValue(list) is Template cell && cellSize.GetValue(list) is Vector2 { X: > 0, Y: > 0 } each)
                {
                    sizes.TryAdd(cell.Name, each);
                }
            }

            foreach (var component in root.Subtree().SelectMany(node => node.Components.ToArray()))
            {
                var width = component.Node.GetInChildren<RecycleGridLayoutGroup>(includeInactive: true) is { } grid
                    ? ((Vector2)cellSize.GetValue(grid)!).X
                    : component.Node.Rect.Width;
                var kept = component.GetType().GetFields(anyField).Where(field => field.FieldType == typeof(Template));
                foreach (var cell in kept.Select(field => field.GetValue(field.IsStatic ? null : component)).OfType<Template>())
                {
                    if (width > 0)
                    {
                        sizes.TryAdd(cell.Name, new Vector2(width, 0));
                    }
                }
            }

            (root.Parent?.Name == "TestCanvas" ? root.Parent : root).DestroyImmediate();
        }

        return sizes;
    });

    private static SortedSet<string> FaultsOf(Node root)
    {
        Engine.Layouts.Rebuild(root);
        Engine.Layouts.Update();
        return new(Crowding.Faults([root]), StringComparer.Ordinal);
    }

    private static Node Show(string layout)
    {
        var template = layout.StartsWith("scene:", StringComparison.Ordinal) ? Templates.FindScene(layout["scene:".Length..])!
            : layout.StartsWith("cell:", StringComparison.Ordinal) ? CellTemplate(layout["cell:".Length..])
            : Templates.Require(layout);

        var root = template.Build();
        if (root.Get<ModalBase>() is { } window)
        {
            // A window binds its frame as it opens.
            ModalBase.PlaceOnCanvas(root);
            typeof(ModalBase).GetMethod("Init", InstanceFields)!.Invoke(window, BindingFlags.DoNotWrapExceptions, null, [null], null);
        }
        else if (!layout.StartsWith("scene:", StringComparison.Ordinal))
        {
            Ui.Canvas("TestCanvas", root).Spawn();
        }
        else if (layout != "scene:Battle")
        {
            // A scene's canvas covers the screen only at the top, as it does when the scene loads. The battle's scene installs a
            // battle as it wakes, so it is only built.
            root.Spawn();
        }

        return root;
    }

    private static Template CellTemplate(string type) =>
        (Template)typeof(Template).GetMethod(nameof(Template.Of))!.MakeGenericMethod(typeof(Boot).Assembly.GetType(type, throwOnError: true)!)
            .Invoke(null, null)!;

    // A field that the layout must fill is one of a node, a component or a picture that is not declared as nullable.
    private static IEnumerable<string> UnsetReferences(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(InstanceFields))
            {
                var isReference = field.FieldType == typeof(Node) || field.FieldType.IsSubclassOf(typeof(Component)) || field.FieldType == typeof(Sprite);
                if (isReference && ValueOf(field, component) is null && Nullability.Create(field).WriteState == NullabilityState.NotNull)
                {
                    yield return field.Name;
                }
            }
        }
    }

    // A property's backing field is read through the property, which may fill it on first use.
    private static object? ValueOf(FieldInfo field, Component component) =>
        field.Name is ['<', .. var rest] && rest.IndexOf(">k__BackingField", StringComparison.Ordinal) is var end and > 0
            ? field.DeclaringType!.GetProperty(rest[..end], InstanceFields)!.GetValue(component)
            : field.GetValue(component);
}
