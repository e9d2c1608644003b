namespace Korvan.Gallery.UI.Scenario;

/// <summary>The banners of the main story's chapters.</summary>
public sealed class ChapterScrollView : AbstractScrollView
{
    protected override void OnInitialize(GalleryScene scene) => GroupList = scene.MainScenarioGroup;
}
