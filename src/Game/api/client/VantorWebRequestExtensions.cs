namespace Korvan;

/// <summary>Sets several headers of a request at once.</summary>
public static class VantorWebRequestExtensions
{
    public static WebRequest SetRequestHeader(this WebRequest request, IEnumerable<(string Name, string Value)> headers)
    {
        foreach (var (name, value) in headers)
        {
            request.SetHeader(name, value);
        }

        return request;
    }
}
