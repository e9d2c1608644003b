/*
 * Lays out the splash: a night sky, the studio's mark and a panel of four precautions. The mark
 * and the panel start inactive and are bound to the fields that PlayAsync hands to SplashPlayer,
 * which shows one at a time and fades it in.
 */
namespace Korvan.TitleScene.UI;

public sealed partial class Splash
{
    /// <summary>
    /// The emblem keeps its size of 68 while the column of words takes the remaining width;
    /// flexible height lets the cards share the panel between them.
    /// </summary>
    private static Node Precaution(string glyph, string heading, string text) =>
        Kit.Card("Precaution",
                Kit.Shape("Emblem", "round_navy", Kit.Icon(glyph, 40).At(0, 2)).Size(68),
                Ui.Column("Words", 2, Kit.Line("Heading", heading, Style.Name), Kit.Line("Text", text, Style.Small)).FlexibleWidth())
            .AsRow(Kit.Gap * 2).Padding(20, 0, 20, 4).FlexibleWidth().FlexibleHeight();

    private Node Layout() =>
        Ui.Layer("Splash",
            Kit.Backdrop("Backdrop", Kit.NightSky),
            Kit.Picture("Logo", Kit.BuiltInSprite("ui/title/studio_mark")).Inactive().Bind(out logo),
            Kit.Panel("Precautions",
                    Kit.TitleBar("ご注意"),
                    Kit.Body(
                        Precaution("gift", "基本プレイは無料です", "ゲーム内には有料のアイテムがあります。"),
                        Precaution("person", "未成年の方へ", "アイテムを購入するときは、必ずおうちの方の許可をもらってください。"),
                        Precaution("clock", "休憩をとりながら遊びましょう", "部屋を明るくして、画面から離れてお楽しみください。"),
                        Precaution("book", "この物語はフィクションです", "実在の人物や団体とは関係ありません。")).Stretch(32, 48, 32, 32))
                .Size(832, 496).Inactive().Bind(out precaution));
}
