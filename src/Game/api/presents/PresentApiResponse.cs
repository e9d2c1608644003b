/*
 * Holds the answer for the present box: the account with its presents, and the presents that ran
 * out. Expired presents can be read as IItem and the account as IAccountRecord, through members
 * that forward to the deserialised fields. The account class is not sealed because the receive
 * answer derives from it.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain;

namespace Korvan.Api.Response;

/// <summary>The present box.</summary>
public sealed class PresentApiResponse : SafeResponse<PresentApiResponse>
{
    public PresentApiResponseData Data = null!;

    /// <summary>The presents held and those that expired unreceived.</summary>
    public sealed class PresentApiResponseData
    {
        public PresentApiResponseExpiredPresent[]? ExpiredPresents;
        public PresentApiResponseUser User = null!;
    }

    /// <summary>A present that expired unreceived.</summary>
    public sealed class PresentApiResponseExpiredPresent : IItem
    {
        public int PresentType;
        public int PresentObjectId;
        public int Amount;

        public int Id => PresentObjectId;
        public int Type => PresentType;
        /// <summary>
        /// Implemented explicitly because a public property could not share the name of the Amount
        /// field.
        /// </summary>
        int IItem.Amount => Amount;
    }

    /// <summary>The account with its presents.</summary>
    public class PresentApiResponseUser : IAccountRecord
    {
        public string? UserId;
        public string? Uuid;
        public string? UidHash;
        public string? Password;
        public string? DeviceToken;
        public int DeviceType;
        public int Status;
        public bool IsExeceptionMember;
        public string? CreatedAt;
        public UserApiResponsePresent[]? Presents;

        /// <summary>
        /// A field cannot implement an interface member, so these explicit properties expose the
        /// three identifiers.
        /// </summary>
        string? IAccountRecord.UserId => UserId;

        string? IAccountRecord.Uuid => Uuid;

        string? IAccountRecord.UidHash => UidHash;
    }
}
