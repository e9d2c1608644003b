namespace Korvan;

/// <summary>Swells a button while it is held, and squashes and bounces it on release.</summary>
/// <remarks>A drag that starts on it goes to the list around it, and the engine lets go of the button without a click.</remarks>
public class PushEffectButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private const int Idle = 0;
    private const int PressStep = 1;
    private const int ReleaseStep = 3;
    private const float ClickableDistance = 100;

    private static readonly Vector2 BaseScreen = new(1334, 750);

    private static readonly Dictionary<int, (float From, float To, float Rate, int Next)> Steps = new()
    {
        [PressStep] = (1.0f, 1.1f, 8, Idle),
        [ReleaseStep] = (1.1f, 0.8f, 9, 4),
        [4] = (0.8f, 1.0f, 20, 5),
        [5] = (1.0f, 0.9f, 20, 6),
        [6] = (0.9f, 1.0f, 20, Idle),
    };

    /// <summary>The node that is scaled; the button's own unless the layout names another.</summary>
    public Node? scaleTrans;
    public bool useForceTargetScale;
    public Vector2 forceTargetScale = Vector2.One;

    private Button? button;
    private Vector2 baseLocalScale = Vector2.One;
    private int animeCounter;
    private float animeTimer;
    private float timeRate = 1;
    private float startScaleRate = 1;
    private float endScaleRate = 1;
    private int nextAnimeCounter;
    private (Vector2 Home, Vector2 Shifted) _position;

    [NotCopied]
    private PointerEvent? _press;

    /// <summary>Whether the current press may still click.</summary>
    public bool clickable =>
        _press is not { IsDown: true } || (!_press.IsDragging && Vector2.Distance(touchPos, nowPos) <= ClickableDistance);

    private static float screenRate => Math.Min(Screen.Width / BaseScreen.X, Screen.Height / BaseScreen.Y);

    private Vector2 touchPos => _press?.PressPosition ?? default;

    private Vector2 nowPos => touchPos + ((_press?.Position ?? default) - touchPos) / screenRate;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (button is { IsUsable: true } && animeCounter != PressStep)
        {
            _press = pointer;
            StartStep(PressStep);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_press != pointer || animeCounter == ReleaseStep)
        {
            return;
        }

        // A button that was switched off under the finger, as an amount button is at its limit, must not stay swollen.
        if (button is { IsUsable: true })
        {
            StartStep(ReleaseStep);
        }
        else
        {
            stopAndReset();
        }
    }

    public void stopAndReset()
    {
        (animeCounter, animeTimer) = (Idle, 0);
        if (button is not null && scaleTrans.IsAlive())
        {
            Swell(scaleTrans, 1);
        }
    }

    protected override void OnStart()
    {
        button = Node.GetOrAdd<Button>();
        scaleTrans ??= Node;
        baseLocalScale = useForceTargetScale ? forceTargetScale : scaleTrans.Scale;
    }

    protected override void OnDisable() => stopAndReset();

    protected override void OnUpdate()
    {
        if (animeCounter == Idle || !scaleTrans.IsAlive())
        {
            return;
        }

        animeTimer += Time.DeltaTime;
        Swell(scaleTrans, float.Lerp(startScaleRate, endScaleRate, Math.Min(animeTimer * timeRate, 1)));
        if (animeTimer * timeRate > 1)
        {
            StartStep(nextAnimeCounter);
        }
    }

    // A node pinned by a corner would swell from that corner, so it is shifted to keep its middle still.
    private void Swell(Node node, float factor)
    {
        var rest = node.AnchoredPosition == _position.Shifted ? _position.Home : node.AnchoredPosition;
        _position = (rest, rest + node.Rect.Center * baseLocalScale * (1 - factor));
        node.AnchoredPosition = _position.Shifted;
        node.Scale = baseLocalScale * factor;
    }

    private void StartStep(int step)
    {
        (animeCounter, animeTimer) = (step, 0);
        if (step != Idle)
        {
            (startScaleRate, endScaleRate, timeRate, nextAnimeCounter) = Steps[step];
        }
    }
}
