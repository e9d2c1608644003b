/*
 * Looks up the current window among the node's children at each call, caching nothing.
 */
using Korvan.Platform;

namespace Korvan.Adventure.UI;

/// <summary>The scenario's message windows.</summary>
public sealed class AdventureMessageWindowManager : MessageWindowManager
{
    public ScenarioMessageWindow? GetCurrentWindow() => Node.GetInChildren<ScenarioMessageWindow>();
}
