using Korvan.Api.Response.Guild;
using Korvan.ApiBase.Response;
using Korvan.Domain.User;

namespace Korvan.Api.Response;

using ITeam = Guild.ITeam;

/// <summary>The server's record of the player, whole or only the parts that changed.</summary>
public sealed class UserApiResponse : SafeResponse<UserApiResponse>
{
    public UserApiResponseData Data = null!;

    /// <summary>The payload of a user answer.</summary>
    public sealed class UserApiResponseData
    {
        public UserApiResponseSubscriptionExpiredInfo? SubscriptionExpiredInfo;
        public UserApiResponseUser User = null!;

        /// <summary>What the server has to say about a debug change, as a test date that it could not go back to.</summary>
        public string? Notice;

        /// <summary>The notice about a subscription that has ended.</summary>
        public sealed class UserApiResponseSubscriptionExpiredInfo
        {
            public bool IsShowModal;
            public string Text = null!;
            public string Url = null!;
        }

        /// <summary>The player. A part that the server left out is null and means "unchanged"; an empty one means "none".</summary>
        public class UserApiResponseUser : IAccountRecord
        {
            public string? UserId;
            public string? Uuid;
            public string? UidHash;
            public string? Password;
            public string? DeviceToken;
            public int DeviceType;
            public int Status;
            public string? FakeTime;
            public string? CreatedAt;
            public string? FriendId;
            public int CalcStaminaMax;
            public UserApiResponseWallet? Wallet;
            public UserApiResponseUserAttribute? UserAttribute;
            public UserApiResponseGuildBattlePoint? GuildBattlePoint;
            public UserApiResponseBattle? Battle;
            public UserApiResponseHomeUnit? HomeUnit;
            public UserApiResponseProfile? Profile;
            public UserApiResponsePresent[]? Presents;
            public UserApiResponseItem[]? Items;
            public UserApiResponseExpItem[]? ExpItems;
            public UserApiResponseSkillGrowItem[]? SkillGrowItems;
            public UserApiResponseTeam[]? Teams;
            public UserApiResponseUnit[]? Units;
            public UserApiResponseEventPoint[]? EventPoints;
            public UserApiResponseStage[]? Stages;
            public UserApiResponseSkill[]? UnitActiveSkills;
            public UserApiResponseSkill[]? UnitPassiveSkills;
            public UserApiResponseGachaTicket[]? GachaTickets;
            public UserApiResponseGuildBattleTeam? GuildBattleTeam;
            public UserApiResponseTitle[]? Titles;
            public UserApiResponseGuildBattleRankMatchOrb[]? GuildBattleRankMatchOrbs;
            public UserApiResponseScoutTicket[]? ScoutTickets;
            public UserApiResponseGachaPoint[]? GachaPoints;

            string? IAccountRecord.UserId => UserId;

            string? IAccountRecord.Uuid => Uuid;

            string? IAccountRecord.UidHash => UidHash;

            /// <summary>The currencies held.</summary>
            public sealed class UserApiResponseWallet
            {
                public uint FreeDiamond;
                public uint PaidDiamond;
                public uint PrizeToken;
                public uint FriendPoint;
            }

            /// <summary>Stamina, its cap and the moment from which recovery is counted.</summary>
            public sealed class UserApiResponseUserAttribute
            {
                public int Stamina;
                public string LastHealTime = null!;
                public int CalcStaminaMax;
            }

            /// <summary>Guild-battle points, their cap and the moment from which recovery is counted.</summary>
            public sealed class UserApiResponseGuildBattlePoint
            {
                public int Point;
                public int PointMax;
                public string LastHealTime = null!;
            }

            /// <summary>The last quest battle; status 0 is none, 1 started, 2 ended.</summary>
            public sealed class UserApiResponseBattle
            {
                public int EventId;
                public int StageId;
                public int Status;
            }

            /// <summary>The unit shown at home.</summary>
            public sealed class UserApiResponseHomeUnit
            {
                public int Id;
                public int UserId;
                public int Slot1;
            }

            /// <summary>What other players see of the player.</summary>
            public class UserApiResponseProfile
            {
                public string Nickname = null!;
                public string Comment = null!;
                public SettingTitle? Title;

                /// <summary>The honour title set on the profile.</summary>
                public sealed class SettingTitle
                {
                    public int UserId;
                    public int TitleId;
                    public bool IsSet;
                    public string Name = null!;
                    public string Image = null!;
                }
            }

