using System.Net;
using System.Text;

namespace Korvan.Tests;

/// <summary>A content host whose bundles, list and manifest a test sets freely.</summary>
public sealed class ScriptedHost : HttpMessageHandler
{
    // A terabyte: as good as endless.
    private const long Endless = 1L << 40;

    private readonly List<string> _requests = [];
    private long _sent;

    public OrderedDictionary<string, byte[]> Files { get; } = [];

    public HashSet<string> LeftOutOfManifest { get; } = [];

    /// <summary>How many of the next answers for a file are spoilt.</summary>
    public Dictionary<string, int> Spoilt { get; } = [];

    /// <summary>Files that the host does not answer for: their requests fail in transport.</summary>
    public HashSet<string> Down { get; } = [];

    /// <summary>Files answered with their bytes and then this many more; null goes on without end, and gives no length.</summary>
    public Dictionary<string, long?> Padded { get; } = [];

    /// <summary>How many bytes of answers' bodies have been sent so far.</summary>
    public long BytesSent => Interlocked.Read(ref _sent);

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
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = ContentOf(name, body) });
        }
    }

    private HttpContent ContentOf(string name, byte[] body)
    {
        if (!Padded.TryGetValue(name, out var extra))
        {
            return new ByteArrayContent(body);
        }

        var content = new StreamContent(new PaddedBody(this, body, body.Length + (extra ?? Endless)));
        content.Headers.ContentLength = extra is null ? null : body.Length + extra;
        return content;
    }

    private byte[] BodyOf(string name) => name switch
    {
        "Android" => new BundleManifest(Files.Keys.Except(LeftOutOfManifest).ToDictionary(key => key, _ => new string('0', 32))).ToBundle(),
        "assetbundles.csv" => Encoding.UTF8.GetBytes(
            List ?? string.Join(",\n", Files.Select(file => $"\"{file.Key}\",{AssetManager.GetCRC32(file.Value):x},{file.Value.Length}"))),
        _ => Files[name],
    };

    /// <summary>The bytes, then zeros to the length, counted as they are sent.</summary>
    private sealed class PaddedBody(ScriptedHost host, byte[] bytes, long length) : Stream
    {
        private long _position;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => _position; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var sent = (int)Math.Min(count, length - _position);
            buffer.AsSpan(offset, sent).Clear();
            if (_position < bytes.Length)
            {
                bytes.AsSpan((int)_position, (int)Math.Min(sent, bytes.Length - _position)).CopyTo(buffer.AsSpan(offset));
            }

            _position += sent;
            Interlocked.Add(ref host._sent, sent);
            return sent;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
