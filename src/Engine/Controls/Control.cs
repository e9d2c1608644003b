namespace Korvan.Engine;

/// <summary>The base of everything that can be pressed: it has an interactable flag and shows its state on a graphic.</summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [NotCopied]
    private PointerEvent? _press;

    [NotCopied]
    private bool _isPointerInside;

    private ControlState _shown;
    private Sprite? _normalSprite;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>The graphic that shows the state; by default the one on the same node.</summary>
    public Graphic? TargetGraphic
    {
        get => field ?? Node.Get<Graphic>();
        set;
    }

    /// <summary>The renderer colours of the states.</summary>
    public ControlColors Colors
    {
        get;
        set
        {
            field = value;
            Tint();
        }
    } = ControlColors.Default;

    public TintScope TintScope { get; set; } = TintScope.Target;

    /// <summary>Shown on the target image while pressed, in place of the tint.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Shown on the target image while not interactable, in place of the tint.</summary>
    public Sprite? DisabledSprite { get; set; }

    public ControlState State =>
        !Interactable ? ControlState.Disabled : _press is { IsDown: true } && _isPointerInside ? ControlState.Pressed : ControlState.Normal;

    /// <summary>Whether it would answer a touch now.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    private Sprite? StateSprite => _shown switch
    {
        ControlState.Pressed => PressedSprite,
        ControlState.Disabled => DisabledSprite,
        _ => null,
    };

    public virtual void OnPointerDown(PointerEvent pointer) => Follow(pointer, inside: true);

    public virtual void OnPointerUp(PointerEvent pointer) => Follow(null, inside: false);

    public virtual void OnPointerEnter(PointerEvent pointer) => Follow(_press, inside: true);

    public virtual void OnPointerExit(PointerEvent pointer) => Follow(_press, inside: false);

    protected override void OnEnable() => ShowState();

    protected override void OnDisable() => Follow(null, inside: false);

    private void Follow(PointerEvent? press, bool inside)
    {
        _press = press;
        _isPointerInside = inside;
        ShowState();
    }

    private void ShowState()
    {
        // A layout may set the flag before the graphics are there; enabling catches up.
        if (State == _shown || (State != ControlState.Normal && !IsActiveAndEnabled))
        {
            return;
        }

        var wasSwapped = StateSprite is not null;
        _shown = State;
        if (TargetGraphic is Image image && (wasSwapped || StateSprite is not null))
        {
            _normalSprite = wasSwapped ? _normalSprite : image.Sprite;
            image.Sprite = StateSprite ?? _normalSprite;
        }

        Tint();
    }

    private void Tint()
    {
        var target = TargetGraphic;
        if (TintScope == TintScope.Subtree)
        {
            foreach (var graphic in Node.GetAllInChildren<Graphic>(includeInactive: true))
            {
                graphic.RendererColor = Colors.Of(_shown);
            }
        }

        if (TintScope != TintScope.None && target is not null)
        {
            target.RendererColor = StateSprite is null ? Colors.Of(_shown) : Colors.Normal;
        }
    }
}
