/*
 * Fills a scrolling list with one row for each unit of a team, along with a count and a notice for
 * an empty list. Init remembers the team and passes the ids to SetData, which looks up the units
 * and rebuilds the rows. SetData can also be called alone to show other units, but Team then keeps
 * its earlier value.
 */
using Korvan.Team;

namespace Korvan.Modal;

/// <summary>Lists the active skills that a team's members bring into battle.</summary>
public sealed class ModalTeamSkillList : ModalBase
{
    private Node _skillObject = null!;
    private Text _skillCountText = null!;
    private Node _skilllayout = null!;
    private Node _noSkillObject = null!;

    public Team.Team? Team { get; private set; }

    public void Init(List<int> iUnitIdList, Team.Team iTeam)
    {
        Team = iTeam;
        SetData(iUnitIdList);
    }

    public void SetData(List<int> iUnitList)
    {
        // OfType drops the nulls that come from ids without a unit, so empty slots get no row and
        // are not counted: three ids of which one is unknown leave two units.
        var units = iUnitList.Select(Domain.User.UnitList.Instance.GetUnit).OfType<Domain.User.Unit>().ToList();
        // Old rows go first, otherwise a second call would add its rows below those of the first.
        _skilllayout.DestroyChildren();
        foreach (var unit in units)
        {
            var cell = Ui.Part<SkillCell>();
            _skilllayout.Containing(cell);
            cell.Require<SkillCell>().Init(unit);
        }

        _skillCountText.Value = $"発動できるスキル：{units.Count}";
        _noSkillObject.SetActive(units.Count == 0);
    }

    public void TouchButtonSkillList() => _skillObject.SetActive(true);

    [Template("Prefabs/Modal/ModalTeamSkillList")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium,
            Kit.TitleBar("チームスキル"),
            Kit.Body(
                Kit.Line("SkillCount", "", Style.Name).Height(32).Bind(out _skillCountText),
                Kit.ListWell(
                    Kit.ScrollColumn("Skills").Set<ScrollView>(list => _skilllayout = list.Content),
                    Kit.EmptyNotice("NoSkill", "スキルはありません").Bind(out _noSkillObject)).Bind(out _skillObject)),
            Kit.CloseCorner());
}
