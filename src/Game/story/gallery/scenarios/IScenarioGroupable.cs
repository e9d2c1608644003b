namespace Korvan.Gallery.UI.Scenario;

/// <summary>A group of scenarios that the gallery shows as one banner.</summary>
public interface IScenarioGroupable
{
    /// <summary>The banner's sprite name.</summary>
    string BannerName { get; }

    string Title { get; }
}
