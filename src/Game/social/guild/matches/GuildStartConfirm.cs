/*
 * Runs the confirmation before a guild battle, from the two teams to the change of scene. A
 * subclass opens the window and calls Initialize; TouchStart checks the battle points and calls
 * the subclass's RequestStart, and EnterBattle takes the reply. With no points left, OfferRefill
 * and Refill trade diamonds for one instead, after which the player has to tap start again. Wallet
 * and battle points are shared singletons, brought up to date from the server's replies.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Api.Response.Guild;
using Korvan.AppBattle.Configs;
using Korvan.Domain.User;
using Korvan.Guild;

namespace Korvan;

/// <summary>What both start confirmations share: the two teams, the play modes and the refill of a battle point.</summary>
public abstract partial class GuildStartConfirm : ModalBase
{
    private CheckButton _battleSpeedCheck = null!;
    private CheckButton _autoSortieCheck = null!;
    private CheckButton _autoSkillCheck = null!;
    private PvPPlayerInfo _playerInfo = null!;
    private PvPPlayerInfo _enemyInfo = null!;
    private TeamEdit _teamEdit = null!;

    /// <summary>
    /// Call once per window: each call adds another handler to the team editor's Closed event.
    /// </summary>
    protected void Initialize(IUser user, IUser opponent)
    {
        _battleSpeedCheck.SetIsChecked(PlayModeConfig.IsFastMode);
        _autoSortieCheck.SetIsChecked(PlayModeConfig.IsAutoSortie);
        _autoSkillCheck.SetIsChecked(PlayModeConfig.IsAutoSkill);
        _playerInfo.Initialize(user);
        _enemyInfo.Initialize(opponent);
        // Has to follow _playerInfo.Initialize, so that the current team replaces the units that
        // came with the user.
        ShowOwnTeam();
        _teamEdit.Closed += ShowOwnTeam;
    }

    /// <summary>Prepares the battle's context and asks the server to start the match.</summary>
    protected abstract void RequestStart(Action<FreeMatchStartApiResponse> started);

    private static void OfferRefill()
    {
        // Declared before it is assigned because the lambda needs it. The lambda captures the
        // variable, not its value at that time, so it finds the window there when yes is tapped.
        ModalSelectYesNo? offer = null;
        offer = ModalSelectYesNo.OpenOnce(
            "BP回復",
            $"BPが不足しています。\n虹宝玉{Wallet.HEAL_BATTLE_POINT_COST}個使用して、BPを1回復しますか？",
            onYes: () => Refill(offer!),
            alignment: Anchor.UpperLeft);
    }

    private static void Refill(ModalSelectYesNo offer)
    {
        // Holding exactly the cost is enough. With less, the shop is offered and the refill offer
        // stays open behind the question.
        if (Wallet.Instance.Diamond < Wallet.HEAL_BATTLE_POINT_COST)
        {
            ModalSelectYesNo.Open(
                "虹宝玉不足", "虹宝玉が不足しています。\nショップへ行きますか？", () => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Shop));
            return;
        }

        APIConnector.Instance.ShowLoadingPanel();
        GuildBattleApi.ConnectHealGuildBattlePoint(response =>
        {
            // Both balances come from the reply and are not computed here; the offer closes only
            // after they are up to date.
            Wallet.Instance.ReflectionResponseData(response.Data.User.Wallet);
            GuildBattlePoint.Instance.ReflectionResponseDate(response.Data.User.GuildBattlePoint);
            offer.OrNull()?.Close();
        });
    }

    // The list's answer is older than any edit made since, so the team comes from the user data.
    private void ShowOwnTeam() => _playerInfo.UpdateUnits(new ConfirmTeam(GuildBattleTeam.Instance.Slot));

    private void TouchStart()
    {
        // Taps during a request or a fade are dropped, which keeps a second tap from sending
        // another start.
        if (APIConnector.Instance.IsConnecting || SceneTransition.Instance.IsFading)
        {
            return;
        }

        if (GuildBattlePoint.Instance.Point.Value == 0)
        {
            OfferRefill();
            return;
        }

        APIConnector.Instance.ShowLoadingPanel();
        RequestStart(EnterBattle);
    }

    private void EnterBattle(FreeMatchStartApiResponse response)
    {
        // This class writes the checks back only here, once the start has been answered; closing
        // the window without a battle leaves the stored modes alone.
        PlayModeConfig.IsFastMode = _battleSpeedCheck.IsChecked;
        PlayModeConfig.IsAutoSortie = _autoSortieCheck.IsChecked;
        PlayModeConfig.IsAutoSkill = _autoSkillCheck.IsChecked;
        GuildBattlePoint.Instance.ReflectionResponseDate(response.Data.User.GuildBattlePoint);
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Battle);
        BattleDataController.Instance.MakeInterruption();
    }
}
