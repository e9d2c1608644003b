/*
 * Takes the player from the confirmation into battle, or straight to the result of a skipped one.
 * OnClickBattleButton checks the team and the stamina, StartBattle posts the choices, and Depart
 * records the stage and moves on to the scenario or the battle. A skip is first confirmed through
 * OfferItem, then requested by RequestSkipApi, and ShowSkipResult refreshes this window behind the
 * result. Both ways copy the choices with UpdateGlobalData and take the supporter from the shared
 * BattleDataController.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Modal;

using ItemId = Items.ItemId;
using Key = GameStrings.Key;
using SceneName = SceneTransition.eSceneName;

public sealed partial class ModalBattleStartConfirm
{
    /// <summary>
    /// Stamina equal to the cost is enough: 10 held against a cost of 10 passes.
    /// </summary>
    public bool IsEnoughStamina() => UserAttribute.Instance.Stamina.Value >= m_costStamina;

    public void OnClickBattleButton()
    {
        if (APIConnector.Instance.IsConnecting)
        {
            return;
        }

        // The team is checked before the stamina, so nobody is offered a healing item for a stage
        // the team may not enter.
        if (!ValidStageRestriction())
        {
            ModalBattleStartNg.Open(m_stageData);
        }
        else if (!IsEnoughStamina())
        {
            ShowRecoverStaminaModal(Held(ItemId.HealStamina));
        }
        else
        {
            SoundManager.PlaySe(SoundManager.SE.YesOk);
            // Disabled before the request goes out, so a second tap cannot start another battle.
            _battleButton.Interactable = false;
            StartBattle();
        }
    }

    public void StartBattle()
    {
        UpdateGlobalData();
        var form = new Dictionary<string, string>
        {
            ["TeamId"] = $"{_teamList.SelectTeamId}",
            ["EventId"] = $"{m_stageData.EventId}",
            ["StageId"] = $"{m_stageData.StageId}",
            ["ItemId"] = ApiRequest.Join(BoostItemIds),
        };

        // The tutorial's supporter is made up, and unknown to the server.
        if (TutorialSystem.Instance.IsEnded())
        {
            // Without a supporter both values become empty strings, but the keys are still sent.
            form["FriendId"] = $"{Battle.supporter?.FriendId}";
            form["FriendUnitId"] = $"{Battle.supporter?.UnitId}";
        }

        APIConnector.Instance.ShowLoadingPanel();
        // The loading panel stays up past this answer, until PlayScenarioThenBattle or LoadBattle
        // removes it.
        BattleApi.connectStart(form, _ => Depart(m_stageData));
    }

    public void OnClickSkipButton()
    {
        if (IsEnoughStamina())
        {
            OfferItem(Held(ItemId.SkipTicket), "バトルスキップ", Key.ConfirmSkipTicketMessage, Key.NotEnouthSkipTicketMessage, RequestSkipApi);
        }
        else
        {
            ShowRecoverStaminaModal(Held(ItemId.HealStamina));
        }
    }

    /// <summary>
    /// The question is passed along so that ShowSkipResult can close it once the answer is in; null
    /// means there is none to close.
    /// </summary>
    public void RequestSkipApi(ModalSelectYesNo? modal)
    {
        if (APIConnector.Instance.IsConnecting)
        {
            return;
        }

        BattleApi.connectSkip(
            _teamList.SelectTeamId,
            m_stageData.EventId,
            m_stageData.StageId,
            BoostItemIds,
            Battle.supporter?.FriendId ?? "",
            Battle.supporter?.UnitId ?? 0,
            response => ShowSkipResult(response, modal),
            () => Debug.LogError("SkipFailed"));
    }

    /// <summary>
    /// The amount is the number of healing items held, and decides between offering one and
    /// offering the shop.
    /// </summary>
    public void ShowRecoverStaminaModal(int amount)
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        var title = GameStrings.GetString(Key.NotEnoughStaminaTitle);
        OfferItem(amount, title, Key.NotEnoughStaminaMessageFormat, Key.NotEnoughHealStaminaMessage, offer =>
        {
            offer.Close();
            HealStamina();
        });
    }

    public void HealStamina()
    {
        // Counted afresh, so a call made with none left leads to the shop instead of a request.
        if (Held(ItemId.HealStamina) > 0)
        {
            BattleApi.connectHeal(success: null);
        }
        else
        {
            GoToShop();
        }
    }

    private static int Held(ItemId item) => Domain.User.Item.Instance.GetItem(item);

    private static void GoToShop() => SceneTransition.Instance.LoadLevel(SceneName.Shop);

    /// <summary>Asks whether to use one of an item or, when none is held, whether to go to the shop.</summary>
    private static void OfferItem(int held, string title, Key question, Key noneHeld, Action<ModalSelectYesNo> use)
    {
        if (held <= 0)
        {
            ModalSelectYesNo.Open(title, GameStrings.GetString(noneHeld), GoToShop, yesLabel: GameStrings.GetString(Key.ToShopLabel));
            return;
        }

        // Declared before it is assigned because the callback captures the variable; by the time
        // the player answers, it holds the open dialog. With 5 held, the question receives 5 and
        // 4, the count before and after use.
        ModalSelectYesNo offer = null!;
        offer = ModalSelectYesNo.Open(
            title, GameStrings.GetStringFormat(question, held.ToStringComma(), (held - 1).ToStringComma()), () => use(offer), yesLabel: GameStrings.GetString(Key.YesLabel));
    }

    private static void Depart(Stages.Data stage)
    {
        Battle.SetStage(stage.EventId, stage.StageId);
        // Taken from the best time as it was before this battle, which is how the result window
        // later recognises a first clear.
        Battle.IsClearedStage = stage.BestTime is not null;

        // The battle is paid for, so it goes ahead even when its scenario cannot be looked up.
        ScenarioApi.connectGetRead(
            stage.StageId, stage.EventId, ScenarioSettings.eScenarioType.START, PlayScenarioThenBattle, LoadBattle, onStuck: LoadBattle);
        Battle.MakeInterruption(withBattlefield: false);
    }

    private static void PlayScenarioThenBattle(string key)
    {
        APIConnector.Instance.DestroyLoadingPanel();
        SoundManager.Instance.SoundBgm.FadeOut();
        AdventureManager.Instance.LoadScenarioScene(key, SceneName.Battle, onPostFinish: () => AnalyticsLogsSender.ScenarioEnd(key));
    }

    private static void LoadBattle()
    {
        APIConnector.Instance.DestroyLoadingPanel();
        SceneTransition.Instance.addExceptPath(SpriteManager.GetAtlasPath(SpriteManager.Atlas.CharaMotion));
        SceneTransition.Instance.LoadLevel(SceneName.Battle);
    }

    private void ShowSkipResult(BattleApiResponse response, ModalSelectYesNo? question)
    {
        // A skip can unlock a passive skill, which must work in the very next battle.
        UnitPassiveSkillList.Instance.ReflectionResponseData(response.Data.User.UnitPassiveSkills);
        // The result window reads this flag and the stage while it opens, so both are set before
        // Open is called.
        Battle.IsClearedStage = false;
        Battle.SetStage(m_stageData.EventId, m_stageData.StageId);
        UpdateGlobalData();
        ModalSkipBattleResult.Open(m_stageData.BestTime ?? 0, response);
        question.OrNull()?.Close();
        // Runs after UpdateGlobalData, since refreshing the tiles clears the mark of an item that
        // has run out.
        ShowBoostItems();
        _teamList.Initialize(_teamList.SelectTeamId);
    }
}
