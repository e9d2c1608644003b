/*
 * Presents one stage with its costs, lock state, clear record and medals, and starts the way into
 * battle when tapped. Initialize looks up the player's record and the lock state first, because
 * the tags and medals depend on them. A tap goes to OnClickOpenModal, which explains a lock or
 * else resets the battle supporter and continues. Stages with IsSupport pass through the supporter
 * picker, whose callbacks lead to the start confirmation; other stages go there directly.
 */
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.Modal;

namespace Korvan.QuestSelect.UI;

using Key = GameStrings.Key;

/// <summary>One stage in a list. A tap leads through the supporter picker to the start confirmation.</summary>
public sealed partial class QuestCell : Component
{
    private Button _questButton = null!;
    private Button _infoButton = null!;
    private Text _numberText = null!;
    private Text _questTitleText = null!;
    private Text _questPowerText = null!;
    private Text _questStaminaText = null!;
    private Image _enemyImage = null!;
    private Node _bossObject = null!;
    private Node _restrictedObject = null!;
    private Node _goldMedalObject = null!;
    private Node _silverMedalObject = null!;
    private Node _bronzeMedalObject = null!;
    private Node _medalCompleteObject = null!;
    private Node _newObject = null!;
    private Node _clearObject = null!;
    private Node _lockObject = null!;
    private Stages.Data _stageData = null!;
    /// <summary>
    /// Null when the player has no record of the stage, which counts as not cleared.
    /// </summary>
    private Stage? _userStageData;
    private bool _isLock;

    public void Initialize(Stages.Data stage)
    {
        _stageData = stage;
        _userStageData = StageList.Instance.GetStage(stage.EventId, stage.StageId);
        _isLock = !StageList.Instance.CanChallengeStageId(stage.EventId, stage.StageId);
        Node.Name = stage.GetUniqueKeyName();

        _numberText.Value = stage.Number;
        _questTitleText.Value = stage.GetStageName();
        // A numeric power gets thousands separators, so "12500" becomes 12,500 in cultures that
        // group with commas. Text that does not parse is shown unchanged.
        _questPowerText.Value = int.TryParse(stage.RecommendedCombatPower, out var power) ? $"{power:#,0}" : stage.RecommendedCombatPower;
        _questStaminaText.Value = $"{stage.StaminaCost}";
        _bossObject.SetActive(stage.IsBoss);
        _restrictedObject.SetActive(stage.RestrictionId != 0);
        // New and Clear split the unlocked stages by whether a record exists. A locked stage shows
        // neither.
        _newObject.SetActive(_userStageData is null && !_isLock);
        _clearObject.SetActive(_userStageData is not null && !_isLock);
        _lockObject.SetActive(_isLock);
        ShowMedals();
        ShowChiefEnemy();
    }

    public void OnClickOpenModal()
    {
        if (_isLock)
        {
            ExplainLock();
            return;
        }

        // Runs ahead of both branches, so a stage without the picker also starts from a reset
        // supporter.
        BattleDataController.Instance.ResetBattleSupporter();
        if (_stageData.IsSupport)
        {
            OfferSupporters();
        }
        else
        {
            OpenStartConfirm();
        }
    }

    // Bound here and not in the layout, because the tutorial replaces what a stage's tap does.
    protected override void OnCreated()
    {
        _questButton.Clicked.Add(OnClickOpenModal);
        _infoButton.Clicked.Add(() => ModalQuestDetail.Open(_stageData));
    }

    private void ShowMedals()
    {
        // Without a record the result is false and the medal test is not called. With one, the
        // fastest clear time decides.
        bool Earned(Func<int, bool> medal) => _userStageData is { } record && medal(record.FastestClearTime);

        _goldMedalObject.SetActive(Earned(_stageData.IsClearTimeMedalGold));
        _silverMedalObject.SetActive(Earned(_stageData.IsClearTimeMedalSilver));
        _bronzeMedalObject.SetActive(Earned(_stageData.IsClearTimeMedalBronze));
        // Reads the state set three lines earlier, so the gold medal must be switched first.
        _medalCompleteObject.SetActive(_goldMedalObject.ActiveSelf);
    }

    private void ShowChiefEnemy()
    {
        // Picks the spawn with the highest DropCost, and the first of them on a tie. Without
        // spawns MaxBy returns null and the picture is left as it is.
        if (StageEnemies.GetDataList(_stageData.EventId, _stageData.StageId).MaxBy(spawn => spawn.DropCost) is { } chief)
        {
            // The sprite can arrive after a refilled list has destroyed this cell, so the image is
            // checked before it is set.
            AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(
                chief.EnemyId, SpriteManager.UnitMotion.Stand, iIsEnemy: true, sprite => _enemyImage.OrNull()?.Sprite = sprite);
        }
    }

    /// <summary>
    /// Names the preceding stage as the condition when there is one, and otherwise falls back to a
    /// general message.
    /// </summary>
    private void ExplainLock() => ModalCommonMessage.OpenMin(
        GameStrings.GetString(Key.QuestCanNotChallengeTitle),
        Stages.GetPrevious(_stageData) is { } previous
            ? GameStrings.GetStringFormat(Key.QuestChallengeConditionsFormat, previous.NameOnOneLine)
            : GameStrings.GetString(Key.QuestCanNotChallengeMessage));

    /// <summary>
    /// Passes itself as the reload action, so a reload offers the picker again. With no candidates
    /// the flow goes straight to the confirmation instead of stopping.
    /// </summary>
    private void OfferSupporters() =>
        ModalFriendSelect.Offer(_stageData, onChange: OpenStartConfirm, onReload: OfferSupporters, onNoCandidates: OpenStartConfirm);

    private void OpenStartConfirm() => ModalBattleStartConfirm.Open(_stageData);
}
