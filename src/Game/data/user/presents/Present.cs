namespace Korvan.Domain.User;

/// <summary>A present, waiting in the box or already received.</summary>
public sealed class Present : IItem
{
    /// <summary>The present's own id. Seen as an <see cref="IItem"/>, it answers with its reward's id instead.</summary>
    public int Id { get; set; }

    public int ItemGetType { get; set; }

    public int OriginId { get; set; }

    public string Comment { get; set; } = "";

    public int PresentType { get; set; }

    public int PresentObjectId { get; set; }

    public int Amount { get; set; }

    public bool IsReceived { get; set; }

    public DateTime ReceivedAt { get; set; }

    public DateTime CreatedAt { get; set; }

    int IItem.Id => PresentObjectId;

    int IItem.Type => PresentType;

    public void ReflectionResponseData(UserApiResponsePresent present)
    {
        Id = present.Id;
        ItemGetType = present.ItemGetType;
        OriginId = present.OriginId;
        Comment = present.Comment ?? "";
        PresentType = present.PresentType;
        PresentObjectId = present.PresentObjectId;
        Amount = present.Amount;
        IsReceived = present.IsReceived;
        ReceivedAt = ParseUtil.SafeParse(present.ReceivedAt, Clock.Now);
        CreatedAt = ParseUtil.SafeParse(present.CreatedAt, Clock.Now);
    }

    public string GetName() => ItemUtility.GetName(PresentType, PresentObjectId);

    /// <summary>The comment, followed by the expiry date when the reward has one.</summary>
    public string GetComment() => TermItem.ItemData.Instance.GetData(PresentType, PresentObjectId) is { HasExpiredDate: true } term
        ? $"{Comment}　使用期限：{term.ExpiredDate}"
        : Comment;
}
