/*
 * Draws one banner from an ItemInfo. Setup keeps the data and the tap action, fills in texts and
 * marks, then starts loading the picture. UpdateStatus can be called again on its own when only
 * the scenarios' state has changed, as a reopened banner list does, and leaves the picture alone.
 * ApplayBannerImage also serves the heading above a list of scenarios.
 */
namespace Korvan.Gallery.UI.Scenario;

/// <summary>The banner of a chapter, an event or a character, with how many of its scenarios are unlocked.</summary>
public sealed class ScenarioGroupScrollItem : Component
{
    public const string TemplatePath = "Prefabs/Gallery/ScenarioGroupScrollItem";
    /// <summary>
    /// Takes the kind of group and then its id: "chara" and 12 give gallery_scenario_bnr_chara_12.
    /// ApplayBannerImage relies on the kind being the fourth word.
    /// </summary>
    public const string FileNameFormat = "gallery_scenario_bnr_{0}_{1}";

    public static readonly Vector2 CellSize = new(392, 178);

    private Button _button = null!;
    private Image _banner = null!;
    private Text _Title = null!;
    private Text _Rate = null!;
    private Node _New = null!;
    private Node _Lock = null!;
    private Action? onClickAction;

    /// <summary>What a banner shows.</summary>
    public interface ItemInfo
    {
        string GetBannerName();

        string GetTitle();

        string GetRate();

        bool IsNew();

        bool IsUnLock();
    }

    /// <summary>
    /// Null until Setup has run, so UpdateStatus must not be called earlier.
    /// </summary>
    public ItemInfo Info { get; private set; } = null!;

    /// <summary>Loads a banner's picture from the atlas that the fourth word of its name stands for.</summary>
    public static void ApplayBannerImage(ItemInfo info, Image target)
    {
        var name = info.GetBannerName();
        // Index 3 needs a name of at least four words joined by underscores, or it throws. For
        // gallery_scenario_bnr_chara_12 it picks "chara".
        AsyncSpriteLoader.AsyncGetSprite(
            SpriteManager.Atlas.GalleryScenarioBanner, name, name.Split('_')[3], target, SetIsSetNativeSize: true);
    }

    public void Setup(ItemInfo info, Action onClick)
    {
        (Info, onClickAction) = (info, onClick);
        UpdateStatus();
        ApplayBannerImage(info, _banner);
    }

    public void UpdateStatus()
    {
        (_Title.Value, _Rate.Value) = (Info.GetTitle(), Info.GetRate());
        _New.SetActive(Info.IsNew());
        _Lock.SetActive(!Info.IsUnLock());
        // A locked banner takes no taps, unlike a locked scenario row, which still answers with
        // its condition.
        _button.Interactable = Info.IsUnLock();
    }

    [Template(TemplatePath)]
    private Node Layout() =>
        Ui.Node("ScenarioGroupScrollItem",
            Kit.Card("Card",
                    Ui.Node("Picture", Kit.Picture("Banner").With<FitParent>().Bind(out _banner)).DockTop(126, 8, 8),
                    Ui.Row("Caption", Kit.Gap,
                        Kit.Line("Title", "", Style.Body).Bind(out _Title),
                        Kit.Icon("book", 22),
                        Kit.Label("Rate", "", Style.Number).FontSize(20).Bind(out _Rate)).DockBottom(36, 8, 16))
                .Stretch().Tappable(() => onClickAction?.Invoke()).Bind(out _button)
                .Set<Button>(face => face.Colors = face.Colors with { Disabled = Color.White }),
            Kit.Veil("Lock", Kit.Icon("lock", 56).At(0, 16)).Inactive().Bind(out _Lock),
            GalleryViewBase.NewLabel().At(-38, -18).Bind(out _New)).Size(CellSize.X, CellSize.Y);
}
