using System.Diagnostics.CodeAnalysis;

namespace Korvan.LocalServer;

/// <summary>Ends a request with an error code and a message for the player. Nothing that the request changed is kept.</summary>
internal sealed class Refusal(int code, string message) : Exception(message)
{
    public int Code { get; } = ErrorCode.IsKnown(code)
        ? code
        : throw new InvalidOperationException($"{code} is a result code that ErrorCode does not list.");

    public static void Unless([DoesNotReturnIf(false)] bool condition, int code, string message)
    {
        if (!condition)
        {
            throw new Refusal(code, message);
        }
    }
}
