using Korvan.Lumaret;

namespace Korvan.Lumagen;

/// <summary>A composition as data: the length of its one cut in frames, and its layers from front to back.</summary>
public sealed record CompositionData(int Length, params Layer[] Layers)
{
    public const float FrameRate = 29.970001f;

    /// <summary>The length of a composition that is meant to outlast the one that holds it.</summary>
    public const int Endless = 900;

    /// <summary>The page that compositions are drawn on, in their own pixels.</summary>
    public static readonly Vector2 PageSize = new(1334, 750);

    public Vector2 Size { get; init; } = PageSize;

    /// <summary>How many times the cut plays again after the first.</summary>
    public int Repeats { get; init; }

    /// <summary>Whether the end pose disables the nested compositions, so that showing them does not start them again.</summary>
    public bool FreezesNested { get; init; } = true;

    /// <summary>The pivot that puts an object as large as the page on a point of it.</summary>
    public Vector2 PivotAt(Vector2 point) => new(point.X / Size.X, 1 - point.Y / Size.Y);

    public AfterEffectsResource ToResource()
    {
        var resource = new AfterEffectsResource(FrameRate);
        foreach (var layer in Layers)
        {
            AddVector(layer.PositionKeys, layer.Name + "_position", resource.AddPosition);
            AddNumber(layer.RotationKeys, layer.Name + "_rotation", resource.AddRotation);
            AddVector(layer.ScaleKeys, layer.Name + "_scale", resource.AddScale);
            AddNumber(layer.OpacityKeys, layer.Name + "_opacity", resource.AddOpacity);
            if (layer.Window is var (from, to))
            {
                resource.AddVisibility(layer.Name + "_visibility", from, to - from);
            }
        }

        return resource.AddCut(
            AfterEffectsResource.DefaultCutName, 0, Length, Repeats, AfterEffectsResource.Default, AfterEffectsResource.Infinity, false);
    }

    private static void AddNumber((int Frame, float Value)[] keys, string name, Func<string, int[], float[], AfterEffectsResource> add)
    {
        if (keys.Length > 0)
        {
            add(name, [.. keys.Select(key => key.Frame)], [.. keys.Select(key => key.Value)]);
        }
    }

    private static void AddVector(
        (int Frame, float X, float Y)[] keys, string name, Func<string, int[], float[], float[], AfterEffectsResource> add)
    {
        if (keys.Length > 0)
        {
            add(name, [.. keys.Select(key => key.Frame)], [.. keys.Select(key => key.X)], [.. keys.Select(key => key.Y)]);
        }
    }
}
