namespace Korvan;

using ArrowType = TutorialButtonObjectData.ArrowType;

/// <summary>Marks an object that a tutorial step may lift into its overlay, and names the one button in it that is to be pressed.</summary>
public sealed class TutorialButtonObject : Component
{
    private Button? _button;
    private TutorialArrowObject? m_arrowObject;

    /// <summary>The unseen copy that keeps the object's place while it is lifted.</summary>
    private Node? m_orgTransform;

    private Placement _followed;
    private Action? _allowLongPress;

    public Button? Button { get => _button; set => _button = value; }

    /// <summary>Lifts the object into <paramref name="parent"/>, which from now on takes the pose of the object's own parent.</summary>
    public TutorialButtonObject Copy(Node parent)
    {
        // Only what a layout measures is copied: a second cell, icon or enemy base would act like the first.
        m_orgTransform = Node.Copy(Node.Parent, component => component is Graphic or LayoutController or LayoutItem).Group(alpha: 0);
        m_orgTransform.Require<CanvasGroup>().BlocksTouches = false;
        m_orgTransform.SiblingIndex = Node.SiblingIndex;
        _followed = Placement.Of(m_orgTransform);
        Node.SetParent(parent);
        FollowPlaceholder();
        SuspendLongPress();
        return this;
    }

    public void CopyRevert()
    {
        if (m_orgTransform.IsAlive())
        {
            FollowPlaceholder();
            Node.SetParent(m_orgTransform.Parent);
            Node.SiblingIndex = m_orgTransform.SiblingIndex;
            m_orgTransform.DestroyImmediate();
        }

        _allowLongPress?.Invoke();
        (m_orgTransform, _allowLongPress) = (null, null);
        DestroyArrowImage();
    }

    public void Initialize(TutorialButtonObjectData buttonData)
    {
        ShowArrowImage(buttonData.ShowArrowType, buttonData.ArrowAnchorPosition);
        AddListener(buttonData.CloseAction, buttonData.IsOverwriteButtonEvent);
    }

    public void ShowArrowImage(ArrowType type, Vector2 position)
    {
        m_arrowObject = TutorialArrowObject.Create(type, Node);
        m_arrowObject.Node.AnchoredPosition = position;
    }

    public void AddListener(Action? action, bool overwrite)
    {
        if (action is null || _button is null)
        {
            return;
        }

        if (overwrite)
        {
            _button.Clicked.RemoveAdded();
        }

        _button.Clicked.Add(action);
    }

    public void Insist() => m_arrowObject.OrNull()?.Insist();

    public void DestroyArrowImage()
    {
        m_arrowObject.OrNull()?.Node.DestroyImmediate();
        m_arrowObject = null;
    }

    protected override void OnStart()
    {
        if (TutorialSystem.Instance.IsEnded())
        {
            Destroy();
            return;
        }

        var buttons = Node.GetAllInChildren<Button>(includeInactive: true);
        foreach (var other in buttons.Where(other => _button?.Node.IsWithin(other.Node) != true))
        {
            other.Node.GetOrAdd<CanvasGroup>().BlocksTouches = false;
        }
    }

    protected override void OnLateUpdate() => FollowPlaceholder();

    // The object keeps its own anchors and scale, so its press effect and animations go on as if it had never moved.
    private void FollowPlaceholder()
    {
        if (m_orgTransform is not { IsDestroyed: false, Parent: { } home } || Node.Parent is not { Parent: { } overlay } seat)
        {
            return;
        }

        (seat.Pivot, seat.Scale, seat.Rotation) = (home.Pivot, home.WorldScale / overlay.WorldScale, home.WorldRotation);
        seat.SetSize(home.Rect.Size);
        seat.Position = home.Position;

        if (Placement.Of(m_orgTransform) is var placement && placement != _followed)
        {
            _followed = placement;
            placement.ApplyTo(Node);
        }
    }

    // A hesitant player holds the button, and must get the tap that the step waits for instead of a detail window or a run of steps.
    private void SuspendLongPress()
    {
        if (_button is Tolm.ButtonExtension held)
        {
            var seconds = held._longPressIntervalSeconds;
            held._longPressIntervalSeconds = float.PositiveInfinity;
            _allowLongPress += () => held._longPressIntervalSeconds = seconds;
        }

        if (_button?.Node.Get<LongPressButton>() is { Enabled: true } repeater)
        {
            repeater.Enabled = false;
            _allowLongPress += () => repeater.Enabled = true;
        }
    }

    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 Size, Vector2 Scale)
    {
        public static Placement Of(Node node) => new(node.AnchorMin, node.AnchorMax, node.AnchoredPosition, node.SizeDelta, node.Scale);

        public void ApplyTo(Node node) => (node.AnchorMin, node.AnchorMax, node.AnchoredPosition, node.SizeDelta, node.Scale) = this;
    }
}
