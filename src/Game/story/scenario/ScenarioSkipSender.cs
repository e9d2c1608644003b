using Korvan.Platform;

namespace Korvan;

/// <summary>The skip button's handler: reports the skip and ends the scenario.</summary>
public sealed class ScenarioSkipSender : Component
{
    public void OnClickSkip()
    {
        if (Node.Require<ScenarioEngine>() is { IsEndScenario: false } engine)
        {
            AnalyticsLogsSender.ScenarioSkip(AdventureManager.Instance.PlayingScenarioLabel);
            engine.Skip();
        }
    }
}
