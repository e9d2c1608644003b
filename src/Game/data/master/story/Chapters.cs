/*
 * Describes story chapters, keyed by ChapterId, and lets the scenario gallery show them as groups
 * through IScenarioGroupable.
 */
using Korvan.App;
using Korvan.Gallery.UI.Scenario;

namespace Korvan.Domain.MasterModel;

/// <summary>The chapters of the main story.</summary>
public sealed class Chapters : AbstractMaster<Chapters, Chapters.Data, int>
{
    public sealed class Data : IHavePrimaryKey<int>, IScenarioGroupable
    {
        public int Id;
        public int ChapterId;
        public string Title = "";
        public string ImageName = "";

        /// <summary>
        /// ImageName is only the suffix: "01" gives gallery_scenario_bnr_main_01.
        /// </summary>
        public string BannerName => $"gallery_scenario_bnr_main_{ImageName}";

        string IScenarioGroupable.Title => Title;

        public int GetPrimaryKey() => ChapterId;
    }
}
