namespace Korvan.Chara.OverLimit;

/// <summary>Where the player narrows the over-limit list by battle style and rarity.</summary>
public sealed class ModalOverLimitCharaFilter : UnitFilterWindow
{
    private OverLimitUnitFilter unitFilter = null!;

    public void Init(OverLimitUnitFilter unitFilter)
    {
        this.unitFilter = unitFilter;
        Edit(unitFilter.CurrentBattleStyleCode, unitFilter.CurrentRareCode);
    }

    protected override void Apply() => unitFilter.ApplyFilter();

    [Template("Prefabs/Modal/ModalOverLimitCharaFilter")]
    private Node Layout() => FilterLayout("絞り込み", 320);
}
