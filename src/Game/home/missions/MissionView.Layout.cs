/*
 * Builds the mission page: the category tabs, the button that collects everything, and the board
 * with its list. The nodes are bound to fields of the class's other half, where ShowMissions sets
 * their state. Tabs and switches alike lead to ShowMissions, so that one method decides what is
 * visible.
 */
namespace Korvan.Mission;

public sealed partial class MissionView
{
    /// <summary>
    /// The tabs are built in this order. UpdateMissions looks up the missions of each tab by its
    /// category, so a category added here needs its list stored there, or the lookup throws.
    /// </summary>
    private static readonly (MissionCategory Category, GameStrings.Key Label)[] Tabs =
    [
        (MissionCategory.Normal, GameStrings.Key.NormalMissionLabel),
        (MissionCategory.Daily, GameStrings.Key.DailyMissionLabel),
        (MissionCategory.Events, GameStrings.Key.EventMissionLabel),
        (MissionCategory.Titles, GameStrings.Key.TitleMissionLabel),
    ];

    private Node Layout() =>
        Kit.Page("MissionView",
            Kit.PageTitle("ミッション"),
            Ui.Column("Tabs", Kit.Gap, Ui.Repeat(Tabs.Length, Tab).BindAll(out missionTabButtons)).Anchored(Anchor.UpperLeft, 24, -64),
            Kit.PrimaryButton("AllReceiveButton", "一括受け取り", ReceiveAll).Anchored(Anchor.LowerLeft, 24, 16).Width(240)
                .Inactive().Bind(out allReceiveButton),
            Kit.Panel("Board",
                    Ui.Row("Heading", Kit.Gap,
                            Kit.Heading("挑戦中").Bind(out inProgressLabel),
                            Kit.Heading("受け取り済み").Inactive().Bind(out receivedLabel),
                            Ui.Spacer(),
                            Switch("ToReceivedButton", "受け取り済みを見る", showsReceived: true).Bind(out toReceivedButton),
                            Switch("ToInProgressButton", "挑戦中を見る", showsReceived: false).Inactive().Bind(out toInProgressButton))
                        .Height(48).FlexibleWidth(),
                    Kit.ListWell(
                        Kit.RecycleList("Missions", Template.Of<MissionDetail>(), 96).Bind(out scrollRect).Bind(out grid),
                        Kit.EmptyNotice("NoneText", "").Bind(out noneNotice).Bind(out noneText)))
                .AsColumn(4).Padding(24, 20, 24, 28).Stretch(288, 8, 16, 4));

    /// <summary>
    /// Passing false makes a change of tab return to the missions not yet collected.
    /// </summary>
    private Node Tab(int index) =>
        MissionTabButton.Build(Tabs[index].Category, GameStrings.GetString(Tabs[index].Label), () => ShowMissions(Tabs[index].Category, false));

    /// <summary>
    /// The category is read when the button is pressed, so the switch stays within the tab shown at
    /// that moment.
    /// </summary>
    private Node Switch(string name, string label, bool showsReceived) =>
        Kit.GlyphButton(name, "swap", label, () => ShowMissions(missionCategory, showsReceived), Tone.Navy).Width(240);
}
