/*
 * Edits the battle style and rarity choices of the scout filter passed to Init, which must run
 * before Apply; applying makes that filter publish a new list to its subscribers.
 */
using Korvan.Scout;

namespace Korvan.Modal;

/// <summary>Where the player narrows the scout list by battle style and rarity.</summary>
public sealed class ModalScoutCharaFilter : UnitFilterWindow
{
    public const string TemplateName = "ModalScout/ModalScoutCharaFilter";

    private ScoutUnitFilter unitFilter = null!;

    public void Init(ScoutUnitFilter unitFilter)
    {
        this.unitFilter = unitFilter;
        Edit(unitFilter.CurrentBattleStyleCode, unitFilter.CurrentRareCode);
    }

    protected override void Apply() => unitFilter.ApplyFilter();

    [Template("Prefabs/Modal/" + TemplateName)]
    private Node Layout() => FilterLayout("絞り込み", 320);
}
