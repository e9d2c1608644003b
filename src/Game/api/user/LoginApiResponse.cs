using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to the login.</summary>
public sealed class LoginApiResponse : PlainResponse<LoginApiResponse>
{
    public LoginApiResponseData Data = null!;

    /// <summary>The player's identity and what has come in since the last login.</summary>
    public sealed class LoginApiResponseData
    {
        public UserApiResponseUser? User;
        public LoginApiResponseBonus[]? LoginBonus;
        public LoginApiResponseFriendHistory? FriendHistory;
        public string? RankingResult;

        /// <summary>Until when the player's time stands, as the server's clock lies behind the time it counted; null while it moves.</summary>
        public string? ClockNotice;

        /// <summary>A login-bonus sheet and the reward of this login.</summary>
        public sealed class LoginApiResponseBonus
        {
            public int LoginBonusId;
            public string LoginBonusName = null!;
            public int LoginBonusType;
            public string BannerId = null!;
            public string StartDate = null!;
            public string EndDate = null!;
            public int TargetMonth;
            public LoginApiResponseReward Rewarded = null!;
            public LoginApiResponseReward[] Rewards = null!;

            /// <summary>One day's reward and its place on the sheet.</summary>
            public sealed class LoginApiResponseReward
            {
                public int LoginBonusId;
                public int SequenceNum;
                public int RewardType;
                public int RewardId;
                public int RewardAmount;
                public string VoiceFileName = null!;
                public int PosX;
                public int PosY;
                public int Scale;
                public bool IsDisplayAmountText;
                public string AmountTextColor = null!;
            }
        }

        /// <summary>How often the player's support unit was used, and the friend points that earned.</summary>
        public sealed class LoginApiResponseFriendHistory
        {
            public int SupportCount;
            public int GainFriendPoint;
            public int FriendPoint;
        }
    }
}
