using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The player's record against one enemy.</summary>
public sealed class GalleryEnemyDetailApiResponse : PlainResponse<GalleryEnemyDetailApiResponse>
{
    public ResponseData Data = null!;

    /// <summary>How many of this enemy the player has defeated.</summary>
    public sealed class ResponseData
    {
        public int DefeatCount;
    }
}
