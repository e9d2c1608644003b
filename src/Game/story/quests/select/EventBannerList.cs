/*
 * Fills the inherited column with a banner cell for each entry that IsEvent accepts, and sends
 * taps from the cells to one shared action.
 */
using Korvan.Domain.Event;

namespace Korvan.QuestSelect.UI;

/// <summary>The banners of the open events of one kind.</summary>
public sealed class EventBannerList : NewestFirstList
{
    private readonly Template _eventBannerCell = Template.Of<EventBannerCell>();
    private Action<int>? m_eventBannerTouchAction;

    public void SetEventBannerTouchAction(Action<int> action) => m_eventBannerTouchAction = action;

    public void Initialize(List<EventData.Data> events) =>
        Fill(_eventBannerCell, events.Where(entry => entry.IsEvent()), (EventBannerCell cell, EventData.Data entry) =>
        {
            cell.Initialize(entry);
            // The lambda looks up the field at the time of the tap, so replacing the action also
            // affects cells that already exist.
            cell.SetTouchAction(eventId => m_eventBannerTouchAction?.Invoke(eventId));
        });

    private Node Layout() => Column("EventBannerList");
}
