using Korvan.Api.Response;

namespace Korvan;

/// <summary>What the panel window hands to a page: its sheet, and how to lock, unlock and rebuild the window.</summary>
public sealed record MissionPanelData(
    PanelMissionApiResponse.PanelMissionApiResponseMission PanelMission,
    Action<PanelMissionApiResponse> CompleteAction,
    Action StartAnimationAction,
    Action EndAnimationAction);
