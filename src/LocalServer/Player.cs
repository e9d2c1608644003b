namespace Korvan.LocalServer;

/// <summary>One account inside a transaction. Features add their state to it as extension properties (<c>player.Units</c>).</summary>
internal sealed class Player(World world, AccountRow account)
{
    private readonly List<PlayerEvent> _raised = [];

    public World World => world;

    public Master Master => world.Master;

    /// <summary>
    /// The time that this player counts from, which never goes back; see <see cref="PlayerClock"/>. A simulated player, who has no
    /// device, no test date and nothing to collect, keeps no time of its own and follows the request's.
    /// </summary>
    public DateTime Now => IsSimulated ? world.Now : PlayerClock.Read(this);

    public int Id => account.Id;

    /// <summary>The public id by which other players find this one.</summary>
    public string FriendId => account.FriendId;

    public bool IsSimulated => account.IsSimulated;

    /// <summary>The device that the account is bound to, if any.</summary>
    public string? Uuid { get; private set; } = account.Uuid;

    /// <summary>This player's instance of a <see cref="SavedAttribute">saved</see> class; new when there is none yet.</summary>
    public T State<T>()
        where T : class, new() => world.StateOf<T>(Id);

    public void BindTo(string? uuid)
    {
        world.Store.SetUuid(Id, uuid);
        Uuid = uuid;
    }

    public void Raise(PlayerEvent happened)
    {
        _raised.Add(happened);
        foreach (var handle in world.Game.Setup.PlayerHandlers)
        {
            handle(this, happened);
        }
    }

    /// <summary>What has happened so far in this request, for answers that list level-ups or released skills.</summary>
    public List<T> Raised<T>()
        where T : PlayerEvent => [.. _raised.OfType<T>()];
}
