using Korvan.Lumaret;

namespace Korvan.Lumagen;

/// <summary>Builds, binds and poses a composition from its <see cref="CompositionData"/>, so that each one only describes itself.</summary>
public abstract class Composition<TSelf> : AfterEffectsAnimation
    where TSelf : Composition<TSelf>, new()
{
    private static AfterEffectsResource? _resource;

    private Node[] _parts = [];

    public static CompositionData Description => field ??= new TSelf().Describe();

    /// <summary>The composition for a layout: centred, and scaled so that its page is as large as the base screen.</summary>
    public static Node Build() => BuildAtFullSize().Scaled(Screen.BaseWidth / CompositionData.PageSize.X);

    /// <summary>The composition with one canvas unit to each of its pixels. Each part is an object named after its layer.</summary>
    public static Node BuildAtFullSize()
    {
        var layers = Description.Layers;
        var composition = new TSelf { _parts = [.. layers.Select(layer => layer.BuildPart().Named(layer.Name))] };
        var root = Ui.Node(typeof(TSelf).Name).Size(Description.Size.X, Description.Size.Y).With(composition);
        for (var i = layers.Length - 1; i >= 0; i--)
        {
            composition._parts[i].SetParent(layers[i].Parent is { } parent ? composition.Part(parent) : root);
            PosePart(layers[i], composition._parts[i], layers[i].FirstPose);
        }

        return root;
    }

    /// <summary>The composition at full size, placed and scaled by a point of its page instead of by its middle.</summary>
    public static Node BuildAround(Vector2 point)
    {
        var root = BuildAtFullSize();
        root.Pivot = Description.PivotAt(point);
        return root;
    }

    public static void CreateResource() => _resource = Description.ToResource();

    public static void DestroyResource() => _resource = null;

    /// <summary>The object that shows one of this composition's own layers.</summary>
    public Node Part(string layer) =>
        _parts.ElementAtOrDefault(Array.FindIndex(Description.Layers, each => each.Name == layer))
        ?? throw new ArgumentException($"{name} has no layer \"{layer}\".");

    /// <summary>Poses every layer as in the first frame and holds the nested compositions, hidden, until their windows open.</summary>
    public override void SetFirstFrame() => PoseAll(atEnd: false);

    /// <summary>Poses every layer as in the last frame and shows the nested compositions, standing still.</summary>
    public override void SetEndFrame() => PoseAll(atEnd: true);

    protected abstract CompositionData Describe();

    protected override AfterEffectsResource GetResource() => _resource ??= Description.ToResource();

    protected override void InitializeInstance(AfterEffectsInstance instance)
    {
        foreach (var (layer, part) in Description.Layers.Zip(_parts))
        {
            var graphic = layer.Kind == LayerKind.Graphic ? part.Require<Graphic>() : null;
            if (layer.PositionKeys.Length > 0)
            {
                instance.BindPosition(part, layer.Name + "_position");
            }

            if (layer.RotationKeys.Length > 0)
            {
                instance.BindRotation(part, layer.Name + "_rotation");
            }

            if (layer.ScaleKeys.Length > 0)
            {
                instance.BindScale(part, layer.Name + "_scale");
            }

            if (layer.OpacityKeys.Length > 0)
            {
                var curve = layer.Name + "_opacity";
                _ = graphic is null ? instance.BindOpacity(part.GetOrAdd<CanvasGroup>(), curve) : instance.BindOpacity(graphic, curve);
            }

            if (layer.Window is not null)
            {
                var curve = layer.Name + "_visibility";
                _ = graphic is null ? instance.BindVisibility(part, curve) : instance.BindVisibility(graphic, curve);
            }
        }
    }

    private static void PosePart(Layer layer, Node part, Pose pose)
    {
        switch (layer.Kind)
        {
            case LayerKind.Graphic:
                AfterEffectsUtil.Set(part.Require<Graphic>(), pose);
                break;
            case LayerKind.Nested:
                AfterEffectsUtil.Set(part.GetOrAdd<CanvasGroup>(), pose);
                break;
            default:
                AfterEffectsUtil.Set(part, pose);
                break;
        }
    }

    private static void HoldNested(AfterEffectsAnimation nested, bool atEnd)
    {
        if (Description.FreezesNested)
        {
            nested.Enabled = !atEnd;
        }

        nested.Pause();
        (atEnd ? nested.SetEndFrame : (Action)nested.SetFirstFrame)();
        nested.Node.SetActive(atEnd);
    }

    private void PoseAll(bool atEnd)
    {
        foreach (var (layer, part) in Description.Layers.Zip(_parts))
        {
            if (layer.Kind == LayerKind.Nested)
            {
                HoldNested(part.Require<AfterEffectsAnimation>(), atEnd);
            }
            else if (atEnd && layer.IsShownAtEnd)
            {
                Show(layer, part);
            }

            PosePart(layer, part, atEnd ? layer.EndPose : layer.FirstPose);
        }

        static void Show(Layer layer, Node part)
        {
            if (layer.Kind == LayerKind.Graphic)
            {
                part.Require<Graphic>().Enabled = true;
            }
            else
            {
                part.SetActive(true);
            }
        }
    }
}
