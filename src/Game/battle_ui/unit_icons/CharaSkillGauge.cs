namespace Korvan.AppBattle.UI;

/// <summary>The bar under a unit icon that fills as her skill charges.</summary>
public sealed class CharaSkillGauge : Component
{
    private Image _fill = null!;

    public float fillAmount => _fill.FillAmount;

    public void SetFillAmount(float normalized) => _fill.FillAmount = normalized;

    [Template("Prefabs/Battle/AeAnimation/skill_gauge")]
    private Node Layout() =>
        Kit.Shape("skill_gauge", "gauge_track", Kit.Shape("Fill", "gauge_fill").Tint(Palette.Teal).Filled(0).Stretch(3).Bind(out _fill))
            .Size(132, 18);
}
