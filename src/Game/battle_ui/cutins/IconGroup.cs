using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills.UI;

/// <summary>A row of icons for the skills that are now affecting one side.</summary>
public sealed class IconGroup : Component
{
    private const float Step = 67;
    private const int IconsPerRow = 6;

    private readonly List<Image> _IconObjList = [];
    private readonly List<Skill> executedSkills = [];
    private Affiliation affiliation;
    private Node _BaseIconObj = null!;

    /// <summary>The allies' row runs to the right from where it is placed, and the enemy's to the left.</summary>
    public static Node Build(Affiliation side) => Ui.Part<IconGroup>(group =>
    {
        group.affiliation = side;
        return Ui.Node($"{side}SkillIcons", Kit.Picture("Icon").Size(60).Bind(out group._BaseIconObj).Inactive());
    });

    public void ShowIcons()
    {
        _IconObjList.ForEach(icon => icon.Node.SetActive(false));
        var (count, showsExpUp) = (0, false);
        foreach (var skill in executedSkills)
        {
            if (skill.GetIconSprite is { } sprite && !(skill.IsExpUp && showsExpUp))
            {
                showsExpUp |= skill.IsExpUp;
                var icon = IconAt(count++);
                icon.Sprite = sprite;
                icon.Node.SetActive(true);
            }
        }
    }

    protected override void OnStart()
    {
        foreach (var caster in Enum.GetValues<Affiliation>())
        {
            // Its own side's skills aimed at their own side, and the other side's aimed at their opponents.
            var side = caster == affiliation ? SkillTarget.OwnSide : SkillTarget.OpposingSide;
            var manager = Locator.Current.Resolve<ISkillManager>(caster);
            Follow(manager.OnAddSkill, side, executedSkills.Add);
            Follow(manager.OnRemoveSkill, side, skill => executedSkills.Remove(skill));
        }
    }

    private void Follow(Observable<Skill> skills, int side, Action<Skill> change) =>
        skills.Where(skill => !skill.IsPassive && skill.GetTargetType1 == side).Do(onNext: change).Subscribe(_ => ShowIcons()).AddTo(this);

    private Image IconAt(int index)
    {
        if (index == _IconObjList.Count)
        {
            var (row, column) = Math.DivRem(index, IconsPerRow);
            var icon = _BaseIconObj.Copy(_BaseIconObj.Parent);
            icon.AnchoredPosition += new Vector2(affiliation == Affiliation.Ally ? column : -column, -row) * Step;
            _IconObjList.Add(icon.Require<Image>());
        }

        return _IconObjList[index];
    }
}
