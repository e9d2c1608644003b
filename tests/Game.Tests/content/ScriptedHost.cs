using System.Net;
using System.Text;

namespace Korvan.Tests;

/// <summary>A content host whose bundles, list and manifest a test sets freely.</summary>
public sealed class ScriptedHost : HttpMessageHandler
{
    private readonly List<string> _requests = [];

    public OrderedDictionary<string, byte[]> Files { get; } = [];

    public HashSet<string> LeftOutOfManifest { get; } = [];

    /// <summary>How many of the next answers for a file are spoilt.</summary>
    public Dictionary<string, int> Spoilt { get; } = [];

    /// <summary>Files that the host does not answer for: their requests fail in transport.</summary>
    public HashSet<string> Down { get; } = [];

    /// <summary>Served in place of the true list.</summary>
    public string? List { get; set; }

    /// <summary>Publishes a bundle that holds one text, named like the bundle.</summary>
    public void Publish(string name, string text = "one")
    {
        var bundle = BundleWriter.Write([new BundleEntry(name.Split('/')[^1], AssetKind.Text, Encoding.UTF8.GetBytes(text))]);
        Files[name] = name == "scenes" ? bundle : Tolm.Encrypt.ObfuscationData(bundle, AssetManager.s_Key, AssetManager.s_Iv);
    }

    public int RequestsFor(string name)
    {
        lock (_requests)
        {
            return _requests.Count(request => request == name);
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        lock (_requests)
        {
            var name = request.RequestUri!.AbsolutePath.Split("/EncryptedAndroid/")[1];
            _requests.Add(name);
            if (Down.Contains(name))
            {
                throw new HttpRequestException($"{name} is not served");
            }

            var body = Spoilt.GetValueOrDefault(name) >= _requests.Count(each => each == name) ? "spoilt"u8.ToArray() : BodyOf(name);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) });
        }
    }

    private byte[] BodyOf(string name) => name switch
    {
        "Android" => new BundleManifest(Files.Keys.Except(LeftOutOfManifest).ToDictionary(key => key, _ => new string('0', 32))).ToBundle(),
        "assetbundles.csv" => Encoding.UTF8.GetBytes(
            List ?? string.Join(",\n", Files.Select(file => $"\"{file.Key}\",{AssetManager.GetCRC32(file.Value):x},{file.Value.Length}"))),
        _ => Files[name],
    };
}
