using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The units that a scout ticket can be exchanged for.</summary>
public sealed class ScoutTicketLineupApiResponse : PlainResponse<ScoutTicketLineupApiResponse>
{
    public LineupData Data = null!;

    /// <summary>The payload of the line-up answer.</summary>
    public sealed class LineupData
    {
        public Lineup[] Lineup = null!;
    }

    /// <summary>One unit on offer.</summary>
    public sealed class Lineup
    {
        public int UnitId;
    }
}
