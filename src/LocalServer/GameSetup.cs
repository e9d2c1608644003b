namespace Korvan.LocalServer;

/// <summary>What a feature's <c>Register</c> method plugs itself into. Paths are those below "/v1/".</summary>
internal sealed class GameSetup(bool isDebug)
{
    public List<ApiEndpoint> Endpoints { get; } = [];

    public List<DebugTool> DebugTools { get; } = [];

    public List<(string Path, string Key, Func<Call, object?> Value)> AnswerAdditions { get; } = [];

    public Dictionary<UserPart, Func<Player, object?>> UserParts { get; } = [];

    public List<(EnvelopeFlag Flag, Func<Player, bool> IsSet)> Flags { get; } = [];

    public Dictionary<string, Func<World, Form, Html>> Pages { get; } = [];

    public List<Action<World, object>> WorldHandlers { get; } = [];

    public List<Action<Player, object>> PlayerHandlers { get; } = [];

    /// <summary>Adds a GET endpoint; what <paramref name="handle"/> returns becomes the answer's "Data".</summary>
    public void Get(string path, Func<Call, object> handle, Access access = Access.Player) =>
        Endpoints.Add(new ApiEndpoint("GET", path, handle, access));

    /// <summary>Adds a POST endpoint; what <paramref name="handle"/> returns becomes the answer's "Data".</summary>
    public void Post(string path, Func<Call, object> handle, Access access = Access.Player) =>
        Endpoints.Add(new ApiEndpoint("POST", path, handle, access));

    /// <summary>Adds "Debug/<paramref name="name"/>" on a debug server. It checks the key and answers with the whole user.</summary>
    public void Debug(string name, string title, string[] fields, Action<Call> apply)
    {
        if (isDebug)
        {
            var tool = new DebugTool(name, title, fields, apply);
            DebugTools.Add(tool);
            Post("Debug/" + name, tool.Handle);
        }
    }

    /// <summary>Sets one key in the "Data" of another feature's endpoint, after that endpoint has run.</summary>
    public void AddToAnswer(string path, string key, Func<Call, object?> value) => AnswerAdditions.Add((path, key, value));

    /// <summary>Supplies one part of the user payload.</summary>
    public void Provide(UserPart part, Func<Player, object?> value) => UserParts.Add(part, value);

    /// <summary>Sets a badge or flag of the envelope whenever <paramref name="isSet"/> holds. It runs for every answer.</summary>
    public void Flag(EnvelopeFlag flag, Func<Player, bool> isSet) => Flags.Add((flag, isSet));

    /// <summary>Whether any feature raises that flag for the player.</summary>
    public bool IsSet(EnvelopeFlag flag, Player player) => Flags.Any(source => source.Flag == flag && source.IsSet(player));

    /// <summary>Adds the page "webview/<paramref name="name"/>", made from the query's fields.</summary>
    public void Page(string name, Func<World, Form, Html> render) => Pages.Add(name, render);

    /// <summary>Reacts, inside the same transaction, to something that happened to a player.</summary>
    public void On<TEvent>(Action<Player, TEvent> handle)
        where TEvent : PlayerEvent => PlayerHandlers.Add(Only(handle));

    /// <summary>Reacts to something that concerns no single player.</summary>
    public void OnWorld<TEvent>(Action<World, TEvent> handle)
        where TEvent : WorldEvent => WorldHandlers.Add(Only(handle));

    private static Action<TSubject, object> Only<TSubject, TEvent>(Action<TSubject, TEvent> handle) => (subject, happened) =>
    {
        if (happened is TEvent wanted)
        {
            handle(subject, wanted);
        }
    };
}
