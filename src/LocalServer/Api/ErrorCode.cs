using System.Reflection;

namespace Korvan.LocalServer;

/// <summary>What the client does with a result code by its common policy, before or unless the wrapper of the request takes it.</summary>
internal enum ClientAction
{
    /// <summary>A window with the message, whose OK leaves the player where they were.</summary>
    ShowsMessage,

    /// <summary>The shut-down window with the message, whose OK ends the game.</summary>
    ShutsDown,

    /// <summary>Asks whether to start afresh with a new account, or else ends the game.</summary>
    OffersNewAccount,

    ReturnsHome,

    /// <summary>A window with the message, whose OK goes back to the title.</summary>
    ReturnsToTitle,

    /// <summary>The maintenance window, with the message as its period; it goes back to the title.</summary>
    ShowsMaintenance,

    /// <summary>Says that the application must be updated, in words of its own, and goes back to the title.</summary>
    AsksForUpdate,

    /// <summary>A small window about the limit of friends, whose OK leaves the player where they were.</summary>
    ShowsFriendLimit,
}

/// <summary>A run of codes that the client's common policy treats alike.</summary>
internal sealed record CodeRange(int First, int Last, ClientAction Action);

/// <summary>Marks a code that lies, on purpose, in a range that the client does more with than show the message.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class MeantAttribute(ClientAction action) : Attribute
{
    public ClientAction Action => action;
}

/// <summary>
/// Every result code that the server refuses a request with, and the ranges that the client treats otherwise than by showing the message.
/// A new code goes here, outside those ranges unless it is meant to do what its range does, which it then says with
/// <see cref="MeantAttribute"/>; a <see cref="Refusal"/> takes no code that is not here. The wrapper of a request may take a code before
/// the common policy, as the friend requests show their own window for theirs.
/// </summary>
internal static class ErrorCode
{
    /// <summary>
    /// The codes that the client's common policy does more with than show the message, as the client has them, which are not all the
    /// server's: it sends none of 100409, 100510, 106000, 109000 to 109007 and 121002, and must not begin to without meaning it.
    /// </summary>
    public static readonly IReadOnlyList<CodeRange> Ranges =
    [
        new(100402, 100402, ClientAction.OffersNewAccount),
        new(100403, 100403, ClientAction.ShutsDown),
        new(100404, 100404, ClientAction.OffersNewAccount),
        new(100409, 100409, ClientAction.OffersNewAccount),
        new(100500, 100500, ClientAction.ReturnsHome),
        new(100501, 100501, ClientAction.ReturnsToTitle),
        new(100503, 100503, ClientAction.ShowsMaintenance),
        new(100510, 100510, ClientAction.ShowsMaintenance),
        new(106000, 106002, ClientAction.AsksForUpdate),
        new(109000, 109002, ClientAction.ReturnsToTitle),
        new(109003, 109003, ClientAction.ReturnsHome),
        new(109004, 109007, ClientAction.ReturnsToTitle),
        new(110010, 110010, ClientAction.OffersNewAccount),
        new(112005, 112005, ClientAction.ShowsFriendLimit),
        new(121002, 121002, ClientAction.ReturnsToTitle),
    ];

    // 1004xx: who is asking, and whether what they ask can be read.
    [Meant(ClientAction.OffersNewAccount)]
    public const int UnknownUser = 100402;

    /// <summary>The user hash does not follow from the uuid with this server's salt. The client shuts down with the message.</summary>
    [Meant(ClientAction.ShutsDown)]
    public const int OtherSalt = 100403;

    /// <summary>
    /// The server cannot keep its save, and kept nothing of the request. The client shuts down with the message, which names the file.
    /// </summary>
    [Meant(ClientAction.ShutsDown)]
    public const int SaveFailed = OtherSalt;

    [Meant(ClientAction.OffersNewAccount)]
    public const int BadCredentials = 100404;

    /// <summary>A missing, malformed or unknown value. The client shows the message and stays where it is.</summary>
    public const int InvalidRequest = 100405;

