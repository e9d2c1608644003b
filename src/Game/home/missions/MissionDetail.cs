/*
 * Shows one mission as a row of a recycled list. Layout builds the nodes and binds the fields;
 * MissionView then calls Show whenever the list gives the row a mission, and sets onClickReceive
 * so that the button hands that mission back to it. Because a row is reused for other missions,
 * Show has to write every part that depends on the mission, visibility included, or the last
 * mission's state would stay on screen.
 */
namespace Korvan.Mission;

using Key = GameStrings.Key;
using Mission = Domain.Mission.Mission;

/// <summary>One mission's row: its reward, its progress and the time that is left.</summary>
public sealed class MissionDetail : Component
{
    private const float IconSize = 76;

    private Common.UI.ItemIcon itemIcon = null!;
    private Text countText = null!;
    private Button receiveButton = null!;
    private Text receiveButtonText = null!;
    private Text descriptionText = null!;
    private Slider ProgressSlider = null!;
    private Text ProgressText = null!;
    private Node remaining = null!;
    private Text remainingDaysText = null!;
    private Text remainingDaysText_Suffix = null!;
    private Image inProgressStatus = null!;
    private Image completedStatus = null!;
    private Mission mission = null!;

    public Action<Mission>? onClickReceive { get; set; }

    /// <summary>
    /// Reads the mission given to Show, so it can be asked only after that.
    /// </summary>
    public bool IsEventMission => !string.IsNullOrEmpty(mission.EndDate);

    /// <summary>Whole days or, on the last day, whole hours.</summary>
    public static string GetRemainingDate(string? endDate, out string suffix)
    {
        // The day label is set before parsing, so a missing or unreadable date still comes back
        // with a suffix beside its "--".
        suffix = GameStrings.GetString(Key.DayLabel);
        if (!System.DateTime.TryParse(endDate, out var end))
        {
            return "--";
        }

        // Days and Hours are whole parts, cut down: 2 days 5 hours gives 2 with the day label, 23
        // hours 40 minutes gives 23 with the hour label, and less than an hour gives 0. A date
        // already past has negative parts, which Math.Max lifts to 0.
        var span = end - App.DateTimeProvider.Now;
        suffix = span.Days > 0 ? suffix : GameStrings.GetString(Key.HourLabel);
        return $"{(span.Days > 0 ? span.Days : Math.Max(span.Hours, 0))}";
    }

    public void Show(Mission shown)
    {
        // Stored first, because IsEventMission below and the button's handler both read this
        // field.
        mission = shown;
        var isDone = shown.Progress >= shown.Goal;
        itemIcon.Show(shown.RewardType, shown.RewardId);
        countText.Value = ItemUtility.AmountLabel(shown.RewardAmount);
        countText.Node.SetActive(shown.RewardType != (int)Domain.MasterModel.Items.ItemType.Chara);
        receiveButton.Interactable = isDone && !shown.IsReceived;
        // Received is tested before done, since a collected mission has normally reached its goal
        // too.
        receiveButtonText.Value = GameStrings.GetString(shown.IsReceived ? Key.ReceivedLabel : isDone ? Key.ReceivableLabel : Key.NotReceivedLabel);
        descriptionText.Value = shown.MissionText;
        // The cast keeps the division from being cut to a whole number: 3 of 10 fills 0.3, not 0.
        // A goal of 0 would divide by zero, so it shows a full gauge.
        ProgressSlider.Value = shown.Goal > 0 ? (float)shown.Progress / shown.Goal : 1;
        ProgressText.Value = $"{shown.Progress.ToStringComma()}/{shown.Goal.ToStringComma()}";
        (inProgressStatus.Enabled, completedStatus.Enabled) = (!isDone, isDone);

        remaining.SetActive(IsEventMission);
        remainingDaysText.Value = GetRemainingDate(shown.EndDate, out var suffix);
        remainingDaysText_Suffix.Value = suffix;
    }

    /// <summary>
    /// The button's handler reads the mission field when pressed, so the one handler made here
    /// serves whichever mission the row shows by then.
    /// </summary>
    private Node Layout() =>
        Kit.Card("MissionDetail",
                Kit.ItemIcon("ItemIcon", IconSize).Bind(out itemIcon).Containing(Kit.CornerLabel("Count", "", IconSize).Bind(out countText)),
                Ui.Column("Words", 4,
                        Kit.Line("Description", "", Style.Name).Height(32).Bind(out descriptionText),
                        Ui.Row("Progress", Kit.Gap,
                                Ui.Node("Status", Kit.Icon("star_empty", 28).Bind(out inProgressStatus), Kit.Icon("star", 28).Bind(out completedStatus)).Size(28),
                                Kit.Gauge("Gauge", Palette.Green, 0, 24).FlexibleWidth().Bind(out ProgressSlider)
                                    .Containing(Kit.Label("Text", "", Style.LightSmall).Bind(out ProgressText)),
                                Ui.Row("Remaining", 2,
                                        Kit.Icon("clock", 24),
                                        Kit.Label("Left", "あと", Style.Caption),
                                        Kit.Label("Days", "", Style.Accent).FontSize(20).Bind(out remainingDaysText),
                                        Kit.Label("Suffix", "", Style.Caption).Bind(out remainingDaysText_Suffix))
                                    .Width(136).Bind(out remaining))
                            .FlexibleWidth())
                    .FlexibleWidth(),
                Kit.ReceiveButton("ButtonReceive", "", () => onClickReceive?.Invoke(mission)).Height(56)
                    .Bind(out receiveButton).Bind(out receiveButtonText))
            .AsRow(Kit.Gap * 2).Padding(12, 0, 16, 4).With<ListItemContent>();
}
