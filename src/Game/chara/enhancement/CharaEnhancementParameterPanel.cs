/*
 * Adds before-and-after pairs for level, HP, defence and attack to the plain parameter panel.
 * Initialize subscribes to the shared data's two events and then calls both handlers itself, since
 * the levels may have been set before anyone listened. From then on a new current level refreshes
 * the plain figures and a new previewed level refreshes the pairs. Both handlers let IsLevelup
 * decide which of the two is visible.
 */
namespace Korvan.Team.UI;

/// <summary>The parameter panel that, while a higher level is previewed, shows the growing figures before and after.</summary>
public sealed class CharaEnhancementParameterPanel : CharaParameterPanel
{
    /// <summary>
    /// Counted from 0, in the order of the panels in ModalCharaEnhancement.ShowChangePanel.
    /// </summary>
    private const int SkillLevelupTab = 1;

    private Comparison _level = null!;
    private Comparison _hp = null!;
    private Comparison _defence = null!;
    private Comparison _attack = null!;
    private CharaEnhancementParameterPanelData m_data = null!;

    public void Initialize(CharaEnhancementParameterPanelData iData)
    {
        m_data = iData;
        // Removing a handler that is not there does nothing, so this is harmless the first time.
        // When the same data comes in again, it keeps each handler subscribed once.
        iData._updateNowParameter -= UpdateNowParameter;
        iData._updateNowParameter += UpdateNowParameter;
        iData._updateAfterParameter -= UpdateAfterParameter;
        iData._updateAfterParameter += UpdateAfterParameter;
        UpdateNowParameter();
        UpdateAfterParameter();
    }

    public void ShowChangePanel(int iType)
    {
        if (iType == SkillLevelupTab)
        {
            // Brings back the plain figures even if a level preview is pending. The level tab
            // decides anew when it is shown, because its Initialize sets the previewed level
            // again.
            ChangeShowParameter(false);
        }
    }

    private void UpdateNowParameter()
    {
        UpdateParameter(m_data);
        ChangeShowParameter(m_data.IsLevelup);
    }

    private void UpdateAfterParameter()
    {
        _level.Fill(m_data.LevelString, m_data.AfterLevelString);
        _hp.Fill(m_data.HpString, m_data.AfterHpString);
        _defence.Fill(m_data.DefenceString, m_data.AfterDefenceString);
        _attack.Fill(m_data.AttackString, m_data.AfterAttackString);
        // With level 10 now and 12 previewed the pairs show; with 10 and 10 the plain figures
        // return.
        ChangeShowParameter(m_data.IsLevelup);
    }

    private void ChangeShowParameter(bool iIsCompare) => Array.ForEach([_level, _hp, _defence, _attack], row => row.Show(iIsCompare));

    private Node Layout()
    {
        // Has to come first: each Comparison takes one of the plain texts and reads its node's
        // parent, so the texts must already be in their rows.
        var panel = PanelLayout(pictureScale: 1);
        (_level, _hp, _defence, _attack) = (new(_levelText), new(_hpText), new(_defText), new(_attackText));
        return panel;
    }

    /// <summary>A pair of values that takes a plain value's place in its row.</summary>
    private sealed class Comparison
    {
        private readonly Text _plain;
        private readonly Node _parent;
        private readonly Text _before;
        private readonly Text _after;

        public Comparison(Text plain)
        {
            _plain = plain;
            _parent = Ui.Row("Compare", Kit.Gap,
                Kit.Line("Before", "", Style.Number).FontSize(19).Align(Anchor.MiddleRight).Bind(out _before),
                Kit.Icon("arrow", 20),
                Kit.Label("After", "", Style.Accent).FontSize(20).Align(Anchor.MiddleRight).Width(72).Bind(out _after)).FlexibleWidth();
            // The pair becomes a sibling of the plain text, so either can be hidden while the row
            // and its caption stay.
            _parent.SetParent(plain.Node.Parent);
        }

        public void Fill(string before, string after) => (_before.Value, _after.Value) = (before, after);

        public void Show(bool isCompare)
        {
            _parent.SetActive(isCompare);
            _plain.Node.SetActive(!isCompare);
        }
    }
}
