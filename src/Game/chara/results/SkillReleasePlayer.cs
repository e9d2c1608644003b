using Korvan.Domain.User;

namespace Korvan;

/// <summary>Shows the unlock window of each newly unlocked skill, one after another, whatever becomes of the screen that asked.</summary>
public sealed partial class SkillReleasePlayer : SingletonScenelet<SkillReleasePlayer>
{
    /// <summary>Gives null when the skill is none of the player's passive skills.</summary>
    public ModalSkillReleaseEffect? Play(UnlockSkill unlockSkill) =>
        UnitPassiveSkillList.Instance.GetData(unlockSkill.UnitId, unlockSkill.SkillId) is { } skill
            ? ModalSkillReleaseEffect.Open(skill)
            : null;

    public void Play(IEnumerable<UnlockSkill> unlockSkills) => StartRoutine(PlayProcess(unlockSkills));

    public IEnumerator PlayProcess(UnlockSkill unlockSkill)
    {
        var window = Play(unlockSkill);
        while (window.IsAlive())
        {
            yield return null;
        }
    }

    public IEnumerator PlayProcess(IEnumerable<UnlockSkill> unlockSkills)
    {
        foreach (var unlockSkill in unlockSkills)
        {
            yield return PlayProcess(unlockSkill);
        }
    }

    protected override void OnCreated() => KeepOne();
}