    /// <summary>Too little of something, or too much to hold. The client shows the message and stays where it is.</summary>
    public const int CannotAfford = InvalidRequest;

    // 1005xx: where the client goes next.
    [Meant(ClientAction.ReturnsHome)]
    public const int ReturnHome = 100500;

    [Meant(ClientAction.ReturnsToTitle)]
    public const int ReturnToTitle = 100501;

    [Meant(ClientAction.ShowsMaintenance)]
    public const int Maintenance = 100503;

    // 106xxx: the gacha, whose wrapper takes these two before the common policy and reloads the gacha scene. Any other request that
    // sent them would ask the player to update the application.
    [Meant(ClientAction.AsksForUpdate)]
    public const int GachaNotOnOffer = 106001;

    [Meant(ClientAction.AsksForUpdate)]
    public const int GachaUsedUp = 106002;

    // 107xxx: quest battles.

    /// <summary>The client forgets its saved battle and goes home.</summary>
    public const int NoOpenBattle = 107000;

    /// <summary>The client goes home.</summary>
    public const int EventClosed = 107001;

    /// <summary>The client goes home.</summary>
    public const int StageLocked = 107002;

    /// <summary>The client only shows the message.</summary>
    public const int QuestRefused = 107007;

    // 108xxx: the store.

    /// <summary>A receipt line that no open order awaits. The client ends the store's purchase, since nothing is owed for it.</summary>
    public const int NoOpenOrder = 108001;

    // 110xxx: taking an account over.
    [Meant(ClientAction.OffersNewAccount)]
    public const int TakenOver = 110010;

    public const int WrongCredentials = 110011;
    public const int TakeOverOfOwnAccount = 110013;

    // 112xxx and 113001: friends. The friend requests' wrapper shows its own window for all but 112005, which the common policy shows.
    public const int Oneself = 112003;
    public const int AlreadyFriends = 112004;

    [Meant(ClientAction.ShowsFriendLimit)]
    public const int TooManyFriends = 112005;

    public const int OtherHasTooManyFriends = 112006;
    public const int AlreadyAsked = 112007;
    public const int TooManyRequests = 112008;
    public const int OtherHasTooManyRequests = 112009;
    public const int NoSuchRequest = 112010;
    public const int NoSuchPlayer = 112011;
    public const int NotFriends = 113001;

    // 114001 and 119xxx: growth. After those that only stale data can cause, the client goes back to its home scene.
    public const int UnknownItem = 114001;
    public const int UnitNotOwned = 119001;
    public const int NotEnoughItems = 119002;
    public const int LevelAtCap = 119003;
    public const int RankAtCap = 119004;
    public const int UnknownSkill = 119005;
    public const int SkillLocked = 119006;

    // 120xxx: guild battles. The result wrappers forget the saved battle at these and show nothing.
    public const int NoSuchFreeMatch = 120002;
    public const int RankSeasonOver = 120006;
    public const int NoSuchRankMatch = 120007;

    /// <summary>Every code above, by its name.</summary>
    public static IReadOnlyDictionary<string, int> All { get; } = typeof(ErrorCode)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral)
        .ToDictionary(field => field.Name, field => (int)field.GetRawConstantValue()!);

    /// <summary>What each code is meant to have the client do: what its attribute says, or else show the message.</summary>
    public static IReadOnlyDictionary<string, ClientAction> Meant { get; } = typeof(ErrorCode)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral)
        .ToDictionary(field => field.Name, field => field.GetCustomAttribute<MeantAttribute>()?.Action ?? ClientAction.ShowsMessage);

    private static readonly HashSet<int> Known = [.. All.Values];

    /// <summary>What the client's common policy does with <paramref name="code"/>.</summary>
    public static ClientAction ActionOf(int code) =>
        Ranges.FirstOrDefault(range => code >= range.First && code <= range.Last)?.Action ?? ClientAction.ShowsMessage;

    public static bool IsKnown(int code) => Known.Contains(code);
}
