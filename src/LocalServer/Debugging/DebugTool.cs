namespace Korvan.LocalServer;

/// <summary>One "Debug/" endpoint, as the client's endpoint browser lists it.</summary>
internal sealed record DebugTool(string Name, string Title, string[] Fields, Action<Call> Apply)
{
    public object Handle(Call call)
    {
        var isAllowed = call.World.Game.Options.DebugKeys.Contains(call.Form.Optional("DebugKey")) && call.Form.Has("DebugKey");
        Refusal.Unless(isAllowed, ErrorCode.InvalidRequest, "デバッグキーが正しくありません。");
        Apply(call);
        return new { User = call.Player.Payload() };
    }
}
