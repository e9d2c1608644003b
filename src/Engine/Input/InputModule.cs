namespace Korvan.Engine;

/// <summary>Put a subclass in a scene to narrow what touches can do. The newest enabled module rules; with none, all is allowed.</summary>
public class InputModule : Component
{
    private static readonly List<InputModule> Modules = [];

    static InputModule() => Statics.OnReset(Modules.Clear);

    public static InputModule? Current => Modules.FindLast(module => module.Node.Scene is not { InputEnabled: false });

    /// <summary>Whether touches may turn into drags.</summary>
    public virtual bool AllowsDrag => true;

    /// <summary>Whether a press, a release or the wheel counts over this top hit (null over nothing).</summary>
    public virtual bool Accepts(Node? hit) => true;

    protected override void OnEnable() => Modules.Add(this);

    protected override void OnDisable() => Modules.Remove(this);
}
