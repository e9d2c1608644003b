/*
 * Builds the node tree that the skill enhancement panels share and fills the fields that the rest
 * of the class works on. A subclass calls PanelLayout from its own layout and hands in the nodes
 * that differ. The lock, maximum and default areas lie together under "States", where ShowOnly
 * turns on at most one of them at a time.
 */
namespace Korvan.Team.UI;

public abstract partial class SkillPanelBase
{
    /// <summary>
    /// The order must match m_skillTabSlotType, because a tab's position is used to look up its
    /// slot: index 2 is TabPassive2 here and eSlotType.Passive2 there. The length also decides how
    /// many tabs are built.
    /// </summary>
    private static readonly (string Name, string Label)[] Tabs =
        [("TabActive", "アクティブ"), ("TabPassive1", "パッシブ1"), ("TabPassive2", "パッシブ2"), ("TabPassive3", "パッシブ3")];

    /// <param name="besideName">What follows the skill's name.</param>
    /// <param name="always">What is shown in every state.</param>
    /// <param name="atMax">What the area of the maximum says.</param>
    /// <param name="growable">What is shown above the decide button.</param>
    protected Node PanelLayout(string name, string decideLabel, Node? besideName, Node? always, Node[] atMax, Node[] growable) =>
        Ui.Layer(name,
                Ui.Row("SkillTabs", Kit.Gap / 2, Ui.Repeat(Tabs.Length, SlotTab).BindAll(out _skillTabs))
                    .ExpandWidths().Size(1, 44).FlexibleWidth().With<Common.UI.TabGroup>().Bind(out _tabGroup),
                Ui.Row("Skill", Kit.Gap,
                    Kit.Icon("bolt"),
                    Kit.Label("SkillName", "", Style.Headline).FontSize(26).Bind(out _skillNameText),
                    Ui.Spacer(),
                    besideName).Height(36).FlexibleWidth(),
                always,
                Ui.Node("States",
                    Notice("Lock", "lock",
                        Kit.Label("Caption", "開放条件", Style.Caption),
                        Kit.Label("Condition", "", Style.Message).FlexibleWidth().Bind(out _skillUnlockCondition),
                        Kit.Label("Progress", "", Style.Accent).FontSize(30).Bind(out _skillUnlockProgress)).Bind(out _skillLockObject),
                    Notice("Max", "crown", atMax).Bind(out _skillMaxObject),
                    Ui.Layer("Default", growable)
                        .Containing(Kit.PrimaryButton("DecideButton", decideLabel, OnTouchDecideButton)
                            .Bind(out _decideButton).TutorialTarget())
                        .AsColumn(Kit.Gap).Bind(out _skillDefaultObject)).FlexibleWidth().FlexibleHeight(),
                CharaKit.Confetti().At(0, 112).IgnoreLayout().Bind(out _celebration).Inactive())
            .AsColumn(Kit.Gap);

    private static Node SlotTab(int index) => Ui.Part<SkillTab>(tab => tab.Layout(Tabs[index].Name, Tabs[index].Label));

    /// <summary>
    /// Gives the lock and the maximum area the same frame. The params sequence lets a caller list
    /// the nodes one by one, as for "Lock", or pass a ready array, as for "Max".
    /// </summary>
    private static Node Notice(string name, string glyph, params IEnumerable<Node?> lines) =>
        Kit.Well(name, Kit.Icon(glyph, 72)).Containing(lines).AsColumn(Kit.Gap).Padding(Kit.Gap * 2).Stretch();
}
