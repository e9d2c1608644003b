/*
 * Holds a page number per axis and a normalised target position, and moves the scroll position
 * towards that target. SetStatus turns the page counts into steps and drag thresholds, which
 * SetSnapRect and OnEndDrag depend on. Drags, the wheel and the ShowNext methods all choose a page
 * through SetSnapRect; OnUpdate then glides there, and FinishIfArrived settles the position and
 * reports it.
 */
namespace Korvan;

/// <summary>A scroll view of equal pages that glides to a whole page when it is let go.</summary>
public class ScrollSnapRect : ScrollView
{
    private const float Smoothness = 10;
    private const float DefaultPagerPerDistance = 0.2f;
    private const float ArrivalDistance = 0.009f;
    private const float LargestPagerDistance = 1000;
    private const float SqrRestDistance = 1e-9f;

    private Vector2 _targetPosition;
    private Vector2 _inPosition;
    private float _hPerPage;
    private float _vPerPage;
    private float _pagerDistanceX;
    private float _pagerDistanceY;
    /// <summary>
    /// Set when a drag or a wheel turn ends, so that OnUpdate runs until an arrival is reported,
    /// even if the page stayed the same.
    /// </summary>
    private bool _isSnapable;
    private float _sqrSmoothDistance = ArrivalDistance * ArrivalDistance;

    /// <summary>Called with the horizontal and the vertical page, once for each arrival.</summary>
    public Action<int, int>? FinishSnapAction { get; set; }

    /// <summary>
    /// Receives the page as it was before the turn, while EndDragAction receives the chosen one.
    /// </summary>
    public Action<int, int>? BeginDragAction { get; set; }

    public Action<int, int>? EndDragAction { get; set; }

    /// <summary>Called after an instant placement.</summary>
    public Action<int, int>? InitializeAction { get; set; }

    public int HorizontalIndex { get; set; }

    public int VerticalIndex { get; set; }

    public int _horizontalContentsNum { get; set; } = 1;

    public int _verticalContentsNum { get; set; } = 1;

    public bool IsMostLeftContents => HorizontalIndex <= 0;

    public bool IsMostRightContents => HorizontalIndex + 1 >= _horizontalContentsNum;

    public bool IsMostTopContents => VerticalIndex <= 0;

    public bool IsMostBottomContents => VerticalIndex + 1 >= _verticalContentsNum;

    // An axis that does not scroll has nowhere to arrive.
    private float SqrDistanceToTarget => ((_targetPosition - NormalizedPosition) * Axes).LengthSquared();

    public int GetHorizontalIndex() => HorizontalIndex;

    public int GetVerticalIndex() => VerticalIndex;

    /// <summary>Sets the page counts, and the drag that turns a page as a share of the whole content per page.</summary>
    public void SetStatus(int horizontalPages, int verticalPages, float pagerPerDistance = DefaultPagerPerDistance)
    {
        (_horizontalContentsNum, _verticalContentsNum) = (horizontalPages, verticalPages);
        // A single page on a scrolling axis has nowhere to glide, so any distance below 1 counts
        // as arrived.
        var tolerance = (horizontalPages == 1 && Horizontal) || (verticalPages == 1 && Vertical) ? 1 : ArrivalDistance;
        _sqrSmoothDistance = tolerance * tolerance;
        (_hPerPage, _vPerPage) = (StepOf(horizontalPages), StepOf(verticalPages));
        (_pagerDistanceX, _pagerDistanceY) = (ThresholdOf(horizontalPages), ThresholdOf(verticalPages));

        // The first page is at 0 and the last at 1, so 5 pages lie 0.25 apart and page 3 is at
        // 0.75. A single page would divide by zero.
        static float StepOf(int pages) => pages > 1 ? 1f / (pages - 1) : 0;

        // With 5 pages the default is 0.2 / 5 = 0.04 of the scroll range, about a sixth of a page
        // step.
        float ThresholdOf(int pages) => pages > 0 ? Math.Clamp(pagerPerDistance / pages, 0, LargestPagerDistance) : LargestPagerDistance;
    }

    /// <summary>Glides to a page.</summary>
    public void SetSnapRect(int newH, int newV)
    {
        (HorizontalIndex, VerticalIndex) = (newH, newV);
        // An axis that does not scroll keeps its present position as target. The page numbers are
        // not clamped here; Turn does that for its callers.
        _targetPosition = new Vector2(
            Horizontal && _horizontalContentsNum > 0 ? _hPerPage * newH : HorizontalPosition,
            Vertical && _verticalContentsNum > 0 ? _vPerPage * newV : VerticalPosition);
    }

