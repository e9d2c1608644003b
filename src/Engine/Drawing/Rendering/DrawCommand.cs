using SkiaSharp;

namespace Korvan.Engine;

internal enum DrawKind : byte
{
    Fill,
    Picture,
    Sector,
    Mesh,
    Glyphs,
    Threshold,
    Clip,
    Layer,
    MaskLayer,
    End,
}

/// <summary>One step of a frame. Two frames with equal commands look the same, which is how a still screen is recognised.</summary>
internal readonly record struct DrawCommand(DrawKind Kind)
{
    /// <summary>From the space of <see cref="Area"/> to the picture's pixels.</summary>
    public Matrix3x2 Matrix { get; init; } = Matrix3x2.Identity;

    public SKRect Area { get; init; }

    public SKColor Color { get; init; }

    public bool Additive { get; init; }

    public bool Antialias { get; init; }

    /// <summary>Each pixel of <see cref="Source"/> lands, untinted, on one pixel of the picture.</summary>
    public bool Exact { get; init; }

    public SKImage? Image { get; init; }

    public SKRect Source { get; init; }

    public SKShader? Shader { get; init; }

    /// <summary>The vertices of a mesh or the blob of a run of glyphs.</summary>
    public SKObject? Shape { get; init; }

    /// <summary>A sector's start and sweep, a threshold's level and softness, an outline's width or a clip's corner radius.</summary>
    public Vector2 Values { get; init; }

    /// <summary>From the shader's pixels to the space of the shape.</summary>
    public Matrix3x2 ShaderMatrix { get; init; }
}
