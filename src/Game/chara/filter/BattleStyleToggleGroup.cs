/*
 * Offers one chip per battle style behind a chip for all. The names are matched to the enumeration
 * by position, so a new style needs its name at the same place.
 */
using Korvan.Domain.MasterModel;

namespace Korvan;

using BattleStyleCode = Domain.User.Unit.BattleStyleCode;

/// <summary>Chooses the battle styles that a list shows.</summary>
public sealed class BattleStyleToggleGroup : FlagToggleGroup<BattleStyleCode>
{
    /// <summary>
    /// Styles missing from the list are switched off, so an empty list clears the row.
    /// </summary>
    public void SetSelectedBattleStyles(List<BattleStyleCode> battleStyles) => Select(battleStyles.Contains);

    private Node Layout() =>
        Section("タイプ", ["Defence", "Quick", "Attack", "Far", "Special"], style => Units.GetBattleStyleText((int)style), AllChip());
}
