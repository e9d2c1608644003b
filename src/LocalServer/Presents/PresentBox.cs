namespace Korvan.LocalServer;

/// <summary>Goods that wait for the player, or that waited until <see cref="ReceivedAt"/>.</summary>
internal sealed record Present(int Id, Reward Reward, string Comment, DateTime CreatedAt)
{
    public DateTime? ReceivedAt { get; set; }
}

/// <summary>A player's presents, the received ones included.</summary>
[Saved("presents", MostBytes = MostBytes)]
internal sealed class PresentBox
{
    /// <summary>
    /// What the box holds waiting at most. Quest drops alone can send more in a week of hard play than this, and a box that is never
    /// opened lets nothing expire, while the whole box is one document, written at every present sent and sent whole in every answer
    /// that shows it. A full box lets its oldest go as if they had waited too long.
    /// </summary>
    public const int MostWaiting = 500;

    /// <summary>
    /// The bound of the document: the most presents that it can hold, the waiting, the history and the unshown expiries, take some 200 KB
    /// with the longest comments that content makes.
    /// </summary>
    public const int MostBytes = 256 * 1024;

    private const int DaysKept = 60;
    private const int HistoryLength = 100;

    // Each is the sum of one good, so this many cover what a full box lets go between two visits, all but in the rarest case.
    private const int MostExpiredKept = 20;

    public List<Present> Presents { get; init; } = [];

    public int LastId { get; set; }

    /// <summary>Goods that left the full box unreceived, one present for each good, until the box next shows them.</summary>
    [SavedSince(2)]
    public List<Present> Expired { get; init; } = [];

    /// <summary>Whether the client can show a present of this kind.</summary>
    public static bool Accepts(RewardKind kind) => kind is not (RewardKind.PaidDiamond or RewardKind.FriendPoint or RewardKind.GachaPoint);

    /// <summary>
    /// Adds a present. A full box lets its oldest waiting present go, one that would expire anyway before a unit or a title, and the
    /// history keeps to its length: what earlier requests received they have shown.
    /// </summary>
    public void Add(Reward reward, string comment, DateTime now)
    {
        Presents.Add(new Present(++LastId, reward, comment, now));
        TrimHistory(keptFrom: DateTime.MaxValue);
        var waiting = Presents.Where(present => present.ReceivedAt is null).ToList();
        var excess = waiting.Where(MayExpire).Concat(waiting.Where(present => !MayExpire(present))).Take(waiting.Count - MostWaiting);
        foreach (var present in excess.ToList())
        {
            Presents.Remove(present);
            KeepExpired(present);
        }
    }

    /// <summary>Removes and returns the goods that have waited too long, and those that the full box let go. Units and titles wait for ever.</summary>
    public List<Present> TakeExpired(DateTime now)
    {
        var expired = Presents.FindAll(present => present.ReceivedAt is null && MayExpire(present) && present.CreatedAt.AddDays(DaysKept) < now);
        Presents.RemoveAll(expired.Contains);
        expired.InsertRange(0, Expired);
        Expired.Clear();
        return expired;
    }

    /// <summary>Forgets the oldest received presents, but none that the client has yet to show as newly received.</summary>
    public void TrimHistory(DateTime keptFrom)
    {
        var old = Presents.Where(present => present.ReceivedAt is not null).OrderByDescending(present => present.ReceivedAt).Skip(HistoryLength);
        Presents.RemoveAll(old.Where(present => present.ReceivedAt < keptFrom).ToHashSet().Contains);
    }

    private static bool MayExpire(Present present) => present.Reward.Kind is not (RewardKind.Chara or RewardKind.Title);

    // The expired window adds up the amounts of each good anyway, so one present for each good shows the same.
    private void KeepExpired(Present present)
    {
        var index = Expired.FindIndex(kept => (kept.Reward.Kind, kept.Reward.Id) == (present.Reward.Kind, present.Reward.Id));
        if (index >= 0)
        {
            var kept = Expired[index];
            Expired.RemoveAt(index);
            present = kept with { Reward = kept.Reward with { Amount = int.CreateSaturating((long)kept.Reward.Amount + present.Reward.Amount) } };
        }

        Expired.Add(present);
        Expired.RemoveRange(0, Math.Max(0, Expired.Count - MostExpiredKept));
    }
}
