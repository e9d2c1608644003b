/*
 * Shows either a tab's banners or the scenarios behind one of them, closing one list before
 * opening the other. A tapped banner leads to OpenScenarioScrollView, and CloseScenarioScrollView
 * leads back.
 */
namespace Korvan.Gallery.UI.Scenario;

/// <summary>One tab's page, which shows its banners or the scenarios behind one of them, and stays as it was left.</summary>
public sealed class ScenarioView : GalleryViewBase
{
    private AbstractScrollView scenarioGroupScrollView = null!;
    private ScenarioScrollView scenarioScrollView = null!;
    private GalleryScene galleryScene = null!;

    public static Node Build<TBanners>(string heading)
        where TBanners : AbstractScrollView, new() => Ui.Part<ScenarioView>(view =>
        Ui.Node("ScenarioView",
                Ui.Part<TBanners>(banners => banners.ListLayout(heading)).Bind(out view.scenarioGroupScrollView),
                Ui.Part<ScenarioScrollView>().Inactive().Bind(out view.scenarioScrollView))
            .Stretch(24, 20, 24, 28).Inactive());

    public override void Open() => throw NeedsArguments();

    public void Open(GalleryScene scene)
    {
        Show();
        // Must be set before CloseScenarioScrollView, which passes the scene on to the banner
        // list.
        galleryScene = scene;
        // An open scenario list is left as it is. Otherwise the call serves to open the banner
        // list, even on the first visit, when there is no scenario list to close.
        if (!IsOpenScenarioScrollView())
        {
            CloseScenarioScrollView();
        }
    }

    public bool IsOpenScenarioScrollView() => scenarioScrollView.IsOpen();

    public void OpenScenarioScrollView(GalleryScenarios scenarios)
    {
        scenarioGroupScrollView.Close();
        scenarioScrollView.Open(scenarios);
    }

    public void CloseScenarioScrollView()
    {
        scenarioScrollView.Close();
        scenarioGroupScrollView.Open(galleryScene, banner =>
        {
            OpenScenarioScrollView(banner.Scenarios);
            // Open fills only the rows, so the heading has to be set separately from the banner
            // that was tapped.
            scenarioScrollView.ShowHeading(banner);
        });
    }
}
