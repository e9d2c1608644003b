/*
 * Builds the row and binds its two fields, which SetVolume and onPointerUpFromHandle read, so
 * Layout must run before either is used.
 */
namespace Korvan;

public sealed partial class VolumeSlider
{
    private Slider volumeSlider = null!;
    private ReleaseTrigger volumeSliderEventTrigger = null!;

    /// <summary>
    /// The button handlers read volumeSlider when pressed, so they can be created before Bind fills
    /// it.
    /// </summary>
    private Node Layout() =>
        Ui.Row("VolumeSlider", 24,
            Kit.RoundButton("MinVolumeButton", "minus", () => SetVolume(volumeSlider.Min), size: 48),
            Kit.Slider("Slider", 320, _changed.OnNext).With<ReleaseTrigger>().Bind(out volumeSlider).Bind(out volumeSliderEventTrigger),
            Kit.RoundButton("MaxVolumeButton", "plus", () => SetVolume(volumeSlider.Max), size: 48));
}
