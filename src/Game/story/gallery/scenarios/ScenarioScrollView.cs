/*
 * Lists the scenarios of one group and plays the one that is tapped. When an open scenario is
 * about to finish, an unread one is reported to the server; the reply announces any reward and
 * marks the scenario read, which also notifies its listeners. A locked scenario shows its unlock
 * condition instead. Rows are refreshed by these callbacks, and again when the view is enabled.
 */
using Korvan.Api;
using Korvan.Domain.MasterModel;
using static Korvan.Api.Response.ScenarioReadApiResponse;

namespace Korvan.Gallery.UI.Scenario;

/// <summary>The scenarios behind one banner: plays them, and reports a first reading.</summary>
public sealed class ScenarioScrollView : GalleryViewBase
{
    private ScrollView _ScenarioScroller = null!;
    private Image _banner = null!;
    private Text _title = null!;
    private OrderButton? orderButton;
    private GalleryScenarios scenarios = [];

    public OrderButton OrderButton => orderButton ??= OrderButton.Create(Node);

    public override void Open() => throw NeedsArguments();

    public void Open(GalleryScenarios shown)
    {
        Show();
        // Keeps the group's own list rather than a copy, so an order chosen here is still in force
        // when the group is opened again.
        scenarios = shown;
        UpdateList();
        // Each group brings its own list, so the button is bound anew; otherwise a tap would
        // reverse the group shown before.
        OrderButton.Bind(scenarios, UpdateList);
    }

    public void ShowHeading(ScrollItem group)
    {
        _title.Value = group.GetTitle();
        ScenarioGroupScrollItem.ApplayBannerImage(group, _banner);
    }

    public void Clear() => _ScenarioScroller.Content.DestroyChildren();

    public void UpdateList()
    {
        Clear();
        OrderButton.ChangeState(scenarios.IsAscending);
        var template = Templates.Require(ScenarioScrollItem.TemplatePath);
        scenarios.ForEach(scenario => template.Instantiate<ScenarioScrollItem>(_ScenarioScroller.Content).Setup(scenario, OnClickAction));
        _ScenarioScroller.VerticalPosition = 1;
    }

    // A scenario can belong to two tabs, and may have been read on the other one.
    protected override void OnEnable() =>
        _ScenarioScroller.Content.GetAllInChildren<ScenarioScrollItem>().ForEach(row => row.UpdateStatus());

    private static void OnClickAction(ScenarioScrollItem row)
    {
        // Taps are ignored while a scenario is playing, so a second one cannot be started on top
        // of it.
        if (AdventureManager.Instance.IsPlaying || row.Info is not GalleryScenario scenario)
        {
            return;
        }

        if (scenario.IsOpen)
        {
            OpenScenario(scenario, row);
        }
        else
        {
            ModalCommonMessage.OpenMin("開放条件", scenario.ReadableConditionText);
        }
    }

    private static void OpenScenario(GalleryScenario scenario, ScenarioScrollItem row)
    {
        var key = ScenarioSettings.GetScenarioKey(scenario.ScenarioId);
        AdventureManager.Instance.PlayScenario(key, onPreFinish: () => ReportReading(scenario, row), onPostFinish: () =>
        {
            AnalyticsLogsSender.ScenarioEnd(key);
            // The row may have been destroyed in the meantime, for instance by a rebuild of the
            // list, and is then left alone.
            row.OrNull()?.UpdateStatus();
        });
    }

    private static void ReportReading(GalleryScenario scenario, ScenarioScrollItem row)
    {
        // A scenario that is already read sends no request, so replaying it announces no reward.
        if (scenario.IsUnread)
        {
            ScenarioApi.ConnectGetUnitScenarioRead(scenario.ScenarioId, response =>
            {
                AnnounceReward(response.Data.Rewarded);
                // Happens only once the reply is in; until then the scenario counts as unread, and
                // its "new" marks stay.
                scenario.SetIsUnread(false);
                // The reply may come after the refresh in onPostFinish, which would still have
                // drawn the row as new.
                row.OrNull()?.UpdateStatus();
            });
        }
    }

    private static void AnnounceReward(ScenarioReadApiResponseRewarded? reward)
    {
        // The reply may carry no reward or an empty one, and then no message appears.
        if (reward is not null && !reward.IsEmpty())
        {
            var gift = ItemUtility.GetNameWithAmount((Items.ItemType)reward.PresentType, reward.PresentObjectId, reward.Amount);
            ModalCommonMessage.Open("初回再生報酬", $"{gift}を受け取りました\n※「プレゼント」へ送られました");
        }
    }

    private Node Layout() =>
        Ui.Layer("Scenarios",
                Ui.Row("Heading", Kit.Gap * 2,
                    Ui.Node("Picture", Kit.Picture("Banner").With<FitParent>().Bind(out _banner)).Size(336, 112),
                    Kit.Line("Title", "", Style.Headline).Align(Anchor.LowerLeft).Height(96).Bind(out _title)).FlexibleWidth(),
                Kit.ListWell(Kit.ScrollColumn("List").Bind(out _ScenarioScroller)))
            .AsColumn(Kit.Gap);
}
