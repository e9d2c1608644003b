/*
 * Shows the five members of one saved team as icons and adds up their strength. The layout creates
 * the icons and collects them in _charaIcons, which SetTeamData then fills from the team's slots.
 */
using Korvan.Common.UI;

namespace Korvan.Team.UI;

/// <summary>One page of the team pager: the five units of a saved team.</summary>
public sealed class TeamCell : Component
{
    private const int SlotCount = 5;
    private const float IconSize = 96;

    private readonly List<TeamCellCharaIcon> _charaIcons = [];

    public Domain.User.Team Team { get; private set; } = null!;

    /// <summary>
    /// Computed on each read from the units now shown; an empty place adds 0.
    /// </summary>
    public float TotalStrength => _charaIcons.Sum(icon => icon.Strength);

    public void SetTeamData(Domain.User.Team iTeam)
    {
        Team = iTeam;
        foreach (var (index, icon) in _charaIcons.Index())
        {
            // Slots count from 1 but icons from 0, so icon 0 shows slot 1. A slot missing from the
            // team passes -1, for which an empty frame is meant.
            icon.Show(iTeam.Slot.GetValueOrDefault(index + 1, -1));
        }
    }

    /// <summary>
    /// UnitData is read at the moment of the press, so one registration still serves after
    /// SetTeamData has changed the units.
    /// </summary>
    protected override void OnStart() => _charaIcons.ForEach(icon => icon.OnLongPress.Add(() => TeamEditing.ShowDetail(icon.UnitData)));

    private Node Layout() => Ui.Row("TeamCell", Kit.Gap, Ui.Repeat(SlotCount, Slot));

    private Node Slot(int index)
    {
        var slot = Ui.Node($"Member{index + 1}", Kit.UnitIcon("Icon", IconSize).Bind(out CharaIcon icon), CharaKit.TouchCover())
            .Size(IconSize).Pressable<Tolm.ButtonExtension>();
        _charaIcons.Add(new TeamCellCharaIcon(icon, slot.Require<Tolm.ButtonExtension>()));
        return slot;
    }
}
