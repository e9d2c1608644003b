namespace Korvan.Engine;

/// <summary>
/// Makes the graphics under it visible. A root canvas covers the screen, scaled so that at least <see cref="BaseSize"/> units
/// show; a canvas inside another is an ordinary rectangle that can take a place of its own in the drawing order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The order of a scene's own canvas: beneath windows and covers, which count from 0.</summary>
    public const int SceneOrder = -100;

    public static readonly Vector2 BaseSize = new(Screen.BaseWidth, Screen.BaseHeight);

    private static readonly List<Canvas> Active = [];
    private static readonly List<Canvas> Sorted = [];

    private int? _sortOrder;
    private bool _coversScreen;

    static Canvas() => Statics.OnReset(Active.Clear);

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float PixelsPerUnit => Math.Min(Screen.Size.X / BaseSize.X, Screen.Size.Y / BaseSize.Y);

    /// <summary>The size of the screen in canvas units.</summary>
    public static Vector2 VisibleSize => Screen.Size / PixelsPerUnit;

    /// <summary>Higher is in front; of equals, the one enabled last. A nested canvas draws in place until it is given an order.</summary>
    public int SortOrder
    {
        get => _sortOrder ?? Outer?.SortOrder ?? SceneOrder;
        set => _sortOrder = value;
    }

    /// <summary>When set, the canvas is seen and touched only while this camera is active.</summary>
    public Camera? Camera { get; set; }

    public bool IsRoot => Outer is null;

    internal bool IsLayer => _sortOrder is not null || IsRoot;

    private Canvas? Outer => Node.Parent?.GetInParent<Canvas>(includeInactive: true);

    /// <summary>Whether neither it, its camera nor a canvas around it is switched off.</summary>
    public bool IsShown => Enabled && Camera.OrNull()?.IsActiveAndEnabled != false && (Outer?.IsShown ?? true);

    /// <summary>The canvases that have a place of their own in the drawing order, back to front.</summary>
    internal static List<Canvas> Layers()
    {
        Sorted.Clear();
        foreach (var canvas in Active)
        {
            if (canvas.IsLayer && canvas.IsShown)
            {
                int place = Sorted.Count;
                while (place > 0 && Sorted[place - 1].SortOrder > canvas.SortOrder)
                {
                    place--;
                }

                Sorted.Insert(place, canvas);
            }
        }

        return Sorted;
    }

    internal static void FitAllToScreen()
    {
        for (int i = 0; i < Active.Count; i++)
        {
            Active[i].FitToScreen();
        }
    }

    protected override void OnCreated() => FitToScreen();

    protected override void OnEnable()
    {
        Active.Add(this);
        Screen.Resized += FitToScreen;
        FitToScreen();
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        Screen.Resized -= FitToScreen;
    }

    protected internal override void OnParentChanged() => FitToScreen();

    private void FitToScreen()
    {
        bool coveredScreen = _coversScreen;
        _coversScreen = IsRoot;
        if (_coversScreen)
        {
            Place(new Vector2(0.5f), new Vector2(0.5f), VisibleSize, PixelsPerUnit / Camera.PixelsPerWorldUnit);
        }
        else if (coveredScreen)
        {
            Place(Vector2.Zero, Vector2.One, Vector2.Zero, 1);
        }
    }

    private void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, float scale)
    {
        Node.AnchorMin = anchorMin;
        Node.AnchorMax = anchorMax;
        Node.Pivot = new Vector2(0.5f);
        Node.AnchoredPosition = Vector2.Zero;
        Node.Scale = new Vector2(scale);
        Node.SizeDelta = sizeDelta;
    }
}
