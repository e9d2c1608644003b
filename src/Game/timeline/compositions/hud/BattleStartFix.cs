namespace Korvan.Lumagen;

/// <summary>The opening of a battle: the header, the level-up button and the unit icons arrive, and then the start banner plays.</summary>
public sealed class BattleStartFix : Composition<BattleStartFix>
{
    protected override CompositionData Describe() => new(219,
        Layer.Nested<StartFix>("start_fix").On(100, 180),
        Layer.Nested<FooterCharaIcon>("footer_chara_icon").On(17, 219),
        Layer.Nested<FooterAttackBtn>("footer_attack_btn").On(10, 219),
        Layer.Nested<HeaderFix>("header_fix").On(0, 219));
}
