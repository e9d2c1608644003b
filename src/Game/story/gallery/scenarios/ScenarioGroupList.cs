using Korvan.Domain.MasterModel;
using Korvan.Gallery.UI.Scenario;

namespace Korvan.Gallery;

/// <summary>The banners of one tab of the scenario gallery.</summary>
public sealed class ScenarioGroupList : ReversibleList<ScenarioGroup>, ScenarioGroupListable
{
    public static IEnumerable<ScenarioGroup> ByChapter(GalleryScenarios all) => Chapters.GetInstance().GetList()
        .Select(row => new ScenarioGroup(row, all.Where(each => each.IsMainScenario() && each.ChapterId == row.ChapterId)))
        .Where(HasScenarios);

    public static IEnumerable<ScenarioGroup> ByEvent(GalleryScenarios all) => EventSettings.GetInstance().GetList()
        .Select(row => new ScenarioGroup(row, all.Where(each => each.IsEventScenario() && each.EventId == row.EventId)))
        .Where(HasScenarios);

    /// <summary>Ends at the first character without a scenario, where the other two walks pass over an empty group.</summary>
    public static IEnumerable<ScenarioGroup> ByCharacter(GalleryScenarios all) => CharacterScenarios.GetInstance().GetList()
        .GroupBy(row => row.CharacterGroupId, row => row.ScenarioId)
        .Select(ids => new ScenarioGroup(
            new CharacterScrollView.CharaScenarioGroupBanner(ids.Key), all.Where(each => ids.Contains(each.ScenarioId))))
        .TakeWhile(HasScenarios);

    public bool IsNew() => Exists(group => group.IsNew());

    private static bool HasScenarios(ScenarioGroup group) => group.Scenarios.Count > 0;
}
