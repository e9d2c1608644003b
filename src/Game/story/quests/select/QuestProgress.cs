/*
 * Sums up a chapter or an event as a title, a gauge and counts of clears and gold medals.
 * ShowChapter and ShowEvent collect the title and stages, and the private Show turns them into the
 * displayed values and makes the plate visible. Show also stores the event id, which the detail
 * button uses later.
 */
using Korvan.Domain.Event;
using Korvan.Domain.MasterModel;

namespace Korvan.QuestSelect.UI;

/// <summary>The plate that names the listed chapter or event and counts its clears and gold medals.</summary>
public sealed class QuestProgress : Component
{
    private Text _title = null!;
    private Slider _gauge = null!;
    private Text _cleared = null!;
    private Text _golds = null!;
    private Node _detailButton = null!;
    private int _eventId;

    /// <summary>
    /// Takes the chapter's full stage list, so stages that are not yet reached count toward the
    /// totals.
    /// </summary>
    public void ShowChapter(int chapterId) => Show(
        QuestSelectManager.MAIN_QUEST_EVENT_ID,
        Chapters.GetInstance().GetData(chapterId)?.Title,
        Stages.GetDataList(QuestSelectManager.MAIN_QUEST_EVENT_ID, chapterId));

    public void ShowEvent(int eventId) => Show(eventId, EventData.Get(eventId)?.Title, Stages.GetDataList(eventId));

    public void Hide() => Node.SetActive(false);

    private void Show(int eventId, string? title, List<Stages.Data> stages)
    {
        // A stage counts as cleared once it has a best time.
        var cleared = stages.Count(stage => stage.BestTime is not null);
        _eventId = eventId;
        _title.Value = title;
        // The gauge takes a fraction: 3 cleared of 4 gives 0.75. The minimum of 1 avoids dividing
        // by zero, so no stages give 0. The float cast prevents integer division.
        _gauge.Value = cleared / (float)Math.Max(1, stages.Count);
        _cleared.Value = $"{cleared}/{stages.Count}";
        _golds.Value = $"{stages.Count(stage => stage.HasGoldMedal)}/{stages.Count}";
        // The main story has no event detail to open, so its button is hidden.
        _detailButton.SetActive(eventId != QuestSelectManager.MAIN_QUEST_EVENT_ID);
        Node.SetActive(true);
    }

    /// <summary>
    /// Init is skipped when OpenOnce returns no window.
    /// </summary>
    private void OpenDetail() => ModalBase.OpenOnce<ModalEventDetail>()?.Init(_eventId);

    private Node Layout() =>
        Kit.Plate("QuestProgress",
                Ui.Row("Header", Kit.Gap,
                    Kit.Line("Title", "", Style.Title).Bind(out _title),
                    Kit.RoundButton("EventDetailButton", "info", OpenDetail, Tone.Blue, 44).Bind(out _detailButton)).DockTop(48, 12, 20),
                Ui.Row("Counts", Kit.Gap,
                    Kit.Label("Caption", "クリア", Style.GoldSmall),
                    Kit.Gauge("Gauge", Palette.Green, 120).FlexibleWidth().Bind(out _gauge),
                    Kit.Label("Cleared", "", Style.Light).Bind(out _cleared),
                    StageViews.Medal("gold", 36),
                    Kit.Label("Golds", "", Style.Gold).Bind(out _golds)).DockBottom(36, 14, 20))
            .Size(384, 112);
}
