using Korvan.Api.Response;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the panel missions and collects their rewards. The panel window reflects the presents.</summary>
public static class PanelMissionApi
{
    public static void ConnectPanelMission(Action<PanelMissionApiResponse> success) => ApiRequest.Get(Kind.PanelMission).Send(success);

    public static void Receive(int missionId, Action<PanelMissionApiResponse> success, Action? failed = null) =>
        ApiRequest.Post(Kind.PanelMissionReceive, ("MissionId", missionId)).OnFailure(failed).Send(success);
}
