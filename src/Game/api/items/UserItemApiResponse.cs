using Korvan.ApiBase.Response;
using Korvan.Domain;
using Korvan.Domain.TermItem;
using Korvan.Modal;

namespace Korvan.Api.Response;

/// <summary>The held items.</summary>
public sealed class UserItemApiResponse : PlainResponse<UserItemApiResponse>
{
    public UserItemApiResponseData Data = null!;

    /// <summary>The items held and those that have just been taken away.</summary>
    public sealed class UserItemApiResponseData
    {
        public UserItem[] Items = null!;
        public ExpiredItem[]? ExpiredItems;
        public UserApiResponseUser? User;
    }

    /// <summary>The held amount of one item of any kind.</summary>
    public sealed class UserItem : IItemInformationData
    {
        public int Type;
        public int Id;
        public string Name = null!;
        public int Amount;

        public int ItemType => Type;
        public int ItemId => Id;
        public string ItemName => ItemUtility.GetName(Type, Id);
        public string ItemDescription => ItemUtility.GetInfo(Type, Id);
        public string ExpiredDate => ItemData.Instance.GetData(Type, Id)?.ExpiredDate ?? "";
    }

    /// <summary>An item that expired.</summary>
    public sealed class ExpiredItem : IItem
    {
        public int Type;
        public int Id;
        public int Amount;

        int IItem.Id => Id;
        int IItem.Type => Type;
        int IItem.Amount => Amount;
    }
}
