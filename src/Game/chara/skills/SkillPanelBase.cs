/*
 * Drives a panel that shows one skill slot of a unit at a time and lets the player grow that
 * skill. Initialize must come first, since it supplies the unit and the skill data that the other
 * methods read. A tab change leads to ShowChangeSkill, which picks the state, shows its area and
 * calls the matching OnShow hook of the subclass. The decide button asks a question, then hands
 * over to the subclass's Grow, whose success comes back to FinishGrowth and redraws the panel from
 * fresh data.
 */
using Korvan.Chara;
using static Korvan.Api.Response.UnitDetailApiResponse;
using static Korvan.Chara.UserUnitSkillData;
using Key = Korvan.GameStrings.Key;

namespace Korvan.Team.UI;

/// <summary>An enhancement tab about one skill at a time, which is missing, locked, at its maximum or able to grow.</summary>
public abstract partial class SkillPanelBase : Component
{
    /// <summary>
    /// Maps a tab's index to its slot and is also paired with _skillTabs by position, so it must
    /// keep the order of Tabs.
    /// </summary>
    private static readonly eSlotType[] m_skillTabSlotType = [eSlotType.Active, eSlotType.Passive1, eSlotType.Passive2, eSlotType.Passive3];

    private Common.UI.TabGroup _tabGroup = null!;
    private SkillTab[] _skillTabs = [];
    private Text _skillNameText = null!;
    private Button _decideButton = null!;
    private Node _skillLockObject = null!;
    private Node _skillMaxObject = null!;
    private Node _skillDefaultObject = null!;
    private Text _skillUnlockCondition = null!;
    private Text _skillUnlockProgress = null!;
    private Node _celebration = null!;
    private CharaEnhancementParameterPanelData m_parameterPanelData = null!;
    private UserUnitSkillData m_unitSkillData = null!;
    /// <summary>
    /// Null while the selected slot has no skill; the decide button then does nothing.
    /// </summary>
    private SkillData? m_nowSelectSkillData;
    private int m_nowSelectId;
    private Dictionary<eSlotType, ResponseSkill?> m_responseSkillDic = [];

    protected int UnitId => m_parameterPanelData.UnitId;

    /// <summary>The title and the message of the question before a growth.</summary>
    protected abstract (Key Title, Key Message) Question { get; }

    /// <param name="iResponseSkillDic">The unlock conditions by slot; empty when they could not be fetched.</param>
    public void Initialize(CharaEnhancementParameterPanelData iParameterPanelData, Dictionary<eSlotType, ResponseSkill?> iResponseSkillDic)
    {
        (m_parameterPanelData, m_responseSkillDic) = (iParameterPanelData, iResponseSkillDic);
        m_unitSkillData = new UserUnitSkillData(UnitId);
        _celebration.SetActive(false);
        // Reads m_unitSkillData, so it has to follow the assignment above.
        LockReset();
        // The handler is set before tab 0 is forced, so that a change raised by that call reaches
        // TouchChangeSkill.
        _tabGroup.SetButtonEvent(TouchChangeSkill);
        _tabGroup.ForceTabChanged(0);
    }

    /// <summary>Reads the unit's skills afresh and shows the selected one again.</summary>
    public void Reset()
    {
        m_unitSkillData = new UserUnitSkillData(UnitId);
        ShowChangeSkill(m_nowSelectId);
    }

    public void LockReset()
    {
        // Zip pairs by position and stops at the shorter sequence, so a tab without a slot in the
        // array would keep its padlock as it was.
        foreach (var (tab, slot) in _skillTabs.Zip(m_skillTabSlotType))
        {
            tab.SetActiveLockObject(m_unitSkillData.GetUserSkillData(slot));
        }
    }

    public void OnTouchDecideButton()
    {
        if (m_nowSelectSkillData is not { } skill)
        {
            return;
        }

        SoundManager.PlaySe(SoundManager.SE.Tap);
        // Declared apart from its assignment because the callback refers to it. The lambda
        // captures the variable, not its value, and so finds the opened window once the player
        // answers.
        ModalSelectYesNo? question = null;
        question = ModalSelectYesNo.OpenOnce(GameStrings.GetString(Question.Title), GameStrings.GetString(Question.Message), () =>
        {
            APIConnector.Instance.ShowLoadingPanel();
            // The skill was captured when the button was tapped, so the request stays with it even
            // if the selection changes before the answer.
            Grow(skill, new() { ["UnitId"] = $"{UnitId}", ["SkillId"] = $"{skill.SkillId}" }, unlocked => FinishGrowth(question, unlocked));
        });
    }

