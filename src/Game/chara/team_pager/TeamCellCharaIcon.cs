using Korvan.Chara;

namespace Korvan.Team.UI;

/// <summary>One member's place on a <see cref="TeamCell"/>.</summary>
public sealed class TeamCellCharaIcon(Common.UI.CharaIcon charaIcon, Tolm.ButtonExtension buttonExtension)
{
    public UnitData? UnitData { get; private set; }

    public float Strength => UnitData?.Strength ?? 0;

    public Listeners OnLongPress => buttonExtension.onLongPress;

    /// <summary>Shows the empty frame for a unit that the player does not own.</summary>
    public void Show(int unitId)
    {
        UnitData = Domain.User.UnitList.Instance.GetUnit(unitId) is { } userUnit ? new UnitData(userUnit) : null;
        charaIcon.SetData(UnitData, false);
    }
}
