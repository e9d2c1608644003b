namespace Korvan.Engine;

/// <summary>A component that draws in its object's rectangle and can be touched there.</summary>
public abstract class Graphic : Component
{
    [NotCopied]
    private Mesh? _mesh;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>, so that tints and fades leave that alone. Children do not inherit it.</summary>
    public Color RendererColor { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public float RendererAlpha
    {
        get => RendererColor.A;
        set => RendererColor = RendererColor.WithAlpha(value);
    }

    /// <summary>Whether touches stop here. A graphic takes them however transparent it is.</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>Adds light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; }

    public Material? Material { get; set; }

    /// <summary>The width in canvas units that the content asks for.</summary>
    public virtual float PreferredWidth => MainSprite?.Size.X ?? 0;

    /// <summary>The height in canvas units that the content asks for.</summary>
    public virtual float PreferredHeight => MainSprite?.Size.Y ?? 0;

    /// <summary>The sprite that meshes and materials take their picture from.</summary>
    public virtual Sprite? MainSprite => null;

    internal bool HasMeshModifier => Node.Get<IMeshModifier>() is Component { Enabled: true };

    /// <summary>Whether a point in the object's own space hits the graphic.</summary>
    public virtual bool Contains(Vector2 localPoint) => Node.Rect.Contains(localPoint);

    /// <summary>Says what to draw, in the object's own space. Asked on every displayed frame, so it must not allocate.</summary>
    protected internal abstract void Draw(Painter painter);

    internal Mesh BeginMesh()
    {
        _mesh ??= new Mesh();
        _mesh.Vertices.Clear();
        return _mesh;
    }

    internal void Modify(Mesh mesh)
    {
        var components = Node.Components;
        for (int i = 0; i < components.Length; i++)
        {
            if (components[i] is IMeshModifier modifier and Component { Enabled: true })
            {
                modifier.ModifyMesh(mesh);
            }
        }
    }
}
