namespace Korvan.AppBattle;

/// <summary>A scene object that lends its frames to a service, and stops with the scene.</summary>
internal sealed class FrameSignal : Component
{
    private Action? _step;
    private Func<bool>? _condition;
    private Action? _onMet;

    public static void Every(string name, Action step) => Node.Create(name).Add<FrameSignal>()._step = step;

    /// <summary>Runs the action at the end of the first frame in which the condition holds, so before the next tick.</summary>
    public static void Once(Func<bool> condition, Action action)
    {
        var signal = Node.Create(nameof(FrameSignal)).Add<FrameSignal>();
        (signal._condition, signal._onMet) = (condition, action);
    }

    /// <summary>Reports a flag now, and again whenever a frame finds it changed.</summary>
    public static void Watch(Func<bool> flag, Action<bool> onChanged)
    {
        var last = flag();
        onChanged(last);
        Every(nameof(FrameSignal), () =>
        {
            if (flag() != last)
            {
                last = !last;
                onChanged(last);
            }
        });
    }

    protected override void OnUpdate() => _step?.Invoke();

    protected override void OnLateUpdate()
    {
        if (_condition?.Invoke() == true)
        {
            Node.Destroy();
            _onMet?.Invoke();
        }
    }
}
