/*
 * Holds the answer shared by the friend list and the requests that remove, cancel, reject or
 * approve, so each of them brings back the lists. FriendData also serves the recommendation and
 * search answers, so a change to it reaches those too.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain;

namespace Korvan.Api.Response;

/// <summary>The player's friends and friend requests.</summary>
public sealed class FriendApiResponse : PlainResponse<FriendApiResponse>
{
    /// <summary>
    /// The null! only quiets the compiler; the field is null until the parser fills it.
    /// </summary>
    public FriendApiResponseData Data = null!;

    /// <summary>The requests sent and received, the friends, and the player's own friend code.</summary>
    public sealed class FriendApiResponseData
    {
        public FriendData[] FriendRequests = null!;
        public FriendData[] FriendRequestsToMe = null!;
        public FriendData[] Friends = null!;
        public string FriendId = null!;

        /// <summary>Another player, as friend, request, recommendation, search result or supporter.</summary>
        public sealed class FriendData
        {
            public int Id;
            public int FromUserId;
            public int ToUserId;
            public string CreatedAt = null!;
            public string UpdatedAt = null!;
            /// <summary>
            /// Empty in a search answer that found nobody, so test its length before using the
            /// player.
            /// </summary>
            public string FriendId = null!;
            public string Nickname = null!;
            public int EmblemId;
            public bool IsPassing;
            public bool IsFriend;
            public int UnitLevelSum;
            public int LastLoginDayCount;
            public int AcquirableFriendPoint;
            public string Comment = null!;
            /// <summary>
            /// Null in a search that found nobody, despite the type. FriendApi lets a null unit
            /// pass only with an empty FriendId; a player with a friend code and no unit fails the
            /// request's check.
            /// </summary>
            public FriendUnit Unit = null!;
            public FriendTitle? Title;

            /// <summary>The one supporter that the tutorial offers.</summary>
            public static FriendData GetDummyData() => new()
            {
                CreatedAt = "",
                UpdatedAt = "",
                FriendId = "",
                Nickname = "名無しの冒険者",
                Comment = "よろしくお願いします。",
                Unit = new() { UnitId = 101001, Level = 1, ActiveSkill = new() { Level = 1, Name = "" } },
                Title = new() { TitleId = 1, Image = "title_1" },
            };
        }

        /// <summary>The unit that the other player lends.</summary>
        public sealed class FriendUnit : IFriendUnit
        {
            public int UnitId;
            public int Level;
            public int OverLimit;
            /// <summary>
            /// The skills may be null: GetDummyData, for one, sets this one and leaves the three
            /// passive ones null.
            /// </summary>
            public Skill? ActiveSkill;
            public Skill? PassiveSkill1;
            public Skill? PassiveSkill2;
            public Skill? PassiveSkill3;

            /// <summary>
            /// Implemented explicitly because a field cannot fulfil an interface property, and a
            /// public property would clash with the field of that name.
            /// </summary>
            int IFriendUnit.UnitId => UnitId;
            public int UnitLevel => Level;
            public int UnitOverLimit => OverLimit;

            /// <summary>One skill of the lent unit.</summary>
            public sealed class Skill : IDisplaySkill
            {
                public int SkillId;
                public int Rank;
                public int Level;
                public bool IsReleaseSkill;
                public string Name = null!;

                /// <summary>
                /// These four forward to the fields of the same names and are reachable only
                /// through IDisplaySkill.
                /// </summary>
                int IDisplaySkill.SkillId => SkillId;
                int IDisplaySkill.Level => Level;
                bool IDisplaySkill.IsReleaseSkill => IsReleaseSkill;
                string IDisplaySkill.Name => Name;
            }
        }

        /// <summary>The other player's honour title.</summary>
        public sealed class FriendTitle
        {
            public int Id;
            public int TitleId;
            public string Name = null!;
            public string Image = null!;
        }
    }
}
