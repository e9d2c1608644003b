namespace Korvan;

/// <summary>
/// The base of every window: it pops open on the shared canvas, hides the window that opened it and shows that one again when it
/// closes. Its layout is registered as "Prefabs/Modal/" + name and built with <see cref="Kit.Window"/>, and says which buttons the back
/// key presses or that the window keeps the key (<see cref="BackKey"/>).
/// </summary>
public class ModalBase : Component
{
    public const float AnimationTime = 0.2f;

    private const string TemplateFolder = "Prefabs/Modal/";
    private const string CanvasName = "ModalCanvas";

    private static readonly Vector2 _closeVector = new(1, 0);

    private Action? _closeAction;
    private List<ScrollView> _scrollRects = [];

    /// <summary>
    /// The window that opened last, of those that are shown and not closing; but a shut-down window, once up, stays in front of any
    /// that open after it.
    /// </summary>
    public static ModalBase? Front =>
        Node.FindComponents<ModalBase>().Where(window => !window.IsDuringCloseAnimation).OrderBy(window => window is ModalShutDown)
            .LastOrDefault();

    public virtual SoundManager.SE OpenSe { get; set; } = SoundManager.SE.OpenModal;

    public virtual SoundManager.SE CloseSe { get; set; } = SoundManager.SE.NoCancel;

    /// <summary>What this window hid when it opened.</summary>
    public Node? Other { get; set; }

    public bool IsDuringOpenAnimation { get; set; }

    public bool IsDuringCloseAnimation { get; set; }

    /// <summary>Runs when the closing animation has ended, just before the window is destroyed.</summary>
    public Action? CloseAction { set => _closeAction = value; }

    /// <summary>The visible frame, which the animations scale.</summary>
    protected Node Window { get; set; } = null!;

    // A frame sized to its message keeps room for its title above it and its buttons below.
    private const float SmallestHeight = 224;
    private const float MessageMargin = 16;

    private WindowSize? _laidOutSize;

    protected Image? BackPanel { get; set; }

    protected Button? CloseButton { get; set; }

    /// <summary>The panel that all windows lie on, made on first use.</summary>
    public static Node GetModalCanvas() =>
        Node.Find(CanvasName + "/Panel") ?? Templates.Require(TemplateFolder + CanvasName).Instantiate().Named(CanvasName).Child("Panel")!;

    /// <summary>Puts a template on the shared canvas, covering the screen.</summary>
    public static Node PlaceOnCanvas(Node node)
    {
        node.SetParent(GetModalCanvas());
        node.Scale = Vector2.One;
        return node.At(0, 0).Size(10);
    }

    /// <param name="name">The template's name; by default that of <typeparamref name="T"/>.</param>
    /// <param name="other">What to hide while the window is open, usually the calling window.</param>
    public static T Open<T>(string? name = null, Node? other = null, bool playSe = true)
        where T : ModalBase
    {
        name = NameOf<T>(name);
        var template = Templates.Load(TemplateFolder + name)
            ?? ScenodeManager.LoadScenode(TemplateFolder + name)
            ?? throw new ArgumentException($"There is no window \"{name}\".");

        var root = template.Build();
        BackKey.RequireDeclaration(root);
        var window = PlaceOnCanvas(root).Require<T>();
        window.Init(other);
        other?.SetActive(false);

        // The game is ending: a window that a failure opens after the shut-down window, such as one whose button goes back to the
        // title, lies beneath it, where neither a tap nor the back key reaches it.
        ModalShutDown.KeepInFront();
        if (playSe)
        {
            SoundManager.PlaySe(window.OpenSe);
        }

        return window;
    }

    /// <summary>Like <see cref="Open"/>, but gives nothing while a window of that name is shown.</summary>
    public static T? OpenOnce<T>(string? name = null, Node? other = null, bool playSe = true)
        where T : ModalBase => RefusesSecond(NameOf<T>(name)) ? null : Open<T>(name, other, playSe);

    public virtual void Close()
    {
        if (APIConnector.Instance.IsConnecting || IsDuringCloseAnimation)
        {
            return;
        }

        PlayCloseSe();
        if (Other.IsAlive())
        {
            Other.SetActive(true);
        }
        else
        {
            OnCloseAll();
        }

        PlayCloseAnimation();
    }

