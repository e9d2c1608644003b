using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The answer to changing the unit that the player lends.</summary>
public sealed class BattleSupportPostApiResponse : PlainResponse<BattleSupportPostApiResponse>
{
    public BattleSupportData Data = null!;

    /// <summary>The payload of the change answer.</summary>
    public sealed class BattleSupportData
    {
        public BattleSupporterData BattleSupporter = null!;
    }

    /// <summary>The player's own supporter as the server now holds it.</summary>
    public sealed class BattleSupporterData
    {
        public int Id;
        public int UserId;
        public int UnitId;
        public int TotalExp;
        public int Level;
        public int OverLimit;
    }
}
