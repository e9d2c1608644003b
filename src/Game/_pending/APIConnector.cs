/*
 * Answers false whenever asked if a connection is in progress, through one shared instance.
 */
namespace Korvan;

public sealed class APIConnector : Component
{
    public static APIConnector Instance { get; } = new();

    public bool IsConnecting => false;
}
