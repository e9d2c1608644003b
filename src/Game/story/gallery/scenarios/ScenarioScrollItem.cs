/*
 * Draws one scenario row from an ItemInfo and reports a tap by passing the row itself, so that the
 * handler can read Info and refresh the row later. The lock veil and the play mark are opposites,
 * both decided by IsUnLock. The row stays tappable when locked and leaves it to the handler what a
 * tap then does.
 */
namespace Korvan.Gallery.UI.Scenario;

/// <summary>The row of one scenario. A locked row can be tapped too, to ask how it is unlocked.</summary>
public sealed class ScenarioScrollItem : Component
{
    public const string TemplatePath = "Prefabs/Gallery/ScenarioScrollItem";

    private Text _HeaderName = null!;
    private Text _ScenarioName = null!;
    private Node _New = null!;
    private Node _Lock = null!;
    private Node _play = null!;
    private Action<ScenarioScrollItem>? onClickAction;

    /// <summary>What a row shows.</summary>
    public interface ItemInfo
    {
        string GetScenarioName();

        string GetHeaderName();

        bool IsNew();

        bool IsUnLock();
    }

    /// <summary>
    /// Null until Setup has run; UpdateStatus reads it without a check.
    /// </summary>
    public ItemInfo Info { get; private set; } = null!;

    public void Setup(ItemInfo info, Action<ScenarioScrollItem> onClick)
    {
        (Info, onClickAction) = (info, onClick);
        UpdateStatus();
    }

    /// <summary>
    /// The row does not listen for changes to its scenario, so whoever changes one must call this
    /// to bring the marks up to date.
    /// </summary>
    public void UpdateStatus()
    {
        (_ScenarioName.Value, _HeaderName.Value) = (Info.GetScenarioName(), Info.GetHeaderName());
        _New.SetActive(Info.IsNew());
        _Lock.SetActive(!Info.IsUnLock());
        _play.SetActive(Info.IsUnLock());
    }

    [Template(TemplatePath)]
    private Node Layout() =>
        Kit.Card("ScenarioScrollItem",
                Kit.Tag("Header", "", Palette.Navy, 88).Bind(out _HeaderName),
                Kit.Line("ScenarioName", "", Style.Name).Bind(out _ScenarioName),
                Kit.Tag("NewLabel", "NEW", Palette.Red, 64).Bind(out _New),
                Kit.Shape("Play", "round_rose", Kit.Icon("play", 28).At(1, 2)).Size(48).Bind(out _play),
                Kit.Veil("Lock", Kit.Icon("lock", 40).Anchored(Anchor.MiddleRight, -20, 2)).IgnoreLayout().Bind(out _Lock))
            .AsRow(Kit.Gap * 2).Padding(16, 0, 16, 4).Height(68).Pressable(() => onClickAction?.Invoke(this));
}
