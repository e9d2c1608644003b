using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to the start of a free match or a rank match.</summary>
public sealed class FreeMatchStartApiResponse : PlainResponse<FreeMatchStartApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>The payload of the start answer.</summary>
    public sealed class ResponseData
    {
        public ResponseUser User = null!;
    }

    /// <summary>The battle points left after the start.</summary>
    public sealed class ResponseUser
    {
        public UserApiResponseGuildBattlePoint? GuildBattlePoint;
    }
}
