namespace Korvan;

using Unit = R3.Unit;

/// <summary>A slider for one volume, between buttons that take it to either end.</summary>
public sealed partial class VolumeSlider : Component
{
    private readonly Subject<float> _changed = new();

    public Observable<float> onVolumeChanged => _changed;

    public Observable<Unit> onPointerUpFromHandle => volumeSliderEventTrigger.Released;

    public void SetVolume(float value) => volumeSlider.Value = value;

    private sealed class ReleaseTrigger : Component, IPointerUpHandler
    {
        public Subject<Unit> Released { get; } = new();

        public void OnPointerUp(PointerEvent pointer) => Released.OnNext(Unit.Default);
    }
}
