/*
 * Builds the node tree of the profile in two forms from shared pieces. PageLayout makes the page
 * of the scene and OverlayLayout the window for another player; both use Character, OwnTools and
 * Sheet, and Sheet joins Identity and Support. The Bind calls and out arguments fill the fields
 * that the rest of the class works with, so a form must be built before anything is loaded or
 * shown. Pickers belongs to the scene and has to run after PageLayout, because it asks the bound
 * characterController for its picker.
 */
using Korvan.Chara.UI;
using Korvan.Common.UI;
using Korvan.Team.UI;
using Korvan.Title.UI;

namespace Korvan;

public sealed partial class ProfileObject
{
    /// <summary>
    /// Used by both forms: the page docks the sheet at this width, and the overlay makes it 848 by
    /// 552.
    /// </summary>
    private const float SheetWidth = 848;
    /// <summary>
    /// Identity also derives the height of its well from this: four figures need 4 * 34 + 16 = 152.
    /// Adding a figure means raising that 4 as well.
    /// </summary>
    private const float FigureHeight = 34;

    // At 16:9 the tools stand beside her skirt; a screen as tall as 4:3 has room for them under the page's title, above her head.
    private const float RoomForToolsAbove = 144;

    /// <summary>The profile scene's form, which goes with <see cref="Pickers"/>.</summary>
    internal Node PageLayout() =>
        Ui.Layer("Profile",
            Character().Scaled(0.84f).Anchored(Anchor.LowerCenter, -416, Kit.FooterHeight - 16)
                .With(OnTallScreen(Anchor.LowerCenter, -400, Kit.FooterHeight - 16)),
            OwnTools().Anchored(Anchor.LowerCenter, -368, Kit.FooterHeight + 12)
                .With(OnTallScreen(Anchor.UpperLeft, 16, -Kit.HeaderHeight - 64)),
            Kit.Page("Page",
                Kit.PageTitle("プロフィール", Kit.BackButton("CloseButton", OnClickReturnButton).Bind(out CloseButton))
                    .Set<Text>(title => title.Node.Parent!.Width(196)),
                Sheet().DockRight(SheetWidth, 8, 4)));

    /// <summary>The lists of units and titles, to be laid over the scene.</summary>
    internal Node[] Pickers() =>
    [
        characterController.Picker(),
        Ui.Image("SupportListBackground", Palette.Dim,
                Ui.Part<UnitList>().Height(544).Padding(32, 36, 32, 28).At(0, -16).Bind(out unitList).Containing(
                    Kit.TitleBar("サポートキャラ変更").IgnoreLayout(),
                    Kit.CloseCorner("CloseUnitListButton", OnClickCloseUnitList).IgnoreLayout()))
            .Stretch().Bind(out charaListBackground).Inactive(),
        Ui.Part<TitleList>().Bind(out _titleList),
    ];

    // There she also steps in from the edge, so that her sword is whole.
    private static TallScreenPlacement OnTallScreen(Anchor anchor, float x, float y) =>
        new() { Room = RoomForToolsAbove, Anchor = anchor, Position = new Vector2(x, y) };

    /// <summary>
    /// The button goes back to the caller's field so that EditButtons can hide it on another
    /// player's profile.
    /// </summary>
    private static Node EditButton(string name, Action onTap, out Button button) =>
        Kit.RoundButton(name, "edit", onTap, Tone.Blue, 48).Bind(out button);

    /// <summary>
    /// Only the caption is fixed here. The value stays with the caller, and ShowSummary fills it
    /// from the answer.
    /// </summary>
    private static Node Figure(string glyph, string caption, out Text value) =>
        Ui.Row("Figure", Kit.Gap, Kit.Icon(glyph, 24), Kit.Stat(caption, out value)).Height(FigureHeight).FlexibleWidth();

    /// <summary>
    /// OwnTools is built here although its buttons stay hidden for another player, because
    /// ShowEmpty goes through EditButtons and would fail on a null button. The lists from Pickers
    /// are not built, so unitList, charaListBackground and _titleList remain null in this form, and
    /// the handlers that use them must stay out of reach behind hidden buttons.
    /// </summary>
    [Template("prefabs/profile/Profile")]
    private Node OverlayLayout() =>
        Ui.Layer("Profile",
            Ui.Image("BackPanel", Palette.Dim).Stretch(),
            Kit.Stage("Stage",
                Kit.Plate("Alcove",
                        Ui.Layer("View", Kit.Backdrop("profile"), Character().Scaled(0.88f).At(-8, -40)).Stretch(6).Clipped(12))
                    .Size(300, 528).Anchored(Anchor.MiddleLeft, 12, -8),
                OwnTools(),
                Sheet().Padding(28, 40, 28, 28).Size(SheetWidth, 552).Anchored(Anchor.MiddleRight, -20, -12).Containing(
                    Kit.TitleBar("プロフィール").IgnoreLayout(),
                    Kit.CloseCorner("CloseButton", OnClickReturnButton).IgnoreLayout().Bind(out CloseButton))));

