using Korvan.ApiBase.Response;
using Korvan.Domain.Mission;

namespace Korvan.Api.Response;

using Mission = Domain.Mission.Mission;

/// <summary>The panel-mission sheets, and after a receive what was collected.</summary>
public sealed class PanelMissionApiResponse : PlainResponse<PanelMissionApiResponse>
{
    public PanelMissionApiResponseData Data = null!;

    /// <summary>The payload of the panel-mission answers.</summary>
    public sealed class PanelMissionApiResponseData
    {
        public PanelMissionApiResponseMission[] PanelMissions = null!;
        public PanelReceivedReward[]? ReceivedReward;
        public UserApiResponseUser? User;
    }

    /// <summary>One sheet of panels.</summary>
    public sealed class PanelMissionApiResponseMission
    {
        public int Id;
        public int PanelId;
        public int SheetId;
        public string HeaderImage = null!;
        public string Image = null!;
        public int Priority;
        public string StartDate = null!;
        public string EndDate = null!;
        public bool IsComplete;
        public PanelMission[] Missions = null!;
    }

    /// <summary>One panel and where its button leads.</summary>
    public sealed class PanelMission : Mission
    {
        public int Id;
        public int UserId;
        public string MissionName = null!;
        public string Link = null!;
        public string LinkButton = null!;
        public int panelId;
        public int SheetId;
    }

    /// <summary>A collected reward; IsLast marks the one that completes the sheet.</summary>
    public sealed class PanelReceivedReward : MisssionReward
    {
        public bool IsLast;
    }
}
