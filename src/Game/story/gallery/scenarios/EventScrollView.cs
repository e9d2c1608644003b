namespace Korvan.Gallery.UI.Scenario;

/// <summary>The banners of the events.</summary>
public sealed class EventScrollView : AbstractScrollView
{
    protected override void OnInitialize(GalleryScene scene) => GroupList = scene.EventScenarioGroup;
}
