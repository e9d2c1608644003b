/*
 * Lays out a caption and two numbers split by a slash, so that Setup(12, 80) reads 12 / 80.
 */
namespace Korvan.Gallery.UI;

/// <summary>How many units are unlocked, out of how many.</summary>
public sealed class UnitCounterPanel : Component
{
    private Text Numerator = null!;
    private Text Denominator = null!;

    /// <summary>
    /// Both numbers are blank until this is called, and are then written as given, without
    /// separators.
    /// </summary>
    public void Setup(int numerator, int denominator) => (Numerator.Value, Denominator.Value) = ($"{numerator}", $"{denominator}");

    private Node Layout() =>
        Kit.Plate("UnitCounter",
                Kit.Label("Caption", "獲得数", Style.Gold),
                Kit.Label("Numerator", "", Style.Title).Bind(out Numerator),
                Kit.Label("Slash", "/", Style.Light),
                Kit.Label("Denominator", "", Style.Light).Bind(out Denominator))
            .AsRow(Kit.Gap).Size(200, 48);
}
