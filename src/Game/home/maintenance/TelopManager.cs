/*
 * Holds the latest maintenance notice and slides it once across a bar near the top of the screen.
 * SetTelopData only stores the notice; OpenTelop, called by SceneTransition at the end of a full
 * change of scene, decides whether to show it. OnUpdate then moves the text each frame until it
 * has run out, and CloseTelop hides the bar.
 */
namespace Korvan.Common;

using TelopData = ApiBase.Response.JsonResponseBase.JsonResponseBaseTelopData;

/// <summary>The ticker that runs the announcement of a coming maintenance across the screen, once after each change of scene.</summary>
public sealed class TelopManager : SingletonScenelet<TelopManager>
{
    private const float TextMoveSpeed = -100;
    private const int UnderWindows = -1;

    /// <summary>
    /// The lane that clips the text is narrower than the screen, so a text placed here starts out
    /// of sight.
    /// </summary>
    private static readonly Vector2 _initTextPos = new(Screen.BaseWidth, 0);

    private Node _telopWindow = null!;
    private Text _telopText = null!;
    private TelopData? _telopData;
    private bool _isMoveText;

    public void SetTelopData(TelopData? data) => _telopData = data;

    public void OpenTelop()
    {
        // A missing or empty message and the battle scene both close the bar, which also stops a
        // text still running from the scene before.
        if (_telopData?.Maintenance?.Message is not { Length: > 0 } message
            || SceneTransition.Instance.GetSceneName() == nameof(SceneTransition.eSceneName.Battle))
        {
            CloseTelop();
            return;
        }

        _telopText.Value = message.ReplaceLineEndings(" ");
        _telopWindow.SetActive(true);
        _telopText.Node.AnchoredPosition = _initTextPos;
        _isMoveText = true;
    }

    public void CloseTelop()
    {
        _isMoveText = false;
        _telopWindow.SetActive(false);
    }

    protected override void OnCreated()
    {
        if (KeepOne())
        {
            Node.SortOrder(UnderWindows).Containing(Bar());
        }
    }

    protected override void OnUpdate()
    {
        if (!_isMoveText)
        {
            return;
        }

        var text = _telopText.Node;
        // A text 300 wide runs from BaseWidth down to -300, so a longer message takes longer at
        // the same speed.
        if (text.AnchoredPosition.X > -text.Rect.Width)
        {
            text.AnchoredPosition += new Vector2(TextMoveSpeed * Time.DeltaTime, 0);
        }
        else
        {
            CloseTelop();
        }
    }

    private Node Bar() =>
        Kit.Plate("TelopWindow",
                Kit.Icon("alert", 26).Anchored(Anchor.MiddleLeft, 14, 0),
                Ui.Node("Lane", Kit.Label("TelopText", "", Style.Gold).Anchored(Anchor.MiddleLeft).Bind(out _telopText))
                    .Stretch(48, 0, 12, 0).Clipped())
            .Untouchable().Size(Screen.BaseWidth - 32, 44).Anchored(Anchor.UpperCenter, 0, -Kit.HeaderHeight)
            .Inactive().Bind(out _telopWindow);
}
