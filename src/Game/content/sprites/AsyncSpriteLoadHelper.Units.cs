/*
 * Works out atlas, page and sprite name for pictures of units and passes them to the shared
 * loading calls. Where the name or page depends on the unit's master row, that row is looked up
 * first. For an unknown unit, icons and skill pictures call back with null, while bust-ups and
 * frames do nothing at all.
 */
namespace Korvan;

using Units = Domain.MasterModel.Units;

public sealed partial class AsyncSpriteLoadHelper
{
    public static void AsyncGetCharaIconSprite(int iUnitId, Image? image, OnFinishLoadSprite? onFinish = null, bool isSetNativeSize = false)
    {
        if (Units.Get(iUnitId) is not { } unit)
        {
            onFinish?.Invoke(null);
            return;
        }

        // Pages are counted within the unit's group by the last three digits of the id. If a page
        // held 20 icons, unit 12045 would be number 45, on page (45 - 1) / 20 + 1 = 3.
        var suffix = $"chara_icon_{unit.GroupId}_{Page(iUnitId % 1000, CharaIconNumPerAtlas)}";
        AsyncGetSprite(Atlas.CharaIcon, $"icon_chara_{iUnitId}", suffix, image, onFinish, isSetNativeSize);
    }

    public static void AsyncGetCharaIconSprite(int iUnitId, Image image, bool isSetNativeSize) =>
        AsyncGetCharaIconSprite(iUnitId, image, null, isSetNativeSize);

    /// <summary>
    /// For an unknown unit the callback is not run, so a caller must not depend on it to continue.
    /// </summary>
    public static void AsyncGetCharaBustUpSprite(int unitId, Image? image, OnFinishLoadSprite? callback = null)
    {
        if (Units.Get(unitId) is { } unit)
        {
            AsyncGetSprite(Atlas.CharaBustUp, unit.BustUpImage, unit.BustUpImage, image, callback, SetIsSetNativeSize: true);
        }
    }

    /// <summary>
    /// The name comes from the id alone, so no master row is needed.
    /// </summary>
    public static void AsyncGetCharaBustUpNewSprite(int iUnitId, Image? image, OnFinishLoadSprite? callback = null)
    {
        var name = $"chara_bust_up_new_{iUnitId}";
        AsyncGetSprite(Atlas.CharaBustUpNew, name, name, image, callback, SetIsSetNativeSize: true);
    }

    public static void AsyncGetCharaSkillSprite(int iUnitId, OnFinishLoadSprite? onFinish)
    {
        if (Units.Get(iUnitId) is null)
        {
            onFinish?.Invoke(null);
            return;
        }

        var name = SkillPictureName(iUnitId);
        new SpriteAssetBundleDownloader.Builder(Atlas.CharaSkill, name)
            .SetAtlasSuffix(name)
            .SetIsNoCache(true)
            .SetOnFinish(onFinish)
            .Create();
    }

    /// <summary>
    /// The frame depends on rarity only, so units of equal rarity share one.
    /// </summary>
    public static void AsyncGetFrameSprite(int iUnitId, Image iImage)
    {
        if (Units.Get(iUnitId) is { } unit)
        {
            AsyncGetSprite(Atlas.CharaFrame, $"gacha_frame_bg_{unit.Rare}", "", iImage);
        }
    }

    /// <summary>
    /// The 0 is a literal digit: a count of 3 gives "gacha_result_icon_reforge_03".
    /// </summary>
    public static void AsyncGetOverLimitSprite(int iOverlimitCount, Image iImage) =>
        AsyncGetSprite(Atlas.Common, $"gacha_result_icon_reforge_0{iOverlimitCount}", "", iImage);

    /// <summary>An ally's motion by its number in the sprite's name, from 1 for standing.</summary>
    public static void AsyncGetCharaMotionSprite(int iUnitId, Image? image, OnFinishLoadSprite? onFinish = null, int iTargetMotion = 1) =>
        AsyncGetSprite(Atlas.CharaMotion, MotionName(iUnitId, $"{iTargetMotion}"), MotionSuffix(iUnitId, false), image, onFinish, true);

    public static void AsyncGetCharaMotionSprite(
        int iUnitId, UnitMotion iMotion, bool iIsEnemy, Image iImage, OnFinishLoadSprite? onFinish = null)
    {
        var target = new SpriteTarget(iImage);
        target.ShowSpinner(hideImage: true);
        // The image is filled before onFinish runs, so changes that the callback makes to it are
        // not overwritten by Show.
        AsyncGetCharaMotionSprite(iUnitId, iMotion, iIsEnemy, sprite =>
        {
            target.Show(sprite, isNativeSize: true);
            onFinish?.Invoke(sprite);
        });
    }

    /// <summary>
    /// The loader is not told which motion is wanted. Its callback serves as the signal to look
    /// that motion up, and the value it passes is ignored.
    /// </summary>
    public static void AsyncGetCharaMotionSprite(int iUnitId, UnitMotion iMotion, bool iIsEnemy, OnFinishLoadSprite? onFinish) =>
        UnitMotionResourceLoader.AsyncGetCharaMotionSprite(
            iUnitId, iIsEnemy, _ => onFinish?.Invoke(GetCharaMotionSprite(iUnitId, iMotion, iIsEnemy)));
}
