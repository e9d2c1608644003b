/*
 * Reads the body, the identity headers and the nonce of an HTTP request once, and turns them into
 * the form and fingerprint that the endpoints and the re-send check work with.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Korvan.LocalServer;

/// <summary>What the API needs of an HTTP request.</summary>
/// <param name="Fingerprint">Equal for a request and its re-send; null without a nonce.</param>
internal sealed record ApiRequest(Identity Identity, Form Form, string Origin, string? Fingerprint)
{
    public static async Task<ApiRequest> ReadAsync(HttpRequest http)
    {
        using var reader = new StreamReader(http.Body);
        var body = await reader.ReadToEndAsync(http.HttpContext.RequestAborted);
        var identity = new Identity(Header("User-id"), Header("User-uuid"), Header("User-hash"), Header("Device-type"));
        var nonce = Header("nonce");
        // Covers the body and query as well as the nonce, so a nonce reused with other fields
        // counts as a new request. An absent header reads as "", which for the nonce means no
        // re-send protection.
        var whole = string.Join('\n', identity.Uuid, nonce, http.Method, http.Path, http.QueryString, body);
        var fingerprint = nonce == "" ? null : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(whole)));
        return new ApiRequest(identity, Form.Parse($"{http.QueryString}&{body}"), $"{http.Scheme}://{http.Host}", fingerprint);

        string Header(string name) => http.Headers[name].ToString();
    }
}
