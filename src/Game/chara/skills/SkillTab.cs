using Korvan.Domain.User;

namespace Korvan.Team.UI;

/// <summary>The tab of one skill slot, with a padlock while its skill is locked.</summary>
public sealed class SkillTab : Common.UI.Tab
{
    private Node _lockObject = null!;

    public void SetActiveLockObject(IUserUnitSkill? iUserUnitSkill) => _lockObject.SetActive(iUserUnitSkill is { IsRelease: false });

    public Node Layout(string name, string label) =>
        Kit.Tab(name, label).Height(44).FontSize(18)
            .Containing(Kit.Icon("lock", 28).CenteredOn(Anchor.UpperRight, -12, -8).Bind(out _lockObject));
}
