namespace Korvan.Domain.User;

/// <summary>The points that the player has earned by rolling gachas.</summary>
public sealed class GachaPointList
{
    public static GachaPointList Instance => UserDataStore.UntilTitle<GachaPointList>();

    public List<GachaPoint> GachaPoints { get; private set; } = [];

    public void ReflectionResponseData(IEnumerable<UserApiResponseGachaPoint>? points) =>
        GachaPoints = points?.Select(point => new GachaPoint(point.GachaPointId, point.Amount)).ToList() ?? GachaPoints;

    public int GetGachaPoint(int iGachaPointID) => GachaPoints.Find(point => point.GachaPointId == iGachaPointID)?.Amount ?? 0;
}

/// <summary>The points held of one kind.</summary>
public sealed record GachaPoint(int GachaPointId, int Amount);
