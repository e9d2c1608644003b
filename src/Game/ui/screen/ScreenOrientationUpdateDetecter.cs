/*
 * Polls the device's orientation every update and publishes the detecter itself when a known
 * orientation replaces the one last stored. The first read of Instance creates the detecter and
 * thereby starts the polling.
 */
namespace Korvan.Common.Utility;

/// <summary>Publishes each change in how the device is held.</summary>
public sealed class ScreenOrientationUpdateDetecter
{
    private static ScreenOrientationUpdateDetecter? _instance;

    private readonly Subject<ScreenOrientationUpdateDetecter> UpdateScreenOrientationSubject = new();
    private DeviceOrientation _currentOrientation = Screen.Orientation;

    static ScreenOrientationUpdateDetecter() => Statics.OnReset(() => _instance = null);

    private ScreenOrientationUpdateDetecter() => Observable.EveryUpdate().Subscribe(_ => Check());

    public static ScreenOrientationUpdateDetecter Instance => _instance ??= new ScreenOrientationUpdateDetecter();

    public Observable<ScreenOrientationUpdateDetecter> OnUpdatedScreenOrientation => UpdateScreenOrientationSubject;

    private void Check()
    {
        // Unknown is neither stored nor published, so a device that goes from one orientation to
        // Unknown and back again publishes nothing.
        if (Screen.Orientation != DeviceOrientation.Unknown && Screen.Orientation != _currentOrientation)
        {
            _currentOrientation = Screen.Orientation;
            UpdateScreenOrientationSubject.OnNext(this);
        }
    }
}
