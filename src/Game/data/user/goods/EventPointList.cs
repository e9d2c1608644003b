namespace Korvan.Domain.User;

/// <summary>The points that the player has earned in events.</summary>
public sealed class EventPointList
{
    public static EventPointList Instance => UserDataStore.UntilTitle<EventPointList>();

    public List<EventPoint> EventPoints { get; private set; } = [];

    public void ReflectionResponseData(IEnumerable<UserApiResponseEventPoint>? points) =>
        EventPoints = points?.Select(point => new EventPoint(point.EventId, point.EventPt, point.TotalEventPt)).ToList() ?? EventPoints;

    public uint GetEventPoint(int iEventId) => EventPoints.Find(point => point.EventId == iEventId)?.EventPt ?? 0;
}

/// <summary>One event's points: those held and those earned in all.</summary>
public sealed record EventPoint(int EventId, uint EventPt, uint TotalEventPt)
{
    public static int EVENT_POINT_MAX => HoldingCaps.Current.EventPoint;
}
