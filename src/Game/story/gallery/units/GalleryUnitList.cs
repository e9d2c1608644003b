/*
 * Presents one character's units: name, cards, count and a large picture. ShowUnits refills all of
 * these, so one view can serve one character after another. Taps on the cards come from the inner
 * list and are passed on through onClickChara.
 */
namespace Korvan.Gallery.UI;

/// <summary>All the units of one character, and how many of them the player has.</summary>
public sealed class GalleryUnitList : GalleryViewBase
{
    private GalleryUnitListScrollView _unitListView = null!;
    private UnitCounterPanel _unitCounterPanel = null!;
    private Text _unitGroupName = null!;
    private Image _bustUp = null!;

    public Observable<GalleryCharaIcon> onClickChara => _unitListView.onClickChara;

    public void ShowUnits(string unitGroupName, List<GalleryUnit> units)
    {
        _unitGroupName.Value = unitGroupName;
        _unitListView.Show(units);
        _unitCounterPanel.Setup(units.Count(unit => unit.IsOpen), units.Count);
        // Cleared first so that the previous character's picture does not remain while the new one
        // loads, or when no unit is open.
        _bustUp.Sprite = null;
        // The last open unit in list order supplies the picture: of three units with only the
        // third locked, it is the second.
        if (units.FindLast(unit => unit.IsOpen) is { } latest)
        {
            AsyncSpriteLoadHelper.AsyncGetCharaBustUpSprite(latest.UnitId, _bustUp);
        }
    }

    private Node Layout() =>
        Ui.Layer("GalleryUnitList",
            Kit.Picture("BustUp").Scaled(0.84f).Anchored(Anchor.LowerCenter, -384, Kit.FooterHeight - 24).Bind(out _bustUp),
            Kit.Page("Page",
                Kit.Panel("Board",
                        Ui.Row("Heading", Kit.Gap,
                            MenuScreen.Emblem("character", 44),
                            Kit.Line("GroupName", "", Style.Headline).Bind(out _unitGroupName),
                            Ui.Part<UnitCounterPanel>().Bind(out _unitCounterPanel)).Height(52).FlexibleWidth(),
                        Kit.ListWell(Ui.Part<GalleryUnitListScrollView>().Bind(out _unitListView)))
                    .AsColumn(Kit.Gap).Padding(28, 22, 28, 28).Stretch(372, 8, 12, 4)));
}
