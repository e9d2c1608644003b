/*
 * Carries the account as it stands after presents were received, which PresentApi copies part by
 * part into the shared User. ResponseUser inherits the identity fields and the presents from the
 * present box's account class.
 */
using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to receiving presents.</summary>
public sealed class PresentReceiveApiResponse : SafeResponse<PresentReceiveApiResponse>
{
    public ReceiveApiResponseData Data = null!;

    /// <summary>The payload of the receive answer.</summary>
    public sealed class ReceiveApiResponseData
    {
        public ResponseUser User = null!;
    }

    /// <summary>The account with every part that a present can change.</summary>
    public sealed class ResponseUser : PresentApiResponse.PresentApiResponseUser
    {
        /// <summary>
        /// The parts from here on may be null, and PresentApi.Reflect hands them on unchanged. A
        /// new part needs both a field here and an argument there to reach the user data.
        /// </summary>
        public UserApiResponseUserAttribute? UserAttribute;
        public UserApiResponseItem[]? Items;
        public UserApiResponseEventPoint[]? EventPoints;
        public UserApiResponseWallet? Wallet;
        public UserApiResponseExpItem[]? ExpItems;
        public UserApiResponseSkillGrowItem[]? SkillGrowItems;
        public UserApiResponseSkill[]? UnitActiveSkills;
        public UserApiResponseSkill[]? UnitPassiveSkills;
        public UserApiResponseUnit[]? Units;
        public UserApiResponseTeam[]? Teams;
        public UserApiResponseTitle[]? Titles;
        public UserApiResponseScoutTicket[]? ScoutTickets;
        public UserApiResponseGachaTicket[]? GachaTickets;
    }
}
