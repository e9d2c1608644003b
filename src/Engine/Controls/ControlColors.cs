namespace Korvan.Engine;

/// <summary>How a control looks at the moment.</summary>
public enum ControlState
{
    Normal,
    Pressed,
    Disabled,
}

/// <summary>Which graphics take a control's tint.</summary>
public enum TintScope
{
    None,
    Target,

    /// <summary>The target, and the labels and icons under the control as well.</summary>
    Subtree,
}

/// <summary>The tint of each state of a control.</summary>
public readonly record struct ControlColors(Color Normal, Color Pressed, Color Disabled)
{
    public static ControlColors Default { get; } = new(Color.White, new Color(0.82f, 0.82f, 0.86f), new Color(0.55f, 0.55f, 0.6f));

    public Color Of(ControlState state) => state switch
    {
        ControlState.Pressed => Pressed,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}
