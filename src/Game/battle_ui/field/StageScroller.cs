namespace Korvan.AppBattle;

/// <summary>The view onto the battlefield, which the player drags and the battle glides to either end.</summary>
public sealed class StageScroller : Component
{
    /// <summary>The height of the backgrounds. A taller screen sees the field enlarged instead of their edges.</summary>
    private const float TallestView = 750;

    private ScrollView scrollRect = null!;
    private Routine? scrollIterator;

    private static float Zoom => MathF.Max(1, Canvas.VisibleSize.Y / TallestView);

    /// <summary>
    /// The view of a field, with scenery behind it. The field's x counts from its margin short of the view's right edge, so minus
    /// its stage's size shows the enemy's end. It is placed to show the player's end, where the opening pan stops.
    /// </summary>
    public static Node Of(Node field, float margin, Node scenery) => Ui.Part<StageScroller>(scroller =>
    {
        var width = Canvas.VisibleSize.X / Zoom;
        field.Size(width, Screen.BaseHeight).Pivoted(Anchor.MiddleLeft).At(margin - width, 0);
        field.AnchorMin = field.AnchorMax = new Vector2(1 - margin / width, 0.5f);
        return Ui.Node("StageScroller", scenery, field).Width(width).Anchored(Anchor.MiddleLeft).Touchable()
            .With(new ScrollView { Content = field, Horizontal = true, Vertical = false, Elastic = false })
            .Bind(out scroller.scrollRect);
    });

    public void SetEnable(bool enabled) => scrollRect.Enabled = enabled;

    /// <summary>Glides to a place from 0, the player's end, to 1. A glide that is replaced or finds dragging off never completes.</summary>
    public void ScrollTo(float to, Action? onComplete = null)
    {
        scrollIterator?.Stop();
        scrollIterator = StartRoutine(Glide(to, onComplete));
    }

    public void ScrollToLeftEnd(Action? onComplete = null) => ScrollTo(0, onComplete);

    public void ScrollToRightEnd(Action? onComplete = null) => ScrollTo(1, onComplete);

    protected override void OnEnable()
    {
        Screen.Resized += FitToScreen;
        FitToScreen();
    }

    protected override void OnDisable() => Screen.Resized -= FitToScreen;

    // The field hangs from an anchor near the view's right edge, so a view that changes width would carry it along: the place
    // along the field is kept instead, once the player may scroll.
    private void FitToScreen()
    {
        var place = scrollRect.HorizontalPosition;
        Node.Scaled(Zoom).SetSize(Canvas.VisibleSize / Zoom);
        if (scrollRect.Enabled)
        {
            scrollRect.HorizontalPosition = place;
        }
    }

    private IEnumerator Glide(float to, Action? onComplete)
    {
        while (scrollRect.Enabled)
        {
            var position = float.Lerp(scrollRect.HorizontalPosition, to, MathF.Min(Time.DeltaTime * 10, 1));

            // A field that fits the screen has nowhere to go, and would otherwise never arrive.
            if (MathF.Abs(position - to) < 0.01f || scrollRect.Content.Rect.Width <= Node.Rect.Width + 1)
            {
                scrollRect.HorizontalPosition = to;
                onComplete?.Invoke();
                yield break;
            }

            scrollRect.HorizontalPosition = position;
            yield return null;
        }
    }
}