    /// <summary>Jumps to a page.</summary>
    public void SetDefaultPosition(int newH, int newV)
    {
        SetSnapRect(newH, newV);
        InitializePosition(_targetPosition);
    }

    /// <summary>Jumps to a normalised position and leaves the page numbers alone.</summary>
    public void InitializePosition(Vector2 position)
    {
        // Pages that were added in this frame have not widened the content yet.
        Layouts.Rebuild(Node);
        // The target moves too, or OnUpdate would glide back to the former one.
        NormalizedPosition = _targetPosition = position;
        InitializeAction?.Invoke(HorizontalIndex, VerticalIndex);
    }

    public void ShowNextRight(bool isBackFirst) =>
        SetSnapRect(IsMostRightContents && isBackFirst ? 0 : Turn(HorizontalIndex, true, _horizontalContentsNum), VerticalIndex);

    public void ShowNextLeft(bool isBackEnd)
    {
        // Starting one past the end lets Turn step back onto the last page: with 5 pages, from 5
        // to 4.
        var from = IsMostLeftContents && isBackEnd ? _horizontalContentsNum : HorizontalIndex;
        SetSnapRect(Turn(from, false, _horizontalContentsNum), VerticalIndex);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        _inPosition = NormalizedPosition;
        _isSnapable = false;
        BeginDragAction?.Invoke(HorizontalIndex, VerticalIndex);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        var moved = NormalizedPosition - _inPosition;
        var turnsHorizontally = _horizontalContentsNum >= 2 && Math.Abs(moved.X) >= _pagerDistanceX;
        // A shorter drag leaves the target alone, so the content glides back. From 0.25 to 0.30 is
        // 0.05, over the 0.04 for 5 pages, and turns page 1 to page 2.
        if (turnsHorizontally || (_verticalContentsNum >= 2 && Math.Abs(moved.Y) >= _pagerDistanceY))
        {
            SetSnapRect(Turn(HorizontalIndex, moved.X > 0, _horizontalContentsNum), Turn(VerticalIndex, moved.Y > 0, _verticalContentsNum));
        }

        _isSnapable = true;
        FinishIfArrived();
        EndDragAction?.Invoke(HorizontalIndex, VerticalIndex);
    }

    /// <summary>The wheel turns one page at a time, and is reported as a drag.</summary>
    public override void OnScroll(PointerEvent pointer)
    {
        // While a glide is under way further wheel events are ignored, so one spin does not skip
        // pages.
        if (Horizontal && !IsDragging && SqrDistanceToTarget < _sqrSmoothDistance)
        {
            BeginDragAction?.Invoke(HorizontalIndex, VerticalIndex);
            // With no sideways movement, a negative Y turns forwards and a positive one back.
            SetSnapRect(Turn(HorizontalIndex, pointer.ScrollDelta.X > pointer.ScrollDelta.Y, _horizontalContentsNum), VerticalIndex);
            _isSnapable = true;
            EndDragAction?.Invoke(HorizontalIndex, VerticalIndex);
        }
    }

    protected override void OnStart()
    {
        // Works out the steps for counts that were set through the properties, which do not update
        // them.
        SetStatus(_horizontalContentsNum, _verticalContentsNum);
        SetSnapRect(HorizontalIndex, VerticalIndex);
    }

    protected override void OnUpdate()
    {
        // The distance test serves SetSnapRect calls from code, which leave _isSnapable unset.
        if (!IsDragging && (_isSnapable || SqrDistanceToTarget > SqrRestDistance))
        {
            // The cap at 1 makes a frame longer than 0.1 seconds land on the target instead of
            // overshooting it.
            NormalizedPosition = Vector2.Lerp(NormalizedPosition, _targetPosition, Math.Min(Time.DeltaTime * Smoothness, 1));
            FinishIfArrived();
        }
    }

    /// <summary>
    /// The lower bound is applied last, so that a count of 0 gives page 0 and not -1.
    /// </summary>
    private static int Turn(int page, bool forwards, int pages) => Math.Max(Math.Min(page + (forwards ? 1 : -1), pages - 1), 0);

    private void FinishIfArrived()
    {
        if (SqrDistanceToTarget < _sqrSmoothDistance)
        {
            _isSnapable = false;
            NormalizedPosition = _targetPosition;
            // Called after the state is settled, so a handler can start another glide without
            // having its target overwritten.
            FinishSnapAction?.Invoke(HorizontalIndex, VerticalIndex);
        }
    }
}
