namespace Korvan.Engine;

/// <summary>A named part of a texture, with the pivot, border and pixel density that images need to place it.</summary>
public sealed class Sprite(
    string name, Texture texture, Vector2? pivot = null, Insets border = default, float density = Sprite.ArtDensity, Rect? region = null)
    : EngineObject
{
    /// <summary>Art is built at twice the base resolution.</summary>
    public const float ArtDensity = 2;

    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    /// <summary>The sprite's pixels within the texture, counted from the bottom left.</summary>
    public Rect Region { get; } = region ?? new Rect(0, 0, texture.Width, texture.Height);

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Pivot { get; } = pivot ?? new Vector2(0.5f);

    /// <summary>The edges, in pixels, that keep their size when the sprite is drawn sliced.</summary>
    public Insets Border { get; } = border;

    /// <summary>Pixels per canvas unit.</summary>
    public float Density { get; } = density;

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size => Region.Size / Density;

    public bool HasBorder => Border != default;

    internal bool CanBeDrawn => !IsDestroyed && !Texture.IsDestroyed;

    /// <summary>A part of this sprite, given in fractions of it from the bottom left.</summary>
    public Sprite Crop(Rect fraction) => new(Name, Texture, Pivot, default, Density, Region.Portion(fraction));

    /// <summary>Marks the sprite as gone. Its texture may serve other sprites, so that is destroyed separately.</summary>
    public void Destroy() => IsDestroyed = true;

    public override string ToString() => Name;
}
