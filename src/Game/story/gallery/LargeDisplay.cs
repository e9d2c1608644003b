namespace Korvan.Gallery;

/// <summary>A picture that a tap enlarges to the full screen, and another puts back.</summary>
public sealed class LargeDisplay : Component
{
    private const float Seconds = 0.25f;

    private readonly Vector2 _goalSize = new(Screen.BaseWidth, Screen.BaseHeight);
    private Image _image = null!;
    private bool _status;
    private bool _tapFlag;
    private Vector2 _basePos;
    private Vector2 _baseSize;
    private int _viewOrder;

    private Node View => Node.Parent!;

    public static Node Build(Sprite picture)
    {
        var display = new LargeDisplay();
        return Ui.Image(nameof(LargeDisplay), picture).Bind(out display._image).With(display).Pressable(display.TouchButtonImage);
    }

    public void TouchButtonImage()
    {
        if (!_tapFlag)
        {
            return;
        }

        (_tapFlag, _status) = (false, !_status);
        if (_status)
        {
            // Where it rests now: the view keeps it below the header, which the screen's height moves.
            (_basePos, _baseSize) = (_image.Node.LocalPosition, _image.Node.SizeDelta);

            // Over the header and the footer, for as long as it is large.
            View.SetAsLastSibling();
        }

        new Sequence()
            .Append(_image.Node.TweenLocalMove(_status ? Vector2.Zero : _basePos, Seconds))
            .Join(_image.Node.TweenSize(_status ? _goalSize : _baseSize, Seconds))
            .BoundTo(this)
            .OnComplete(Settle);
    }

    protected override void OnStart()
    {
        (_tapFlag, _status) = (true, false);
        _viewOrder = View.SiblingIndex;
    }

    private void Settle()
    {
        _tapFlag = true;
        if (!_status)
        {
            View.SiblingIndex = _viewOrder;
        }
    }
}
