using System.Text.Json.Nodes;

namespace Korvan.LocalServer.Tests;

/// <summary>One device, speaking HTTP as the game does. Forms are anonymous objects: <c>new { UnitId = 101001 }</c>.</summary>
internal sealed class TestClient(Func<LocalGameServer> server)
{
    public static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private int _nonce;

    public string UserId { get; set; } = "";

    public string Uuid { get; set; } = Guid.NewGuid().ToString();

    /// <summary>The address and options of a server that runs as a program of its own, in place of the one in this process.</summary>
    public (string Address, ServerOptions Options)? Program { get; set; }

    /// <summary>Replaces the correct hash when set.</summary>
    public string? Hash { get; set; }

    public async Task<Answer> LoginAsync()
    {
        var data = await PostAsync("Login", new { post = "empty" });
        UserId = data.Text("User.UserId");
        return data;
    }

    /// <summary>The whole "User" record.</summary>
    public async Task<Answer> UserAsync() => (await GetAsync("User"))["User"];

    /// <summary>The "Data" of a GET that must succeed.</summary>
    public async Task<Answer> GetAsync(string path) => DataOf(await SendAsync(path));

    /// <summary>The "Data" of a POST that must succeed.</summary>
    public async Task<Answer> PostAsync(string path, object? form = null) => DataOf(await SendAsync(path, form ?? new { }));

    /// <summary>The result code of a POST.</summary>
    public async Task<int> CodeOfAsync(string path, object? form = null) => (await SendAsync(path, form ?? new { })).Code;

    /// <summary>The whole envelope, whatever its code; a GET when there is no form.</summary>
    public async Task<Answer> SendAsync(string path, object? form = null) => new(JsonNode.Parse(await SendRawAsync(path, form))!);

    /// <summary>Makes the next request carry the nonce of the last one.</summary>
    public void KeepNonce() => _nonce--;

    public async Task<string> SendRawAsync(string path, object? form = null)
    {
        var (address, options) = Program ?? (server().Address, server().Game.Options);
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, $"{address}/v1/{path}");
        request.Headers.Add("User-id", UserId);
        request.Headers.Add("User-uuid", Uuid);
        request.Headers.Add("User-hash", Hash ?? Identity.HashOf(Uuid, options.CheckSalt));
        request.Headers.Add("Device-type", "2");
        request.Headers.Add("nonce", $"{++_nonce}");
        if (form is not null)
        {
            var fields = form.GetType().GetProperties().ToDictionary(field => field.Name, field => $"{field.GetValue(form)}");
            if (path.StartsWith("Debug/"))
            {
                fields.TryAdd("DebugKey", options.DebugKeys[0]);
            }

            request.Content = new FormUrlEncodedContent(fields);
        }

        using var response = await Http.SendAsync(request);
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    /// <summary>Changes or inspects this device's account directly, in a transaction of its own.</summary>
    public Task WithPlayerAsync(Action<Player> act) => server().Game.RunAsync(world => act(world.Find(int.Parse(UserId))!));

    private static Answer DataOf(Answer envelope)
    {
        Assert.True(envelope.Code == 200, $"Refused with {envelope.Code}: {envelope.Text("Message")}");
        return envelope["Data"];
    }
}
