/*
 * Builds the quest selection scene and binds the controls that the rest of the class switches
 * between. The chapter tabs and the event tabs occupy the same strip, and the stage list and the
 * banner list occupy the same area below it. The scene therefore starts with the chapter tabs and
 * stage list active and their counterparts inactive. The Show and Touch methods must keep hiding
 * one when they show the other.
 */
using Korvan.QuestSelect.UI;

namespace Korvan.QuestSelect;

public sealed partial class QuestSelectManager
{
    private const float ListWidth = 704;

    /// <summary>
    /// The quest tab part is bound twice, once as the node to show or hide and once as the
    /// component that receives its handler.
    /// </summary>
    [Scene(nameof(SceneTransition.eSceneName.QuestSelect))]
    private Node Layout() =>
        MenuScreen.Build("quest",
            Kit.Picture("Leader").Size(476, 510).Anchored(Anchor.LowerCenter, -354, 32).Bind(out _leader),
            Kit.Page("Page",
                Ui.Row("Views", Kit.Gap,
                    ViewButton("MainQuestButton", "メイン", "quest", TouchMainQuest).Bind(out _mainQuestButton),
                    ViewButton("EventQuestButton", "イベント", "present", TouchEventQuest).Bind(out _eventQuestButton))
                    .Anchored(Anchor.UpperLeft, 16, -Kit.Gap),
                Ui.Part<QuestProgress>().Anchored(Anchor.LowerLeft, 16, Kit.Gap).Bind(out _progress).Inactive(),
                Ui.Node("Lists",
                    Ui.Part<QuestTabGroup>().DockTop(56, Kit.Gap).Bind(out _questTabObject).Bind(out _questTabGroup),
                    EventTabs().DockTop(56, Kit.Gap).Bind(out _eventQuestTabObject).Inactive(),
                    Ui.Part<QuestList>().Stretch(0, 68, 0, 0).Bind(out _questList),
                    Ui.Part<EventBannerList>().Stretch(0, 68, 0, 0).Bind(out _eventBannerList).Inactive())
                    .DockRight(ListWidth, Kit.Gap)))
            .With<TutorialUnScrollableInputModule>();

    /// <summary>
    /// The left inset of 60 keeps the label clear of the emblem, which is 56 wide.
    /// </summary>
    private static Node ViewButton(string name, string label, string emblem, Action onTap)
    {
        var tab = Kit.Tab(name, label, onTap).Size(188, 56);
        tab.Child("Text")!.FontSize(24).Stretch(60, 0, 12, 2);
        return tab.Containing(MenuScreen.Emblem(emblem, 56).Anchored(Anchor.MiddleLeft, Kit.Gap, 4));
    }

    /// <summary>The tabs stand in the order of the open types.</summary>
    private Node EventTabs()
    {
        var tabs = Kit.Tabs("EventTabs", ("TabPeriodLimited", "期間限定"), ("TabWeekday", "曜日"), ("TabShortPeriod", "ゲリラ"));
        // InitializeEventTab turns a position in this array into an open type, and
        // ShowEventBannerList does the same with the tab number. Moving or inserting a tab without
        // matching the enum would show another type's events.
        _eventTabObjects = [.. tabs.Children];
        // The back button starts hidden, because it is needed only while an event's stages are
        // listed.
        return Ui.Node("EventTabBar",
            tabs.Anchored(Anchor.MiddleLeft).Bind(out _eventQuestTabGroup),
            Kit.GlyphButton("EventBackButton", "back", "一覧へ", TouchEventBackButton, Tone.Navy)
                .Anchored(Anchor.MiddleRight, -Kit.ScrollbarRoom, 0).Bind(out _eventBackButton).Inactive());
    }
}
