using Korvan.ApiBase.Response;
using Korvan.Domain.Mission;

namespace Korvan.Api.Response;

using Mission = Domain.Mission.Mission;

/// <summary>The player's missions, and after a receive what was collected.</summary>
public sealed class MissionApiResponse : SafeResponse<MissionApiResponse>
{
    public MissionApiResponseData Data = null!;

    /// <summary>The missions of the four categories.</summary>
    public sealed class MissionApiResponseData
    {
        public Mission[] Missions = null!;
        public Mission[] MissionDailies = null!;
        public Mission[] MissionEvents = null!;
        public Mission[] MissionTitles = null!;
        public MisssionReward[]? ReceivedReward;
        public UserApiResponseUser? User;
    }
}
