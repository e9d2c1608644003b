using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Korvan.LocalServer;

/// <summary>
/// The addresses that a server may listen on: each one named as an address, on the loopback unless plain http off it is asked for in so
/// many words, and the debug grants on the loopback only. What is bound is the address as read here, so that no name that fails to be
/// an address leaves the listener to take every interface.
/// </summary>
internal static partial class ServedAddresses
{
    public const string OffLoopbackOption = "--plain-http-off-loopback";

    /// <summary>The addresses of <see cref="ServerOptions.Urls"/> as they are to be bound, separated by ";".</summary>
    /// <exception cref="ArgumentException">
    /// One is not an address, or may not be served as the options ask; the message says which, in one line.
    /// </exception>
    public static string Checked(ServerOptions options)
    {
        var addresses = options.Urls.Split(';').Select(Read).ToList();
        if (addresses.Find(address => !address.IsLoopback) is { } open)
        {
            Refuse(options.Debug, $"--debug is refused on {open.Url}: the debug grants are served on loopback addresses only");
            Refuse(
                !options.PlainHttpOffLoopback,
                $"{open.Url} is not a loopback address: plain http is served off the loopback only with {OffLoopbackOption}, "
                + "as behind a TLS proxy");
        }

        return string.Join(';', addresses.Select(address => address.Url));
    }

    /// <summary>Whether every address of the checked <paramref name="urls"/> is a loopback one.</summary>
    public static bool AreLoopback(string urls) => urls.Split(';').Select(Read).All(address => address.IsLoopback);

    private static Address Read(string text)
    {
        var shown = (text.Length > 80 ? text[..80] + "…" : text).ReplaceLineEndings(" ");
        Refuse(
            text.StartsWith("https://", StringComparison.OrdinalIgnoreCase),
            $"{shown} is https, which the server leaves to a TLS proxy in front of it: listen on plain http, with {OffLoopbackOption} "
                + "if off the loopback");
        var parts = UrlPattern().Match(text);
        Refuse(!parts.Success, $"\"{shown}\" is not an address to listen on, such as http://127.0.0.1:8080");
        var (host, portText) = (parts.Groups["host"].Value.ToLowerInvariant(), parts.Groups["port"].Value);
        var port = portText == "" ? 80 : int.Parse(portText, CultureInfo.InvariantCulture);
        Refuse(port > IPEndPoint.MaxPort, $"{shown} names the port {portText}, past the last, {IPEndPoint.MaxPort}");
        if (host is "localhost" or "*" or "+")
        {
            Refuse(
                host == "localhost" && port == 0,
                $"{shown} asks for a free port on localhost, which has two addresses: name a port, or use http://127.0.0.1:0");
            return new Address($"http://{host}:{port}", host == "localhost");
        }

        var ip = AddressOf(host);
        Refuse(
            ip is null,
            $"{shown} does not name an address: {host} is no IPv4 address of four numbers to 255, nor an IPv6 one in brackets");
        // The listener cannot bind an IPv4 address in its IPv6 form, and would stop the start only once the data was open.
        Refuse(ip!.IsIPv4MappedToIPv6, $"{shown} names an IPv4 address in IPv6 form: write it as http://{ip.MapToIPv4()}:{port}");
        var shape = ip.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{ip}]" : ip.ToString();
        return new Address($"http://{shape}:{port}", IPAddress.IsLoopback(ip));
    }

    private static IPAddress? AddressOf(string host)
    {
        if (host.StartsWith('['))
        {
            return IPAddress.TryParse(host[1..^1], out var v6) && v6.AddressFamily == AddressFamily.InterNetworkV6 ? v6 : null;
        }

        // The parser of addresses also takes "127.1", "2130706433" and "010.0.0.1" (which is 8.0.0.1), which no operator means.
        return DottedQuad().IsMatch(host) && host.Split('.').All(part => int.Parse(part, CultureInfo.InvariantCulture) <= 255)
            && IPAddress.TryParse(host, out var v4)
            ? v4
            : null;
    }

    private static void Refuse(bool isRefused, string reason)
    {
        if (isRefused)
        {
            throw new ArgumentException(reason);
        }
    }

    private sealed record Address(string Url, bool IsLoopback);

    [GeneratedRegex(@"^http://(?<host>\[[0-9A-Fa-f:.%]+\]|[^\[\]/:?#@\s]+)(?::(?<port>[0-9]{1,5}))?/?\z", RegexOptions.IgnoreCase)]
    private static partial Regex UrlPattern();

    [GeneratedRegex(@"^(0|[1-9][0-9]{0,2})(\.(0|[1-9][0-9]{0,2})){3}\z")]
    private static partial Regex DottedQuad();
}
