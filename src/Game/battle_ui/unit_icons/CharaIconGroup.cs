using Korvan.AppBattle.Units;
using Korvan.Lumagen;

namespace Korvan.AppBattle.UI;

using ITeam = Units.ITeam;

/// <summary>The row of unit icons: one for each of the team's slots, and one for the supporter.</summary>
public sealed class CharaIconGroup : Component
{
    private readonly Subject<Unit> _sortieFailed = new();
    private readonly Subject<Unit> _skillFailed = new();
    private BattleCharaIcon[] charaIcons = [];

    public Observable<Unit> OnSortieFailed => _sortieFailed;

    public Observable<Unit> OnSkillFailed => _skillFailed;

    /// <summary>Makes the row's frames icons. The group itself lies on the row's parent, as the row is hidden until it slides in.</summary>
    public static Node Dress(FooterCharaIcon row) =>
        row.Node.Parent!.With<CharaIconGroup>(group =>
            group.charaIcons = [.. FooterCharaIcon.Frames.Select(row.Part).Select(BattleCharaIcon.Dress)]);

    protected override void OnStart()
    {
        foreach (var (icon, slot) in charaIcons.Zip(Locator.Current.Resolve<ITeam>(Affiliation.Ally).Slots))
        {
            icon.SetData(slot.Sortie.UnitData, iShowDetail: false);
            icon.SetSlotNo(slot.Index);
            icon.OnSortieFailed.Subscribe(_sortieFailed.OnNext).AddTo(this);
            icon.OnSkillFailed.Subscribe(_skillFailed.OnNext).AddTo(this);
        }
    }
}