    public virtual void PlayOpenAnimation()
    {
        IsDuringOpenAnimation = true;
        Window.TweenScale(1, AnimationTime).WithEase(Ease.OutBack).OnComplete(FinishOpenAnimation);
        IsDuringCloseAnimation = false;
    }

    public virtual void FinishOpenAnimation() => IsDuringOpenAnimation = false;

    public virtual void PlayCloseAnimation()
    {
        if (!Window.IsAlive())
        {
            return;
        }

        IsDuringCloseAnimation = true;
        Window.TweenScaleY(0, AnimationTime).WithEase(Ease.InBack).OnComplete(() =>
        {
            IsDuringCloseAnimation = false;
            Node.Destroy();
            _closeAction?.Invoke();
        });
    }

    /// <summary>Lets what is behind the window show undimmed.</summary>
    public void BackPanelClear() => BackPanel?.Color = Color.Clear;

    public bool OnDestroyCheck() => IsDuringCloseAnimation;

    protected static bool RefusesSecond(string name)
    {
        if (Node.Find(Path.GetFileName(name)) is null)
        {
            return false;
        }

        Log.Error("modal open error!! : only once");
        return true;
    }

    /// <summary>Binds the layout's parts and starts opening, before the caller receives the window.</summary>
    protected virtual void Init(Node? other)
    {
        Other = other;
        BackPanel = Node.Child("BackPanel")?.Get<Image>();
        Window = Node.Child("WindowImage") ?? throw new InvalidOperationException($"\"{Name}\" has no \"WindowImage\".");
        CloseButton = Window.Child("ButtonClose")?.Get<Button>();
        CloseButton?.Clicked.Add(Close);
        _scrollRects = Window.GetAllInChildren<ScrollView>();
        Window.Scale = _closeVector;
        PlayOpenAnimation();
    }

    /// <summary>Destroys every other window at once, hidden ones too.</summary>
    protected void CloseOtherWindows() =>
        GetModalCanvas().GetAllInChildren<ModalBase>(includeInactive: true)
            .Where(window => window != this).ForEach(window => window.Node.Destroy());

    protected virtual void PlayCloseSe() => SoundManager.PlaySe(CloseSe);

    /// <summary>
    /// Makes the frame as tall as its message needs, and no taller than its template. Given larger sizes, it takes the smallest of them
    /// that shows the message on lines of its own, so that a short one is not lost in a big frame.
    /// </summary>
    protected void FitTo(Text message, params WindowSize[] sizes)
    {
        _laidOutSize ??= new WindowSize(Window.SizeDelta.X, Window.SizeDelta.Y);
        WindowSize[] candidates = sizes.Length > 0 ? sizes : [_laidOutSize.Value];
        foreach (var size in candidates)
        {
            Layouts.Rebuild(Window.Size(size.Width, size.Height));
            var needed = size.Height - message.Node.Rect.Height + message.PreferredHeight + MessageMargin * 2;
            var isLast = size == candidates[^1];
            if (isLast || (needed <= size.Height && message.PreferredWidth <= message.Node.Rect.Width))
            {
                Layouts.Rebuild(Window.Size(size.Width, Math.Clamp(needed, Math.Min(SmallestHeight, size.Height), size.Height)));
                return;
            }
        }
    }

    /// <summary>Runs when the window starts closing and has no <see cref="Other"/> to go back to.</summary>
    protected virtual void OnCloseAll()
    {
    }

    protected override void OnUpdate()
    {
        // Lists are filled while the frame is still growing, and should start at their first row.
        if (IsDuringOpenAnimation)
        {
            _scrollRects.ForEach(static view => view.OrNull()?.VerticalPosition = 1);
        }
    }

    private static string NameOf<T>(string? name) => string.IsNullOrEmpty(name) ? typeof(T).Name : name;

    [Template(TemplateFolder + CanvasName)]
    private static Node CanvasLayout() => Ui.Canvas(CanvasName, Ui.Layer("Panel")).SortOrder(0);
}
