/*
 * Lays out the label, a gauge with the text above it, and binds the two controls that OnLateUpdate
 * refreshes when the hit points change.
 */
namespace Korvan;

public sealed partial class BattleBaseHp
{
    private const float GaugeWidth = 132;

    private Text _hpText = null!;
    private Slider _gauge = null!;

    private Image _fill => _gauge.Fill!.Require<Image>();

    private Node Layout() =>
        Ui.Node("Hp",
            Kit.Gauge("Gauge", Palette.Rose, GaugeWidth, height: 18).At(0, 14).Bind(out _gauge),
            Ui.Text("Text", "", Style.Light).At(0, 36).Bind(out _hpText));
}