    /// <summary>
    /// Each form adds its own scale and place. The page replaces this anchor with LowerCenter,
    /// while the overlay keeps it and only shifts the figure.
    /// </summary>
    private Node Character() => Ui.Part<HomeCharacterController>().Width(336).Anchored(Anchor.LowerLeft).Bind(out characterController);

    /// <summary>
    /// The lambda reads characterController at the tap, not while building, so this column does not
    /// depend on Character having been built first.
    /// </summary>
    private Node OwnTools() =>
        Ui.Column("OwnTools", Kit.Gap / 2,
            Kit.GlyphButton("ShareButton", "share", "シェア", TouchShare, Tone.Navy).Bind(out shareButton),
            Kit.GlyphButton("ChangeHomeCharaButton", "swap", "キャラ変更", () => characterController.TouchChangeCharacter())
                .Bind(out changeHomeCharaButton));

    /// <summary>
    /// Identity keeps a width of 336 and Support takes what is left. The overlay sets its own
    /// padding over this one and adds a title bar and a close button that ignore the row.
    /// </summary>
    private Node Sheet() =>
        Kit.Panel("Sheet", Identity().Width(336).FlexibleHeight(), Support().FlexibleWidth().FlexibleHeight())
            .AsRow(Kit.Gap * 2).Padding(24, 22, 24, 26);

    /// <summary>
    /// The title cell sits in a holder 60 high, so the row keeps its shape while ShowEmpty or
    /// SetTitle hides the cell. The spacer takes up the spare height and pushes the friend id and
    /// the figures to the bottom.
    /// </summary>
    private Node Identity() =>
        Ui.Column("Identity", 6,
            Ui.Row("Title", Kit.Gap,
                Ui.Node("Holder", Ui.Part<TitleListCell>().Stretch().Bind(out _titleListCell)).Height(60).FlexibleWidth(),
                EditButton("ChangeTitleButton", OnClickChangeTitle, out _changeTitleButton)).FlexibleWidth(),
            Ui.Row("Name", Kit.Gap,
                Kit.Plate("Plate", Kit.Label("Nickname", "", Style.Title).Verbatim().Stretch(16, 0, 16, 2).Bind(out nicknameText))
                    .Height(52).FlexibleWidth(),
                EditButton("ChangeNicknameButton", TouchModalNicknameInput, out changeNicknameButton)).FlexibleWidth(),
            Ui.Row("Words", Kit.Gap,
                Kit.Card("Card",
                        Kit.Paragraph("Comment", "", Style.Small).Verbatim().Align(Anchor.MiddleLeft).Stretch(14, 4, 14, 8).Truncated()
                            .Bind(out commentText))
                    .Height(92).FlexibleWidth(),
                EditButton("ChangeCommentButton", TouchModalCommentImputField, out changeCommentButton)).FlexibleWidth(),
            Ui.Spacer(),
            Ui.Row("Id", Kit.Gap,
                Kit.Well("Well", Kit.Stat("フレンドID", out friendIDText)).AsRow().Padding(14, 0).Height(48).FlexibleWidth(),
                Kit.RoundButton("CopyFriendIdButton", "copy", TouchCopyFriendId, size: 48).Bind(out copyFriendIdButton)).FlexibleWidth(),
            Kit.Well("Figures",
                    Figure("flag", "冒険を始めた日", out gameStartDateText),
                    Figure("clock", "ログイン日数", out loginCountText),
                    Figure("person", "仲間の数", out getCharaCountText),
                    Figure("book", "コンプリート率", out getCharaRateText))
                .AsColumn().Padding(14, 8).Height(4 * FigureHeight + 16).FlexibleWidth());

    /// <summary>
    /// The holder of 116 by 128 keeps the icon's place while ShowEmpty hides the icon itself.
    /// ShowSupportCharaName writes a line break, so the box for the name has to stay tall enough
    /// for two lines.
    /// </summary>
    private Node Support() =>
        Ui.Column("Support", Kit.Gap / 2,
            Ui.Row("Unit", Kit.Gap,
                Ui.Node("Holder", Ui.Part<TeamCharaIcon>().Scaled(0.9f).At(0, 11).Bind(out supportCharaIcon)).Size(116, 128),
                Ui.Column("Naming", Kit.Gap / 2,
                    Ui.Row("Tools", Kit.Gap,
                        Kit.Heading("サポートキャラ", 184),
                        Ui.Spacer(),
                        Kit.SmallButton("ChangeSupportButton", "変更", OnClickChangeSupportChara, Tone.Rose).Width(112)
                            .Bind(out changeSupportCharaButton)).Height(48).FlexibleWidth(),
                    Kit.Paragraph("SupportName", "", Style.Body).Align(Anchor.MiddleLeft).Size(1, 68).FlexibleWidth()
                        .Bind(out supportCharaNameText)).FlexibleWidth()).FlexibleWidth(),
            Ui.Part<SkillGroup>().Bind(out skillGroup));
}
