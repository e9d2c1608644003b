namespace Korvan.LocalServer;

/// <summary>
/// The highest account id ever given, so that each is given once: an account deleted by hand leaves its id in the books of those who
/// knew it, and a newcomer who took it would take their ties with it.
/// </summary>
[Saved("account-ids", IsShared = true)]
internal sealed class AccountIds
{
    /// <summary>Null in a database from before it was kept, until its start takes the highest id that the database holds.</summary>
    public int? Highest { get; set; }

    public static void Register(GameSetup game) => game.OnWorld<ServerStarted>((world, _) => Settle(world));

    /// <summary>Whether an id is left to give.</summary>
    public static bool IsAnyLeft(World world) => Settle(world).Highest < int.MaxValue;

    /// <summary>The id for a new account, never one given before, nor one that an account holds.</summary>
    public static int Give(World world)
    {
        Refusal.Unless(IsAnyLeft(world), ErrorCode.InvalidRequest, "これ以上アカウントを作成できません。");
        var next = world.State<AccountIds>().Highest!.Value + 1;
        world.State<AccountIds>().Highest = next;
        return next;
    }

    // The newest account's id also counts, should rows have been added by hand or the document been lost. A database without the
    // document may have given higher ids to accounts since deleted by hand, which its documents still name.
    private static AccountIds Settle(World world)
    {
        var ids = world.State<AccountIds>();
        ids.Highest = Math.Max(ids.Highest ?? world.Store.HighestIdNamed(), world.Store.NewestAccountId());
        return ids;
    }
}
