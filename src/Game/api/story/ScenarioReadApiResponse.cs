using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to reporting a scenario as read.</summary>
public sealed class ScenarioReadApiResponse : PlainResponse<ScenarioReadApiResponse>
{
    public ScenarioReadApiResponseData Data = null!;

    /// <summary>Whether to play the scenario, and the reward for a first read.</summary>
    public sealed class ScenarioReadApiResponseData
    {
        public int ResponseType;
        public string ResponseMessage = null!;
        public ScenarioReadApiResponseRewarded? Rewarded;
        public UserApiResponseUser? User;
    }

    /// <summary>The first-read reward that went to the present box.</summary>
    public sealed class ScenarioReadApiResponseRewarded
    {
        public string? Comment;
        public int PresentType;
        public int PresentObjectId;
        public int Amount;

        public bool IsEmpty() => Comment is null;
    }
}
