using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to a change of the home unit.</summary>
public sealed class UserHomeUnitApiResponse : PlainResponse<UserHomeUnitApiResponse>
{
    public ApiResponseData Data = null!;

    /// <summary>The payload of the home-unit answer.</summary>
    public sealed class ApiResponseData
    {
        public UserApiResponseUser User = null!;

        /// <summary>The account with its home unit.</summary>
        public sealed class UserApiResponseUser : IAccountRecord
        {
            public string? UserId;
            public string? Uuid;
            public string? UidHash;
            public string? Password;
            public string? DeviceToken;
            public int DeviceType;
            public int Status;
            public bool IsExeceptionMember;
            public string? FakeTime;
            public UserApiResponseHomeUnit? HomeUnit;

            string? IAccountRecord.UserId => UserId;

            string? IAccountRecord.Uuid => Uuid;

            string? IAccountRecord.UidHash => UidHash;

            /// <summary>The units shown at home.</summary>
            public sealed class UserApiResponseHomeUnit
            {
                public int Slot1;
                public int Slot2;
            }
        }
    }
}
