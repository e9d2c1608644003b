/*
 * Plays the result in a fixed order: the window opens, the medal is stamped, rewards and
 * experience appear together, then level-ups and unlocked skills are shown unit by unit. Each
 * stage is yielded, so the next waits for it. The buttons appear and m_IsResultEnded is set only
 * at the very end.
 */
using Korvan.Common.Icon;

namespace Korvan.AppBattle.Result.UI;

public partial class ModalBattleResult
{
    private const float StampSeconds = 0.3f;
    private const float RewardInterval = 0.15f;
    private const float AfterglowSeconds = 0.7f;

    private IEnumerator _ResultAnimation()
    {
        // Running tweens are stopped first, as they could overwrite the scales set here. Medal and
        // rewards shrink to zero before the window opens, so they don't show early.
        Window.KillTweens();
        Window.Scale = new Vector2(1, 0);
        clearMedalImage.Node.Scale = Vector2.Zero;
        rewardIconList.ForEach(icon => icon.Node.Scale = Vector2.Zero);
        PlayOpenAnimation();
        yield return Wait.While(() => IsDuringOpenAnimation);

        yield return StampMedal();
        yield return _ExpRewardAnimation();
        var end = Time.Elapsed + AfterglowSeconds;
        // A touch or 0.7 seconds ends the pause, whichever comes first.
        yield return Wait.Until(() => TouchUtil.IsTouchDown() || Time.Elapsed >= end);

        if (Battle.supporter is { } supporter && supporter.CanFriendRequest() && TutorialSystem.Instance.IsEnded())
        {
            supporter.RequestFriend();
        }

        buttonParentObject.SetActive(true);
        m_IsResultEnded = true;
    }

    private Tween StampMedal()
    {
        // Starts at three times its size and shrinks to 1, so the burst and sound come as it
        // lands.
        clearMedalImage.Node.Scale = new Vector2(3);
        return clearMedalImage.Node.TweenScale(1, StampSeconds).WithEase(Ease.InCubic).OnComplete(() =>
        {
            _medalBurst.SetActive(true);
            SoundManager.PlaySe(SoundManager.SE.GachaGet);
        });
    }

    private IEnumerator _ExpRewardAnimation()
    {
        var all = CharaExpIcon.GrowTogether(charaExpIconList);
        foreach (var (index, icon) in rewardIconList.Index())
        {
            all.Insert(0, icon.GetSequence(index)!);
            // Rewards start 0.15 seconds apart but take 0.3 each, so they overlap: the third runs
            // from 0.3 to 0.6.
            all.Insert(index * RewardInterval, new Sequence()
                .AppendCall(() => SoundManager.PlaySe(SoundManager.SE.GachaPop))
                .Append(icon.Node.TweenScale(1, StampSeconds).WithEase(Ease.OutBack)));
        }

        yield return all;
        foreach (var slot in levelUppedOrUnlockSkillTeamSlots)
        {
            if (slot.IsLevelup())
            {
                var window = ModalLevelUpEffect.Open(slot.UnitId, slot.BeforeLevel, slot.Level, autoPlay: true);
                yield return Wait.While(() => window.IsAlive());
            }

            // Outside the level-up check, so a slot that only unlocked a skill still gets its
            // scene.
            foreach (var skill in unlockSkills.Where(skill => skill.UnitId == slot.UnitId))
            {
                yield return SkillReleasePlayer.Instance.PlayProcess(skill);
            }
        }
    }
}