    /// <summary>
    /// Asked only in the default state, after OnShowSkillDefault has run.
    /// </summary>
    protected abstract bool IsInteractableDecideButton(SkillData skill);

    /// <summary>
    /// Asked only about a released skill, as the lock check comes first.
    /// </summary>
    protected abstract bool IsSkillMax(SkillData skill);

    protected abstract void OnShowNotHaveSkillUI();

    /// <summary>
    /// Runs for any skill that exists, locked or not, before the area for its state is chosen.
    /// </summary>
    protected virtual void OnShowHaveSkillUI(SkillData skill)
    {
    }

    protected virtual void OnShowSkillMax(SkillData skill)
    {
    }

    protected abstract void OnShowSkillDefault(SkillData skill);

    /// <summary>Sends the growth, and after a success passes on the skills that it unlocked.</summary>
    protected abstract void Grow(SkillData skill, Dictionary<string, string> form, Action<SkillReleasePlayer.UnlockSkill[]?> onGrown);

    private void TouchChangeSkill(int iId)
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ShowChangeSkill(iId);
    }

    private void ShowChangeSkill(int iId)
    {
        // An index outside the array, such as 4, gives the enum's zero value instead of an
        // exception.
        var slot = m_skillTabSlotType.ElementAtOrDefault(iId);
        (m_nowSelectId, m_nowSelectSkillData) = (iId, m_unitSkillData.GetSkillData(slot));
        _skillNameText.Value = m_nowSelectSkillData?.Name ?? Chara.UI.SkillGroup.NoSkill;
        if (m_nowSelectSkillData is not { } skill)
        {
            ShowOnly(null);
            OnShowNotHaveSkillUI();
            return;
        }

        OnShowHaveSkillUI(skill);
        // The pattern also fails on null, so a skill without a user record is treated as locked. A
        // slot that is absent from the dictionary yields null details, which leave the lock area
        // without a condition or progress.
        if (m_unitSkillData.GetUserSkillData(slot) is not { IsRelease: true })
        {
            ShowSkillLockUI(m_responseSkillDic.GetValueOrDefault(slot));
        }
        else if (IsSkillMax(skill))
        {
            ShowSkillMax(skill);
        }
        else
        {
            ShowSkillDefault(skill);
        }
    }

    private void ShowSkillMax(SkillData skill)
    {
        ShowOnly(_skillMaxObject);
        OnShowSkillMax(skill);
    }

    private void ShowSkillDefault(SkillData skill)
    {
        ShowOnly(_skillDefaultObject);
        OnShowSkillDefault(skill);
        _decideButton.Interactable = IsInteractableDecideButton(skill);
    }

    private void ShowSkillLockUI(ResponseSkill? detail)
    {
        ShowOnly(_skillLockObject);
        _skillUnlockCondition.Value = detail?.ReleaseMissionMessage;
        // A progress of 3 towards a goal of 10 reads "3/10"; without details the text is cleared,
        // so that nothing remains from the slot shown before.
        _skillUnlockProgress.Value = detail is null ? "" : $"{detail.Progress.ToStringComma()}/{detail.Goal.ToStringComma()}";
    }

    /// <summary>
    /// Null matches none of the three areas and so hides them all, which is the state of a slot
    /// without a skill.
    /// </summary>
    private void ShowOnly(Node? shown) =>
        Array.ForEach([_skillLockObject, _skillMaxObject, _skillDefaultObject], area => area.SetActive(area == shown));

    private void FinishGrowth(ModalSelectYesNo? question, SkillReleasePlayer.UnlockSkill[]? unlocked)
    {
        // Comes first so that the name, the state and the button already reflect the growth when
        // the question closes. A skill that has just reached its maximum moves to the maximum area
        // here.
        Reset();
        question.OrNull()?.Close();
        _celebration.SetActive(true);
        _skillNameText.Node.Scaled(1.25f).TweenScale(1, 0.6f).WithEase(Ease.OutBack);
        // Matches only an array with at least one element, so both null and an empty array skip
        // the playback.
        if (unlocked is [_, ..])
        {
            SkillReleasePlayer.Instance.Play(unlocked);
        }
    }
}
