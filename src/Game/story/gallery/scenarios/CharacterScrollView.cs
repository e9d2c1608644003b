/*
 * Supplies the character tab's groups, and describes a character by a group id whose name comes
 * from the master data.
 */
namespace Korvan.Gallery.UI.Scenario;

/// <summary>The banners of the characters.</summary>
public sealed class CharacterScrollView : AbstractScrollView
{
    protected override void OnInitialize(GalleryScene scene) => GroupList = scene.CharacterScenarioGroup;

    /// <summary>The banner of one character.</summary>
    public sealed class CharaScenarioGroupBanner(int characterGroupId) : IScenarioGroupable
    {
        public string BannerName => string.Format(ScenarioGroupScrollItem.FileNameFormat, "chara", characterGroupId);

        /// <summary>
        /// An id without a master data row gives an empty title.
        /// </summary>
        public string Title => Domain.MasterModel.UnitGroups.Get(characterGroupId)?.Name ?? "";
    }
}
