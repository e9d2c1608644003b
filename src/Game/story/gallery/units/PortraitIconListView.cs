/*
 * Hosts the portrait strip and its two tabs, and keeps the tabs' new labels up to date. The first
 * Open with arguments initializes the adapter and waits for its Initialized event; only then are
 * the tab events wired and the ally tab selected. From then on a tab change reaches the adapter's
 * SwitchShowList through OnChangeTab. Later opens skip the setup and just show the view again.
 */
using Korvan.Common.UI;

namespace Korvan.Gallery.UI;

/// <summary>The strip of portraits, with a tab for the characters and one for the enemies.</summary>
public sealed class PortraitIconListView : GalleryViewBase
{
    private const int AllyTab = 0;
    private const float PortraitWidth = 260;

    private TabGroup _tabGroup = null!;
    private PortraitIconListAdapter PortraitIconListAdapter = null!;
    private Node NewLabelForAllyTab = null!;
    private Node NewLabelForEnemyTab = null!;
    private GalleryScene m_galleryScene = null!;
    private bool isFinishInitialized;

    /// <summary>
    /// The view cannot work without a scene and a click handler, so the overload that lacks them
    /// throws.
    /// </summary>
    public override void Open() => throw NeedsArguments();

    public void Open(GalleryScene scene, Action<PortraitIcon> onClickPortraitIcon)
    {
        // Stored before Show, because UpdateTab reads it when OnOpen runs.
        m_galleryScene = scene;
        Show();
        if (!isFinishInitialized)
        {
            // Without this flag each return to the portraits would build the adapter's lists anew
            // and subscribe OnListInitialized again.
            isFinishInitialized = true;
            PortraitIconListAdapter.Initialize(scene, onClickPortraitIcon);
            PortraitIconListAdapter.Initialized += OnListInitialized;
        }
    }

    public void UpdateTab()
    {
        NewLabelForAllyTab.SetActive(m_galleryScene.AllyUnits.IsNew());
        NewLabelForEnemyTab.SetActive(m_galleryScene.EnemyUnits.IsNew());
    }

    /// <summary>
    /// Index 0 shows the characters, any other index the enemies.
    /// </summary>
    public void OnChangeTab(int index) => PortraitIconListAdapter.SwitchShowList(index == AllyTab);

    protected override void OnOpen() => UpdateTab();

    // An ally is only ever read while this view is closed, so the enemies alone are watched.
    private void OnListInitialized()
    {
        // The event is set before the tab is forced, so that the first selection can reach
        // OnChangeTab and fill the strip.
        _tabGroup.SetButtonEvent(OnChangeTab);
        _tabGroup.ForceTabChanged(AllyTab);
        _tabGroup.Node.Require<GalleryTabManager>().Init();
        m_galleryScene.EnemyUnits.ForEach(enemy => enemy.OnUpdate += UpdateTab);
    }

    private Node Layout() =>
        Ui.Layer("PortraitIconListView",
            Ui.Image("Shelf", Palette.Shade,
                    Kit.VirtualRow<PortraitIconListAdapter>("Portraits", Templates.Require(PortraitIcon.TemplatePath), PortraitWidth)
                        .With<PortraitIconListAnimator>().Stretch(0, 20, 0, 20).Bind(out PortraitIconListAdapter))
                .Span(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Insets(0, -176, 0, -224)),
            Kit.Page("Page",
                Ui.Row("Tabs", Kit.Gap,
                        GalleryTabButton.Build(0, "AllyTab", "heart", "仲間", NewLabel().Bind(out NewLabelForAllyTab)),
                        GalleryTabButton.Build(1, "EnemyTab", "sword", "魔物", NewLabel().Bind(out NewLabelForEnemyTab)))
                    .With<GalleryTabManager>().With<TabGroup>().Anchored(Anchor.UpperRight, -24, -14).Bind(out _tabGroup)));
}
