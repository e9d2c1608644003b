namespace Korvan.Engine;

/// <summary>Chainable modifiers for layouts. Distances are in canvas units and y is up.</summary>
public static class NodeBuilding
{
    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>Appends children; null ones are left out.</summary>
    public static Node Containing(this Node node, params IEnumerable<Node?> children)
    {
        foreach (var child in children)
        {
            child?.SetParent(node);
        }

        return node;
    }

    public static Node Inactive(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Sets the size delta, which is the size unless the object stretches.</summary>
    public static Node Size(this Node node, float width, float height)
    {
        node.SizeDelta = new Vector2(width, height);
        return node;
    }

    public static Node Size(this Node node, float side) => node.Size(side, side);

    public static Node Width(this Node node, float width) => node.Size(width, node.SizeDelta.Y);

    public static Node Height(this Node node, float height) => node.Size(node.SizeDelta.X, height);

    /// <summary>Offsets the object from its anchor, which is the parent's centre unless set otherwise.</summary>
    public static Node At(this Node node, float x, float y)
    {
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Pins a point of the object to the same point of its parent, then offsets it (right and up are positive).</summary>
    public static Node Anchored(this Node node, Anchor anchor, float x = 0, float y = 0)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor.Fraction();
        return node.At(x, y);
    }

    /// <summary>Centres the object on a point of its parent, as a badge sits on a corner.</summary>
    public static Node CenteredOn(this Node node, Anchor anchor, float x = 0, float y = 0) =>
        node.Anchored(anchor, x, y).Pivoted(Anchor.MiddleCenter);

    public static Node Pivoted(this Node node, Anchor pivot)
    {
        node.Pivot = pivot.Fraction();
        return node;
    }

    /// <summary>Fills the parent but for a margin.</summary>
    public static Node Stretch(this Node node, Insets margin = default) => node.Span(Vector2.Zero, Vector2.One, margin);

    public static Node Stretch(this Node node, float left, float top, float right, float bottom) =>
        node.Stretch(new Insets(left, top, right, bottom));

    /// <summary>Fills the part of the parent between two fractions of it, but for a margin.</summary>
    public static Node Span(this Node node, Vector2 min, Vector2 max, Insets margin = default)
    {
        (node.AnchorMin, node.AnchorMax) = (min, max);
        node.SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        return node;
    }

    /// <summary>A band across the parent, <paramref name="offset"/> below its top edge.</summary>
    public static Node DockTop(this Node node, float height, float offset = 0, float margin = 0) =>
        node.Pivoted(Anchor.UpperCenter).Span(Vector2.UnitY, Vector2.One, new Insets(margin, offset, margin, -offset - height));

    public static Node DockBottom(this Node node, float height, float offset = 0, float margin = 0) =>
        node.Pivoted(Anchor.LowerCenter).Span(Vector2.Zero, Vector2.UnitX, new Insets(margin, -offset - height, margin, offset));

    public static Node DockLeft(this Node node, float width, float offset = 0, float margin = 0) =>
        node.Pivoted(Anchor.MiddleLeft).Span(Vector2.Zero, Vector2.UnitY, new Insets(offset, margin, -offset - width, margin));

    public static Node DockRight(this Node node, float width, float offset = 0, float margin = 0) =>
        node.Pivoted(Anchor.MiddleRight).Span(Vector2.UnitX, Vector2.One, new Insets(-offset - width, margin, offset, margin));

    public static Node Scaled(this Node node, float x, float? y = null)
    {
        node.Scale = new Vector2(x, y ?? x);
        return node;
    }

    public static Node Rotated(this Node node, float degrees)
    {
        node.Rotation = degrees;
        return node;
    }

    /// <summary>Adds a new component.</summary>
    public static Node With<T>(this Node node, Action<T>? configure = null)
        where T : Component, new() => node.Add(new T(), configure).Node;

    /// <summary>Adds a component that was made by hand.</summary>
    public static Node With(this Node node, Component component) => node.Add(component).Node;

    /// <summary>Changes the first component of a type on the object or below it.</summary>
    public static Node Set<T>(this Node node, Action<T> configure)
        where T : class
    {
        node.Bind(out T component);
        configure(component);
        return node;
    }

    /// <summary>Stores the object in a field, or its first component of the field's type, looking below it if it has none.</summary>
    public static Node Bind<T>(this Node node, out T field)
        where T : class?
    {
        object? found = node is T ? node : node.Subtree().SelectMany(each => each.GetAll<Component>()).FirstOrDefault(each => each is T);
        field = (T)(found ?? throw new InvalidOperationException($"\"{node.Path}\" holds no {typeof(T).Name} to bind."));
        return node;
    }

    /// <summary>Stores in an array what <see cref="Bind"/> would find in each of the objects.</summary>
    public static Node[] BindAll<T>(this Node[] nodes, out T[] field)
        where T : class
    {
        field = new T[nodes.Length];
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i].Bind(out field[i]);
        }

        return nodes;
    }
}
