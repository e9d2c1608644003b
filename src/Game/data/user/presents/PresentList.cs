namespace Korvan.Domain.User;

/// <summary>The present box together with its history.</summary>
public sealed class PresentList
{
    public static PresentList Instance => UserDataStore.UntilTitle<PresentList>();

    public List<Present> Presents { get; } = [];

    /// <summary>Replaces the presents, unless the answer lists none: an empty list here means "no news".</summary>
    public void ReflectionResponseData(IReadOnlyCollection<UserApiResponsePresent>? presents)
    {
        if (presents is not { Count: > 0 })
        {
            return;
        }

        Presents.Clear();
        foreach (var element in presents)
        {
            var present = new Present();
            present.ReflectionResponseData(element);
            Presents.Add(present);
        }

        UserModel.User.Instance.PresentCount.Value = Presents.Count(present => !present.IsReceived);
    }

    /// <summary>The presents still in the box, newest first.</summary>
    public List<Present> GetPresentList() =>
        [.. Presents.Where(present => !present.IsReceived).OrderByDescending(present => present.CreatedAt)];

    /// <summary>The received presents, most recently received first.</summary>
    public List<Present> GetHistoryList() =>
        [.. Presents.Where(present => present.IsReceived).OrderByDescending(present => present.ReceivedAt)];
}
