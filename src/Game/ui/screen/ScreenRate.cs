/*
 * Compares the screen's aspect ratio with the base layout's and derives the factor and pixel size
 * at which the layout fits the screen. The first read of Instance subscribes to both detecters and
 * calculates once; each size or orientation change then calculates again and publishes through
 * OnCalculated. The getters return the stored results.
 */
namespace Korvan.Common.Utility;

/// <summary>How the real screen relates to the base layout of 1136 by 640.</summary>
public sealed class ScreenRate
{
    public static readonly Vector2 SCREEN_BASE_SIZE = Canvas.BaseSize;

    private static ScreenRate? _instance;

    private readonly Subject<ScreenRate> CalculatedSubject = new();
    private float screenRate;
    private float screenRateBase;
    private ScreenRateKind screenRateKind;
    private float screenWidth;
    private float screenHeight;

    static ScreenRate() => Statics.OnReset(() => _instance = null);

    private ScreenRate()
    {
        var sizeDetecter = ScreenSizeUpdateDetecter.Instance;
        sizeDetecter.OnUpdatedScreenSize.Subscribe(_ => CalcScreenRate()).AddTo(sizeDetecter.Node);
        ScreenOrientationUpdateDetecter.Instance.OnUpdatedScreenOrientation.Subscribe(_ => CalcScreenRate());
        // Nobody can have subscribed to OnCalculated yet, so this first result reaches no one: a
        // new subscriber has to read the getters once itself.
        CalcScreenRate();
    }

    /// <summary>The side on which the screen has room left over.</summary>
    public enum ScreenRateKind
    {
        None,
        Width,
        Height,
    }

    public static ScreenRate Instance => _instance ??= new ScreenRate();

    public Observable<ScreenRate> OnCalculated => CalculatedSubject;

    public void CalcScreenRate()
    {
        // The tighter axis sets the factor. With a base of 1136 by 640, a 2272 by 1000 screen has
        // ratio 2.272 against 1.775, so the kind is Width, the rate 1000 / 640 = 1.5625 and the
        // size 1775 by 1000.
        var (size, baseSize) = (Screen.Size, SCREEN_BASE_SIZE);
        (screenRateKind, screenRate) = (size.X / size.Y).CompareTo(baseSize.X / baseSize.Y) switch
        {
            < 0 => (ScreenRateKind.Height, size.X / baseSize.X),
            > 0 => (ScreenRateKind.Width, size.Y / baseSize.Y),
            _ => (ScreenRateKind.None, 1f),
        };
        screenWidth = IsLongWidth() ? baseSize.X * screenRate : size.X;
        screenHeight = IsLongHeight() ? baseSize.Y * screenRate : size.Y;
        screenRateBase = screenRate;
        CalculatedSubject.OnNext(this);
    }

    public float GetScreenRate() => screenRate;

    public float GetScreenRateBase() => screenRateBase;

    /// <summary>The base layout's size in pixels.</summary>
    public Vector2 GetSize() => new(screenWidth, screenHeight);

    public bool IsLongWidth() => screenRateKind == ScreenRateKind.Width;

    public bool IsLongHeight() => screenRateKind == ScreenRateKind.Height;
}
