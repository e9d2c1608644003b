/*
 * Reports a free match to the server and presents the experience gained. Open leads to SendResult,
 * whose response callback reveals the window, fills in the team and starts ResultAnimation. That
 * routine runs strictly in order: opening animation, experience growth, level-up windows, a short
 * pause, then the OK button. It reads the lists that SetCharaExpData hands to
 * CharaExpIcon.ShowTeam, so the data has to be set before the routine starts.
 */
using Korvan.Api;
using Korvan.Common.Icon;
using static Korvan.Api.Response.BattleApiResponse;

namespace Korvan.AppBattle.Result.UI;

/// <summary>Reports a free match and presents the experience that it brought.</summary>
public sealed class ModalFreeMatchResult : GuildResultWindow
{
    private const float AfterglowSeconds = 0.7f;

    private readonly Template srcCharaExpIcon = Template.Of<CharaExpIcon>();
    private readonly List<CharaExpIcon> charaExpIconList = [];
    private readonly List<BattleApiResponseTeamSlot> levelUppedOrUnlockSkillTeamSlots = [];
    private Text rewardExp = null!;
    private Node _team = null!;

    /// <summary>
    /// When OpenOnce returns null, no result is sent.
    /// </summary>
    public static void Open(int vsPlayerUserId, bool isWin) => OpenOnce<ModalFreeMatchResult>()?.SendResult(vsPlayerUserId, isWin);

    private void SendResult(int opponentUserId, bool isWin) =>
        FreeMatchResultApi.Connect(opponentUserId, isWin, response => ShowResult(response, isWin), onStuck: APIError.GoToTitle);

    private void ShowResult(Api.Response.BattleApiResponse response, bool isWin)
    {
        // OK stays hidden until ResultAnimation ends, so it cannot be pressed while icons grow or
        // a level-up is on show.
        buttonOk.Node.SetActive(false);
        Reveal(isWin);
        SetCharaExpData(response.Data.BattleResult.Team, response.Data.BattleResult.AcquireExperience);
        StartRoutine(ResultAnimation());
    }

    private void SetCharaExpData(BattleApiResponseTeam team, int experience)
    {
        rewardExp.Value = experience.ToStringComma();
        CharaExpIcon.ShowTeam(srcCharaExpIcon, _team, team, experience, charaExpIconList, levelUppedOrUnlockSkillTeamSlots);
    }

    private IEnumerator ResultAnimation()
    {
        yield return Wait.While(() => IsDuringOpenAnimation);
        yield return ExpRewardAnimation();
        // The deadline is fixed once: starting at 12.0 it is 12.7, and a touch before then ends
        // the pause early.
        var end = Time.Elapsed + AfterglowSeconds;
        yield return Wait.Until(() => TouchUtil.IsTouchDown() || Time.Elapsed >= end);
        buttonOk.Node.SetActive(true);
    }

    private IEnumerator ExpRewardAnimation()
    {
        yield return CharaExpIcon.GrowTogether(charaExpIconList);
        // Slots whose IsLevelup is false open no window.
        foreach (var slot in levelUppedOrUnlockSkillTeamSlots.Where(slot => slot.IsLevelup()))
        {
            var window = ModalLevelUpEffect.Open(slot.UnitId, slot.BeforeLevel, slot.Level, autoPlay: true);
            // Holding here until the window is gone shows several level-ups one after another
            // instead of on top of each other.
            yield return Wait.While(() => window.IsAlive());
        }
    }

    [Template("Prefabs/Modal/" + nameof(ModalFreeMatchResult))]
    private Node Layout() =>
        ResultLayout("フリーマッチ結果", 416,
            Ui.Row("Experience", Kit.Gap,
                Kit.Heading("獲得経験値"),
                Kit.Line("RewardExp", "", Style.Accent).FontSize(40).Align(Anchor.MiddleRight).Bind(out rewardExp),
                Kit.Label("Unit", "EXP", Style.Name)).Height(56).FlexibleWidth(),
            Kit.Well("Team").AsRow(4).FlexibleWidth().FlexibleHeight().Bind(out _team));
}
