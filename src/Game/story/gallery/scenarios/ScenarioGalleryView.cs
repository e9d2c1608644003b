/*
 * Switches between three tab pages and keeps a "new" label on each tab. The first Open wires the
 * tab group, selects the main story and subscribes UpdateTab to each scenario, so that reading one
 * refreshes the labels. SwitchShowList closes the page that is showing and opens the one at the
 * tab's index. The back button leaves an open scenario list first, and the gallery only when no
 * such list is open.
 */
using Korvan.Common.UI;

namespace Korvan.Gallery.UI.Scenario;

/// <summary>The scenario gallery, with a page each for the main story, the events and the characters.</summary>
public sealed class ScenarioGalleryView : GalleryViewBase
{
    private TabGroup _tabGroup = null!;
    private ScenarioView _chapterView = null!;
    private ScenarioView _eventView = null!;
    private ScenarioView _characterView = null!;
    private Node NewLabelForMainTab = null!;
    private Node NewLabelForEventTab = null!;
    private Node NewLabelForCharacterTab = null!;
    private GalleryScene galleryScene = null!;
    private Action? onClickBackButtonAction;
    private bool finishInitialize;

    /// <summary>The keys of the tabs.</summary>
    public enum State
    {
        /// <summary>
        /// The values serve as indexes into Pages, so the two must keep the same order:
        /// MainScenario is 0 and stands for _chapterView.
        /// </summary>
        MainScenario,
        EventScenario,
        CharacterScenario,
    }

    private ScenarioView[] Pages => [_chapterView, _eventView, _characterView];

    public void Open(GalleryScene scene, Action onBack)
    {
        Open();
        (galleryScene, onClickBackButtonAction) = (scene, onBack);
        if (!finishInitialize)
        {
            finishInitialize = true;
            // The handler is set before a tab is forced, and galleryScene before both, because
            // SwitchShowList hands the scene to the page it opens.
            _tabGroup.SetButtonEvent(SwitchShowList);
            _tabGroup.ForceTabChanged((int)State.MainScenario);
            _tabGroup.Node.Require<GalleryTabManager>().Init();
            // Subscribed once per view; doing it on each Open would make one change run UpdateTab
            // several times.
            scene.Scenarios.ForEach(scenario => scenario.OnUpdate += UpdateTab);
        }

        // Also runs when the view is reopened, which picks up changes that raised no OnUpdate.
        UpdateTab();
    }

    public void UpdateTab()
    {
        NewLabelForMainTab.SetActive(galleryScene.MainScenarioGroup.IsNew());
        NewLabelForEventTab.SetActive(galleryScene.EventScenarioGroup.IsNew());
        NewLabelForCharacterTab.SetActive(galleryScene.CharacterScenarioGroup.IsNew());
    }

    public void SwitchShowList(int tabIndex)
    {
        // No page may be open yet, hence the null check. Closing comes first because
        // GetActiveScenarioView returns the first open page, and would be ambiguous with two.
        GetActiveScenarioView()?.Close();
        Pages[tabIndex].Open(galleryScene);
    }

    public ScenarioView? GetActiveScenarioView() => Pages.FirstOrDefault(page => page.IsOpen());

    public void OnClickBackButton()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        // Goes back one level at a time: from the scenarios to their banners, then from the
        // banners to the caller's back action.
        if (GetActiveScenarioView() is { } page && page.IsOpenScenarioScrollView())
        {
            page.CloseScenarioScrollView();
        }
        else
        {
            onClickBackButtonAction?.Invoke();
        }
    }

    private static Node Tab(State tab, string glyph, string label, out Node newLabel) =>
        GalleryTabButton.Build((int)tab, $"{tab}Tab", glyph, label, NewLabel().Bind(out newLabel))
            .Size(200, 72).Align(Anchor.MiddleLeft).Padding(20, 0);

    private Node Layout() =>
        Kit.Page("ScenarioGalleryView",
            Kit.PageTitle("ストーリー", Kit.BackButton("BackButton", OnClickBackButton)).Set<Text>(title => title.Node.Parent!.Width(172)),
            Ui.Column("Tabs", Kit.Gap * 2,
                    Tab(State.MainScenario, "book", "メイン", out NewLabelForMainTab),
                    Tab(State.EventScenario, "flag", "イベント", out NewLabelForEventTab),
                    Tab(State.CharacterScenario, "heart", "キャラ", out NewLabelForCharacterTab))
                .With<GalleryTabManager>().With<TabGroup>().Anchored(Anchor.UpperLeft, 28, -76).Bind(out _tabGroup),
            MenuScreen.Emblem("gallery", 148).Rotated(8).Anchored(Anchor.LowerLeft, 64, 4),
            Kit.Panel("Board",
                    ScenarioView.Build<ChapterScrollView>("メインストーリー").Bind(out _chapterView),
                    ScenarioView.Build<EventScrollView>("イベントストーリー").Bind(out _eventView),
                    ScenarioView.Build<CharacterScrollView>("キャラストーリー").Bind(out _characterView))
                .Stretch(252, 8, 12, 4));
}
