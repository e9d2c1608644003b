/*
 * Shows the card of one unit and follows its changes. SetData moves the OnUpdate subscription from
 * the old unit to the new one and redraws, and OnDestroy drops it, since the unit would otherwise
 * go on calling a destroyed card. A tap passes the card to onClick, whose handler can get the unit
 * from GetData.
 */
using Korvan.Chara;
using Korvan.Common.UI;

namespace Korvan.Gallery.UI;

/// <summary>The card of one unit in the gallery, which can be tapped once the player has her.</summary>
public sealed class GalleryCharaIcon : Component
{
    private Tolm.ButtonExtension button = null!;
    private Node newLabel = null!;
    private Node lockLabel = null!;
    private CharaIcon charaIcon = null!;
    private Text catchphrase = null!;
    private Text attackName = null!;
    private GalleryUnit? galleryUnit;

    public Action<GalleryCharaIcon>? onClick { get; set; }

    public GalleryUnit? GetData() => galleryUnit;

    public void SetData(GalleryUnit? unit)
    {
        // Unsubscribing first keeps a reused card from answering to its former unit, and from
        // being subscribed twice when the same unit is set again.
        galleryUnit?.OnUpdate -= UpdateStatus;
        galleryUnit = unit;
        galleryUnit?.OnUpdate += UpdateStatus;
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        var unit = galleryUnit is null ? null : UnitData.GetAlly(galleryUnit.UnitId);
        charaIcon.SetData(unit, iShowDetail: false);
        (catchphrase.Value, attackName.Value) = (unit?.Catchphrase, unit?.AttackName);
        // Without a unit neither pattern matches, so an empty card is not tappable but shows no
        // lock either.
        button.Interactable = galleryUnit is { IsOpen: true };
        lockLabel.SetActive(galleryUnit is { IsOpen: false });
        newLabel.SetActive(galleryUnit?.IsNew() ?? false);
    }

    /// <summary>
    /// onClick is read at the moment of the tap, so it can be set or replaced after the card has
    /// been created.
    /// </summary>
    protected override void OnCreated() => button.Clicked.Add(() => onClick?.Invoke(this));

    protected override void OnDestroy() => galleryUnit?.OnUpdate -= UpdateStatus;

    private Node Layout() =>
        Ui.Node("GalleryCharaIcon",
            Kit.Card("Card",
                    Kit.UnitIcon("Icon", 168).Bind(out charaIcon),
                    Kit.Paragraph("Catchphrase", "", Style.Name).Align(Anchor.MiddleCenter).Size(184, 64).Bind(out catchphrase),
                    Kit.Divider(),
                    Kit.Label("AttackName", "", Style.Caption).Width(184).Bind(out attackName))
                .AsColumn(Kit.Gap).Padding(14).Stretch().Tappable<Tolm.ButtonExtension>().Bind(out button)
                .Set<Button>(face => face.Colors = face.Colors with { Disabled = Color.White }),
            Kit.Veil("Locked", Ui.Column("Note", 0, Kit.Icon("lock", 56), Kit.Label("Text", "未獲得", Style.Light)).At(0, 60))
                .Inactive().Bind(out lockLabel),
            GalleryViewBase.NewLabel().At(-40, -22).Bind(out newLabel));
}
