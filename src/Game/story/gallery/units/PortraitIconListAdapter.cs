/*
 * Feeds the portrait strip from one of two lists, picked by isAlly. Initialize must come first,
 * since it makes both lists and stores the scene and the click handler. SwitchShowList then
 * empties both and fills the chosen one, and UpdateItem reads a holder's row from that same list.
 */
using Korvan.Platform;

namespace Korvan.Gallery.UI;

/// <summary>Fills the strip of portraits with the characters or with the enemies.</summary>
public sealed class PortraitIconListAdapter : ListAdapter<PortraitIconViewsHolder>
{
    private GalleryScene m_galleryScene = null!;
    private Action<PortraitIcon>? m_onClickPortraitIcon;
    private ListData<PortraitIcon.UnitGroup> AllyData = null!;
    private ListData<PortraitIcon.Unit> EnemyData = null!;
    private bool isAlly;

    /// <summary>Moves the enemies numbered 290000 to 290999 to the front, and keeps the order otherwise.</summary>
    public static List<GalleryUnit> SortEnemies(List<GalleryUnit> enemies)
    {
        // Integer division drops the last three digits: 290999 / 1000 is 290, while 291000 / 1000
        // is 291. The list passed in is itself changed and returned.
        var leading = enemies.FindAll(enemy => enemy.UnitId / 1000 == 290);
        enemies.RemoveAll(leading.Contains);
        enemies.InsertRange(0, leading);
        return enemies;
    }

    public void Initialize(GalleryScene scene, Action<PortraitIcon> onClickPortraitIcon)
    {
        (AllyData, EnemyData) = (new(this), new(this));
        (m_galleryScene, m_onClickPortraitIcon) = (scene, onClickPortraitIcon);
        Node.Require<PortraitIconListAnimator>().BringInAnimation();
    }

    public void SwitchShowList(bool isAlly)
    {
        // Set before the lists change, because UpdateItem picks its list by this flag.
        this.isAlly = isAlly;
        AllyData.Clear();
        EnemyData.Clear();
        if (isAlly)
        {
            CreateAllyList();
        }
        else
        {
            CreateEnemyList();
        }
    }

    protected override PortraitIconViewsHolder CreateItem()
    {
        var holder = base.CreateItem();
        holder.portraitIcon.Sized(ItemLength);
        return holder;
    }

    protected override void UpdateItem(PortraitIconViewsHolder holder) =>
        holder.portraitIcon.Setup(isAlly ? AllyData[holder.Index] : EnemyData[holder.Index], m_onClickPortraitIcon);

    /// <summary>
    /// GroupBy keeps the order of first appearance, so group ids 5, 3, 5 make two portraits: 5 with
    /// two units, then 3.
    /// </summary>
    private void CreateAllyList() => AllyData.Insert(
        0, m_galleryScene.AllyUnits.GroupBy(unit => unit.GroupId).Select(units => new PortraitIcon.UnitGroup(units.Key, units)));

    /// <summary>
    /// SortEnemies reorders its argument, so it gets a copy and the scene's own list keeps its
    /// order.
    /// </summary>
    private void CreateEnemyList() => EnemyData.Insert(0, SortEnemies([.. m_galleryScene.EnemyUnits]));
}
