namespace Korvan;

/// <summary>A node's own small tween: a list of entries that run over one shared duration, late in each frame.</summary>
public sealed partial class MyTween : Component
{
    /// <summary>Runs once, in the first frame after the delay.</summary>
    public new Action? OnStart;

    public new Action? OnUpdate;

    /// <summary>Runs once, at the end or on <see cref="Stop"/>.</summary>
    public Action? OnFinish;

    private readonly List<TweenInfo> infos = [];
    private float time;
    private float loopDelay;
    private Loop loop;
    private bool inverse;

    public MyTween() => Enabled = false;

    public enum Loop
    {
        ONCE,
        LOOP,
        PING_PONG_ONCE,
        PING_PONG_LOOP,
    }

    public float Duration { get; set; }

    /// <summary>Seconds still to wait before the pass starts.</summary>
    public float Delay { get; set; }

    public float LoopDelay
    {
        set => loopDelay = value;
    }

    /// <summary>Readies the node's tween for new entries. It runs once it has one.</summary>
    public static MyTween Add(Node node, float duration, float delay = 0, Loop loop = Loop.ONCE)
    {
        var tween = node.GetOrAdd<MyTween>();
        (tween.time, tween.Duration, tween.Delay, tween.loop) = (0, duration, delay, loop);
        tween.infos.Clear();
        return tween;
    }

    public static MyTween Move(Node node, Vector2 position, float duration, float delay) => Add(node, duration, delay).Move(position);

    public static MyTween Rotate(Node node, Vector3 rotation, float duration, float delay) => Add(node, duration, delay).Rotate(rotation);

    public static MyTween Rotate(Node node, float angle, float time) => Rotate(node, new Vector3(0, 0, angle), time, 0);

    public MyTween Move(Vector2 position, Easing? easing = null) => Tween(new TweenInfoMove(Node, position, easing ?? EaseExpoOut));

    public MyTween Move2D(Vector2 position, Easing? easing = null) => Tween(new TweenInfoMove2D(Node, position, easing ?? EaseExpoOut));

    /// <summary>Turns to the z angle; a node has no other.</summary>
    public MyTween Rotate(Vector3 rotation, Easing? easing = null) => Tween(new TweenInfoRotate(Node, rotation.Z, easing ?? EaseExpoOut));

    public MyTween Rotate(float angle) => Rotate(new Vector3(0, 0, angle));

    public MyTween Scale(Vector2 scale, Easing? easing = null) => Tween(new TweenInfoScale(Node, scale, easing ?? EaseExpoOut));

    /// <summary>Fades the renderer colour of the node's own graphic.</summary>
    public MyTween Fade(float alpha, Easing? easing = null) =>
        Tween(new TweenInfoAlpha(Node.Require<Graphic>(), alpha, easing ?? EaseLiner));

    public MyTween FadeOut(Easing? easing = null) => Fade(0, easing);

    public MyTween FadeIn(Easing? easing = null) => Fade(1, easing);

    /// <summary>Tweens any object's field or property, found by name.</summary>
    public MyTween Tween(object owner, string paramName, object end, Easing? easing = null) =>
        Tween(new TweenInfoCommon(owner, paramName, end, easing ?? EaseLiner));

    public MyTween Tween(TweenInfo info)
    {
        infos.Add(info);
        Enabled = true;
        return this;
    }

    public void Stop()
    {
        infos.Clear();
        Finish();
    }

    protected override void OnLateUpdate()
    {
        if (Delay > 0)
        {
            WaitOutDelay();
            return;
        }

        RunOnce(ref OnStart);
        time = Math.Clamp(time + (inverse ? -Time.DeltaTime : Time.DeltaTime), 0, Duration);
        infos.ForEach(info => info.Update(Duration > 0 ? time / Duration : 1));
        OnUpdate?.Invoke();
        if (time == (inverse ? 0 : Duration))
        {
            EndPass();
        }
    }

    // Cleared first, so that the callback can set up the next tween's.
    private static void RunOnce(ref Action? callback)
    {
        var action = callback;
        callback = null;
        action?.Invoke();
    }

    private void WaitOutDelay()
    {
        Delay -= Time.DeltaTime;
        if (Delay < 0)
        {
            (time, Delay) = (-Delay, 0);
        }
    }

    private void EndPass()
    {
        switch (loop, inverse)
        {
            case (Loop.ONCE, false) or (Loop.PING_PONG_ONCE, true):
                inverse = false;
                Finish();
                break;
            case (Loop.LOOP, false):
                (time, Delay) = (0, loopDelay);
                break;
            default:
                inverse = !inverse;
                break;
        }
    }

    private void Finish()
    {
        Enabled = false;
        (Delay, loopDelay) = (0, 0);
        RunOnce(ref OnFinish);
    }
}
