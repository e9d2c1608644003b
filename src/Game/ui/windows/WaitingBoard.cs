/*
 * Shows and removes the waiting screen, and turns its tips on a timer. Create builds the template,
 * puts it on the canvas and calls Init, which hides the progress bar and starts the timer; OnStart
 * then plays the animation and sets up the pages. Touches stop and restart the timer through the
 * shared disposer field, and destruction stops it for good.
 */
using Korvan.Lumaret;

namespace Korvan;

/// <summary>Covers the screen during the title's long loads, with tips that turn by themselves and an optional progress bar.</summary>
public sealed partial class WaitingBoard : Component
{
    public const string OBJ_NAME = "WaitingBoard";
    public const int INTERVAL_SHOW_NEXT_LOADING_PANEL_MS = 10000;

    public Text progressText = null!;
    public Slider progressSlider = null!;

    private const string TemplatePath = "Prefabs/Common/" + OBJ_NAME;

    private ScrollSnapRect _scrollSnapRect = null!;
    private AfterEffectsAnimation _loadingAnimation = null!;
    private IDisposable? disposer;

    public static WaitingBoard Create()
    {
        var board = ModalBase.PlaceOnCanvas(Templates.Require(TemplatePath).Build()).Require<WaitingBoard>();
        board.Init();
        return board;
    }

    public static WaitingBoard? Find() => Node.Find(OBJ_NAME)?.Get<WaitingBoard>();

    public static void Delete() => Node.Find(OBJ_NAME)?.DestroyImmediate();

    public void Init()
    {
        ShowProgress(false);
        StartTurning();
    }

    public void SetView(bool isProgress) => ShowProgress(true);

    public void SetMasterView() => ShowProgress(true);

    public void SetUserView() => ShowProgress(true);

    public void TouchButtonArrowLeft() => _scrollSnapRect.ShowNextLeft(true);

    public void TouchButtonArrowRight() => _scrollSnapRect.ShowNextRight(true);

    protected override void OnStart()
    {
        _loadingAnimation.PlayEndlessly();
        // The page count is read from the built content, so it follows the length of Tips.
        _scrollSnapRect.SetStatus(_scrollSnapRect.Content.Children.Count, 0, 0.2f);
    }

    // The tips hold still under a finger.
    protected override void OnUpdate()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                StopTurning();
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                StartTurning();
            }
        }
    }

    protected override void OnDestroy()
    {
        StopTurning();
        // Inactive images are included because ShowProgress may have switched parts of the board
        // off.
        Node.GetAllInChildren<Image>(includeInactive: true).ForEach(image => image.Sprite = null);
    }

    private void ShowProgress(bool isShown)
    {
        progressText.Node.SetActive(isShown);
        progressSlider.Node.SetActive(isShown);
    }

    /// <summary>
    /// A call while a timer runs keeps that timer, so several touches ending never stack up
    /// subscriptions. After a stop, a full interval of 10000 ms passes again before the next tip.
    /// </summary>
    private void StartTurning() => disposer ??= Observable
        .Interval(TimeSpan.FromMilliseconds(INTERVAL_SHOW_NEXT_LOADING_PANEL_MS))
        .Subscribe(_ => _scrollSnapRect.ShowNextRight(true));

    private void StopTurning()
    {
        // The field must go back to null, or the ??= in StartTurning would keep the disposed timer
        // and the tips would not turn again.
        disposer?.Dispose();
        disposer = null;
    }
}
