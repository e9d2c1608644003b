/*
 * Carries a player's record together with the summary figures of their profile. UserApi reads it
 * when it fetches or saves the profile and when it sets a title, and UserFriendProfileApiResponse
 * reuses its data class for another player. The support unit and its skills also implement
 * IFriendUnit and IDisplaySkill, so code written against those interfaces can read the payload
 * directly.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain;

namespace Korvan.Api.Response;

/// <summary>The player's own profile.</summary>
public sealed class UserProfileApiResponse : PlainResponse<UserProfileApiResponse>
{
    public UserProfileApiResponseData Data = null!;

    /// <summary>A player with the figures of their profile.</summary>
    public sealed class UserProfileApiResponseData
    {
        /// <summary>
        /// The shared record type from UserApiResponse, in scope through a global using. Its parts
        /// are nullable, which is why SaveProfile demands Profile before reading it.
        /// </summary>
        public UserApiResponseUser User = null!;
        public ProfileApiResponseProfileSummary ProfileSummary = null!;

        /// <summary>How many units have been collected.</summary>
        public sealed class ProfileApiResponseUnitSummary
        {
            public int CompletePercentage;
            public int Count;
        }

        /// <summary>The figures, support unit and title on a profile.</summary>
        public sealed class ProfileApiResponseProfileSummary
        {
            public ProfileApiResponseUnitSummary UnitSummary = null!;
            public string FriendId = null!;
            public int UnitLevelSum;
            public string PlayStartDate = null!;
            public int LoginSum;
            /// <summary>
            /// May be null, as may Title, so readers have to check both.
            /// </summary>
            public UserSupportUnit? SupportUnit;
            /// <summary>
            /// Not the same type as the SettingTitle inside the user's Profile, which has no Id.
            /// </summary>
            public UserTitle? Title;

            /// <summary>The unit that the player lends to others.</summary>
            public sealed class UserSupportUnit : IFriendUnit
            {
                public int Id;
                public int UserId;
                public int UnitId;
                /// <summary>
                /// Signed here, while an owned unit's TotalExp is a uint; mixing the two needs care
                /// with conversion.
                /// </summary>
                public int TotalExp;
                public int Level;
                public int OverLimit;
                public string CreatedAt = null!;
                public string UpdatedAt = null!;
                public string Name = null!;
                public string UnitCatchphrase = null!;
                public int BattleStyle;
                public int Rare;
                /// <summary>
                /// Skill means the class nested below, since a nested type wins over one of that
                /// name from a using. Each of the four may be null.
                /// </summary>
                public Skill? ActiveSkill;
                public Skill? PassiveSkill1;
                public Skill? PassiveSkill2;
                public Skill? PassiveSkill3;

                /// <summary>
                /// A field cannot implement an interface property, and the field already takes this
                /// name, so the member is explicit.
                /// </summary>
                int IFriendUnit.UnitId => UnitId;
                /// <summary>
                /// Reads the field on each call, so it follows a later change of Level.
                /// </summary>
                public int UnitLevel => Level;
                public int UnitOverLimit => OverLimit;

                /// <summary>One skill of the support unit.</summary>
                public sealed class Skill : IDisplaySkill
                {
                    public int SkillId;
                    public string Name = null!;
                    public int Level;
                    public int ChargeTime;
                    public bool IsReleaseSkill;

                    /// <summary>
                    /// These four are explicit for the same reason as UnitId above: the public
                    /// fields hold the names.
                    /// </summary>
                    int IDisplaySkill.SkillId => SkillId;
                    int IDisplaySkill.Level => Level;
                    bool IDisplaySkill.IsReleaseSkill => IsReleaseSkill;
                    string IDisplaySkill.Name => Name;
                }
            }

            /// <summary>The honour title on the profile.</summary>
            public sealed class UserTitle
            {
                public int Id;
                public int UserId;
                public int TitleId;
                public bool IsSet;
                public string Name = null!;
                public string Image = null!;
            }
        }
    }
}
