/*
 * Runs the enhancement window around one data object that the figures and the growth panels share,
 * so a level previewed in a tab shows at once beside it. Initialize creates that object, gives it
 * to the parameter panel and forces tab 0, which sets up the level panel through ShowChangePanel.
 * The unit's skills are requested from the server meanwhile and reach the skill panels through a
 * shared dictionary.
 */
using Korvan.Api;
using Korvan.Team.UI;
using static Korvan.Api.Response.UnitDetailApiResponse;
using static Korvan.Chara.UserUnitSkillData;

namespace Korvan.Modal;

/// <summary>Where a unit grows: its figures beside the tabs for level, skill level and skill rank.</summary>
public sealed partial class ModalCharaEnhancement : ModalBase
{
    /// <summary>
    /// Empty until the unit's details arrive. The skill panels are given this same instance each
    /// time, so it is filled in place and not replaced. A null value means that the response has no
    /// skill for the slot.
    /// </summary>
    private readonly Dictionary<eSlotType, ResponseSkill?> m_unitSkillDic = [];
    private CharaEnhancementParameterPanel _parameterPanel = null!;
    private CharaLevelupPanel _CharaLevelupPanel = null!;
    private SkillPanelBase _SkillLevelupPanel = null!;
    private SkillPanelBase _SkillRankupPanel = null!;
    private Common.UI.TabGroup _tabGroup = null!;
    private CharaEnhancementParameterPanelData m_parameterPanelData = null!;

    /// <summary>Gives null while another one is open.</summary>
    public static ModalCharaEnhancement? Open(Data iData, Action? iCloseAction = null)
    {
        var window = OpenOnce<ModalCharaEnhancement>();
        window?.Initialize(iData);
        // If another window is already open, nothing is kept of iCloseAction, so a caller that
        // gets null must not wait for it.
        window?.CloseAction = iCloseAction;
        return window;
    }

    private void Initialize(Data iData)
    {
        m_parameterPanelData = new CharaEnhancementParameterPanelData(iData.UnitId);
        // Both levels start out equal, which makes IsLevelup false and shows the plain figures.
        // Nobody listens yet; the panel reads the values in its own Initialize.
        m_parameterPanelData.SetNowParameter(iData.Level);
        m_parameterPanelData.SetAfterParameter(iData.Level);
        _parameterPanel.Initialize(m_parameterPanelData);
        _tabGroup.SetButtonEvent(ShowChangePanel, () => SoundManager.PlaySe(SoundManager.SE.Tap));
        // Comes after SetButtonEvent and after the data is created, because the change of tab runs
        // ShowChangePanel, which passes the data on.
        _tabGroup.ForceTabChanged(0);

        APIConnector.Instance.ShowLoadingPanel();
        UnitApi.ConnectUnitDetail(iData.UnitId, response => KeepSkills(response.Data.UserUnit));
        PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneStatus);
    }

    private void KeepSkills(ResponseUnit unit)
    {
        m_unitSkillDic[eSlotType.Active] = unit.ActiveSkill;
        m_unitSkillDic[eSlotType.Passive1] = unit.PassiveSkill1;
        m_unitSkillDic[eSlotType.Passive2] = unit.PassiveSkill2;
        m_unitSkillDic[eSlotType.Passive3] = unit.PassiveSkill3;
    }

    private void ShowChangePanel(int iType)
    {
        _parameterPanel.ShowChangePanel(iType);
        // The position in this array is the tab's index: 0 for level, 1 for skill level, 2 for
        // skill rank.
        Component[] panels = [_CharaLevelupPanel, _SkillLevelupPanel, _SkillRankupPanel];
        foreach (var (key, panel) in panels.Index())
        {
            panel.Node.SetActive(key == iType);
        }

        // An index outside the array gives null, so no panel is set up, and the loop above has
        // hidden all three. Otherwise the panel is initialized on each visit to its tab, which
        // drops amounts chosen earlier on the level tab.
        var shown = panels.ElementAtOrDefault(iType);
        (shown as CharaLevelupPanel)?.Initialize(m_parameterPanelData);
        (shown as SkillPanelBase)?.Initialize(m_parameterPanelData, m_unitSkillDic);
    }

    private void ShowMotions()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ModalCharaMotionCheck.Open(m_parameterPanelData.UnitId, iIsEnemy: false, skipReadNotice: false);
    }

    /// <summary>The unit to enhance, as it stands.</summary>
    public sealed record Data(int UnitId, int Level, int OverLimit)
    {
        /// <summary>A unit that the player owns.</summary>
        public Data(int iUnitId)
            : this(Domain.User.UnitList.Instance.GetUnit(iUnitId) ?? throw new ArgumentException($"Unit {iUnitId} is not owned."))
        {
        }

        /// <summary>
        /// Lets the public constructor look the unit up just once and still pass on three of its
        /// values.
        /// </summary>
        private Data(Domain.User.Unit unit)
            : this(unit.UnitId, unit.Level, unit.OverLimit)
        {
        }
    }
}
