using Korvan.ApiBase.Response;
using Korvan.Gallery;

namespace Korvan.Api.Response;

/// <summary>The player's gallery.</summary>
public sealed class GalleryApiResponse : PlainResponse<GalleryApiResponse>
{
    public GalleryApiResponseData Data = null!;

    /// <summary>The gallery's units and scenarios.</summary>
    public sealed class GalleryApiResponseData
    {
        public GalleryApiResponseUnit Units = null!;
        public GalleryScenario[] Scenarios = null!;
    }

    /// <summary>The gallery's characters and enemies.</summary>
    public sealed class GalleryApiResponseUnit
    {
        public GalleryUnit[] Unit = null!;
        public GalleryUnit[] UnitEnemy = null!;
    }
}
