namespace Korvan.LocalServer;

/// <summary>All players and shared state as one transaction sees them. Whatever is changed through it is saved at its end.</summary>
internal sealed class World(Game game, Store store)
{
    private readonly Dictionary<int, Player> _players = [];
    private readonly HashSet<int> _gone = [];
    private readonly List<int> _created = [];
    private readonly Documents _documents = new(store);
    private DateTime? _clock;
    private DateTime? _now;

    public Game Game => game;

    public Store Store => store;

    public Master Master => game.Master;

    public Random Random => game.Random;

    /// <summary>
    /// The server's clock, read once for the whole transaction, when it is first asked for: the same for every player that it touches.
    /// </summary>
    public DateTime Clock
    {
        get => _clock ??= game.Now;
        set => _clock = value;
    }

    /// <summary>
    /// The time of this request: the calling player's <see cref="Player.Now"/>, else the server's clock. What belongs to no player,
    /// as the day's events, follows it.
    /// </summary>
    public DateTime Now
    {
        get => _now ?? Clock;
        set => _now = value;
    }

    /// <summary>
    /// State that belongs to no player, such as the count of store orders. Every transaction that touches it reads and writes it
    /// whole, so it must stay small: what grows with the players' actions gets a table of its own in <see cref="Store"/>.
    /// </summary>
    public T State<T>()
        where T : class, new() => _documents.Get<T>(Documents.SharedOwner);

    public T StateOf<T>(int owner)
        where T : class, new() => owner == Documents.SharedOwner
        ? throw new InvalidOperationException($"The shared owner keeps only shared documents, not {typeof(T).Name}.")
        : _documents.Get<T>(owner);

    /// <summary>The player of that id, or null where there is none, as when an operator deleted the account by hand.</summary>
    public Player? Find(int id)
    {
        if (_players.TryGetValue(id, out var player) || _gone.Contains(id))
        {
            return player;
        }

        player = TrackFound(store.FindAccount(id));
        if (player is null)
        {
            _gone.Add(id);
        }

        return player;
    }

    /// <summary>
    /// The players whom <paramref name="ids"/>, kept in a document, name, in their order, without those who are no longer there, whose
    /// ids it forgets: an account deleted by hand leaves its id in the documents of the players who knew it. Every stored id of another
    /// player that a feature follows goes through here.
    /// </summary>
    public List<Player> StillThere(ICollection<int> ids)
    {
        List<Player> found = [.. ids.Select(Find).OfType<Player>()];
        if (found.Count < ids.Count)
        {
            foreach (var id in ids.Where(_gone.Contains).ToList())
            {
                ids.Remove(id);
            }
        }

        return found;
    }

    public Player? FindByUuid(string uuid) => TrackFound(store.FindAccountByUuid(uuid));

    public Player? FindByFriendId(string friendId) => TrackFound(store.FindAccountByFriendId(friendId));

    /// <summary>The player of an account that the store found: the same one, however often it is found in this transaction.</summary>
    public Player Track(AccountRow account)
    {
        _gone.Remove(account.Id);
        _players.TryAdd(account.Id, new Player(this, account));
        return _players[account.Id];
    }

    /// <summary>Opens an account on the device with <paramref name="uuid"/>; a simulated player has no device.</summary>
    public Player CreatePlayer(string? uuid)
    {
        var player = Track(store.AddAccount(AccountIds.Give(this), uuid, isSimulated: uuid is null));
        _created.Add(player.Id);
        player.Raise(new AccountCreated());
        return player;
    }

    public void Raise(WorldEvent happened)
    {
        foreach (var handle in game.Setup.WorldHandlers)
        {
            handle(this, happened);
        }
    }

    /// <summary>Writes what has changed so far. It may come before the end, since the transaction is kept or undone as a whole.</summary>
    public void Save()
    {
        _documents.SaveChanged();
        PlayerIndex.Keep(this, store.TakeWrittenOwners().Union(_created));
        _created.Clear();
    }

    private Player? TrackFound(AccountRow? account) => account is null ? null : Track(account);
}
