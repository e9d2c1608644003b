/*
 * Looks up integer limits by a text name, with the Name column as the primary key. The constants
 * spell the names that Get and Check take, so each has to equal the Name of its row in the table.
 * Get turns a missing row into 0.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Holding caps and other named limits.</summary>
public sealed class LimitSettings : AbstractMaster<LimitSettings, LimitSettings.Data, string>
{
    public const string LIMIT_ITEM = "item";
    public const string LIMIT_DIAMOND = "diamond";
    public const string CONTINUE_DIAMOND = "continue_diamonds";
    public const string LIMIT_EVENT_POINT = "event_point";
    public const string LIMIT_PRIZE_TOKEN = "prize_token";
    public const string FRIEND_INITIAL_MAX = "friend_initial_max";
    public const string FRIEND_REQUEST_INITIAL_MAX = "friend_request_initial_max";
    public const string FRIEND_REQUEST_TO_ME_INITIAL_MAX = "friend_request_to_me_initial_max";
    public const string LIMIT_EXP_ITEM = "exp_item";
    public const string LIMIT_SKILL_GROW_ITEM = "skill_grow_item";
    public const string SCOUNT_TICKET = "scout_ticket";

    /// <summary>The named limit, or 0.</summary>
    public static int Get(string iName) => Find(iName)?.LimitValue ?? 0;

    /// <summary>
    /// Tells a limit that is set to 0 from one that has no row, since Get returns 0 for both.
    /// </summary>
    public static bool Check(string iName) => Find(iName) is not null;

    public sealed class Data : IHavePrimaryKey<string>
    {
        public string Name = "";
        public string Description = "";
        public int LimitValue;

        public string GetPrimaryKey() => Name;
    }
}
