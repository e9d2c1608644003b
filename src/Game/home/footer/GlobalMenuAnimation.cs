/*
 * Moves one footer button between its laid-out place and a point one button height below. Init
 * must run first, while the node is at its laid-out place, because both positions are taken from
 * there. FrameIn and FrameOut then jump to the opposite end and slide, and GlobalMenuView reads
 * IsEnd to learn whether the footer has settled.
 */
namespace Korvan;

/// <summary>Slides one footer button between its place and just below it.</summary>
public sealed class GlobalMenuAnimation : Component
{
    private const float Duration = 0.4f;

    private Vector2 _startPos;
    private Vector2 _endPos;

    public bool IsEnd { get; private set; }

    /// <param name="iStatus">Whether the button starts in view.</param>
    public void Init(bool iStatus)
    {
        _endPos = Node.AnchoredPosition;
        _startPos = _endPos - new Vector2(0, Node.Rect.Height);
        // A button that starts below counts as unfinished until its slide in completes, even while
        // it only waits for its turn.
        IsEnd = iStatus;
        Node.AnchoredPosition = iStatus ? _endPos : _startPos;
    }

    public void InInit() => Node.AnchoredPosition = _startPos;

    public void FrameOutInit() => Node.AnchoredPosition = _endPos;

    public void FrameIn()
    {
        InInit();
        MoveTo(_endPos, Ease.OutBack);
    }

    public void FrameOut()
    {
        FrameOutInit();
        MoveTo(_startPos, Ease.InBack);
    }

    private void MoveTo(Vector2 position, Ease ease)
    {
        IsEnd = false;
        Node.KillTweens();
        Node.TweenMove(position, Duration).WithEase(ease).OnComplete(() => IsEnd = true);
    }
}