            /// <summary>One entry of the present box.</summary>
            public sealed class UserApiResponsePresent
            {
                public int Id;
                public int ItemGetType;
                public int OriginId;
                public string Comment = null!;
                public int PresentType;
                public int PresentObjectId;
                public int Amount;
                public bool IsReceived;
                public string ReceivedAt = null!;
                public string CreatedAt = null!;
            }

            /// <summary>The held amount of an item.</summary>
            public sealed class UserApiResponseItem
            {
                public int ItemId;
                public int Amount;
            }

            /// <summary>The held amount of an experience item.</summary>
            public sealed class UserApiResponseExpItem
            {
                public int ExpItemId;
                public int Amount;
            }

            /// <summary>The held amount of a skill-growth item.</summary>
            public sealed class UserApiResponseSkillGrowItem
            {
                public int SkillGrowItemId;
                public int Amount;
            }

            /// <summary>A saved team; a slot holds a unit id, or 0 when empty.</summary>
            public sealed class UserApiResponseTeam
            {
                public int TeamId;
                public int Slot1;
                public int Slot2;
                public int Slot3;
                public int Slot4;
                public int Slot5;
                public bool IsMain;
            }

            /// <summary>An owned unit.</summary>
            public class UserApiResponseUnit
            {
                public int UnitId;
                public uint TotalExp;
                public int Level;
                public int OverLimit;
                public string CreatedAt = null!;
            }

            /// <summary>The points of one event, held and ever earned.</summary>
            public sealed class UserApiResponseEventPoint
            {
                public int EventId;
                public uint EventPt;
                public uint TotalEventPt;
            }

            /// <summary>A cleared stage.</summary>
            public sealed class UserApiResponseStage
            {
                public int EventId;
                public int StageId;
                public int FastestClearTime;
            }

            /// <summary>The player's progress with one skill of a unit.</summary>
            public class UserApiResponseSkill
            {
                public int UnitId;
                public int SkillId;
                public int SkillRank;
                public int SkillLevel;
                public int Progress;
                public int Goal;
                public int Status;
            }

            /// <summary>The tickets held for one gacha.</summary>
            public sealed class UserApiResponseGachaTicket
            {
                public int GachaShopItemId;
                public int Amount;
            }

            /// <summary>An owned honour title.</summary>
            public class UserApiResponseTitle
            {
                public int Id;
                public int UserId;
                public int TitleId;
                public bool IsSet;
            }

            /// <summary>The player's standing in one rank-match season; 1 in IsReceived means received.</summary>
            public sealed class UserApiResponseGuildBattleRankMatchOrb
            {
                public int RankMatchId;
                public int Amount;
                public int WinCount;
                public int LoseCount;
                public int IsReceived;
            }

            /// <summary>The held amount of a scout ticket.</summary>
            public sealed class UserApiResponseScoutTicket
            {
                public int Id;
                public int ScoutTicketId;
                public int Amount;
            }

            /// <summary>The held amount of one kind of gacha point.</summary>
            public sealed class UserApiResponseGachaPoint
            {
                public int Id;
                public int UserId;
                public int GachaPointId;
                public int Amount;
            }

            /// <summary>The player's own guild team, which the server sends as bare unit ids.</summary>
            public sealed class UserApiResponseGuildBattleTeam : ITeam
            {
                public int UserId;
                public int Slot1;
                public int Slot2;
                public int Slot3;
                public int Slot4;
                public int Slot5;
                public int MatchingIndex;

                private ISlot? slot1, slot2, slot3, slot4, slot5;

                ISlot ITeam.Slot1 => slot1 ??= CreateSlot(Slot1);
                ISlot ITeam.Slot2 => slot2 ??= CreateSlot(Slot2);
                ISlot ITeam.Slot3 => slot3 ??= CreateSlot(Slot3);
                ISlot ITeam.Slot4 => slot4 ??= CreateSlot(Slot4);
                ISlot ITeam.Slot5 => slot5 ??= CreateSlot(Slot5);
                int ITeam.MatchingIndex => MatchingIndex;

                private static SlotInfo CreateSlot(int unitId) => new(unitId);
            }

            /// <summary>A slot of the player's own guild team; its level is that of the owned unit.</summary>
            public sealed class SlotInfo(int unitId) : ISlot
            {
                public int UnitId => unitId;
                public int Level => UnitList.Instance.GetUnit(unitId)?.Level ?? 0;
                public Skill? ActiveSkill => null;
                public Skill? PassiveSkill1 => null;
                public Skill? PassiveSkill2 => null;
                public Skill? PassiveSkill3 => null;
            }
        }
    }
}
