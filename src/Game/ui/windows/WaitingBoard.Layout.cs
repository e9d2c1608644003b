/*
 * Declares what the waiting board shows: a touchable backdrop, a paged panel of tips, an animation
 * and a progress bar with its text. Layout is the template that Create builds by path, and its
 * Bind calls fill the fields that Init, OnStart and the arrow buttons use, so a control dropped
 * here leaves its field unset.
 */
using Korvan.Lumagen;

namespace Korvan;

public sealed partial class WaitingBoard
{
    private static readonly (string Title, string Text)[] Tips =
    [
        ("出撃しよう", "バトルポイントがたまったら、\nアイコンをタップして出撃！\n敵の陣地までたどり着けば勝利だよ。"),
        ("前衛と後衛", "防御タイプが前で耐え、\n遠撃タイプが後ろから攻める。\nこれが戦いの基本であります！"),
        ("スキルを使おう", "ゲージがたまったら、\nアイコンを上へフリックしてスキル発動。\n…使いどころが肝心ね。"),
        ("キャラを育てよう", "勝てない時はレベルとスキルを強化だ！\n限界突破すれば、\nレベルの上限だって上がるぜ。"),
        ("サポートを頼ろう", "クエストにはサポートを\nひとり連れて行けるっす！\nフレンドを増やして助け合うっすよ。"),
    ];

    /// <summary>
    /// Counts from one where the array counts from zero: index 0 gives node Tip1 and sprite
    /// ui/loading/tip_1. A sixth entry in Tips therefore also needs a sprite tip_6.
    /// </summary>
    private static Node Tip(int index) =>
        Ui.Node($"Tip{index + 1}",
            Kit.Picture("Heroine", Kit.BuiltInSprite($"ui/loading/tip_{index + 1}")).Anchored(Anchor.LowerLeft, 8, 0),
            Ui.Layer("Words",
                Kit.Label("Title", Tips[index].Title, Style.Headline),
                Kit.Divider(),
                Kit.Message("Text", Tips[index].Text).FontSize(22)).AsColumn(Kit.Gap).Stretch(296, 40, 24, 32));

    [Template(TemplatePath)]
    private Node Layout() =>
        Ui.Layer(OBJ_NAME,
            Kit.Backdrop("Backdrop", Kit.NightSky).Touchable(),
            Kit.Panel("Tips",
                    Kit.Pages("Pages", 784, 300, Ui.Repeat(Tips.Length, Tip)).At(0, -6).Bind(out _scrollSnapRect),
                    Kit.TitleBar("冒険のヒント"),
                    Kit.LeftArrow("ButtonArrowLeft", TouchButtonArrowLeft),
                    Kit.RightArrow("ButtonArrowRight", TouchButtonArrowRight))
                .Size(832, 344).At(0, 64),
            LoadingImgComp.Build().At(0, 16).Bind(out _loadingAnimation),
            Kit.Gauge("ProgressSlider", Palette.Gold, 640, 24).At(0, -216).Bind(out progressSlider),
            Kit.Label("ProgressText", "", Style.Light).At(0, -248).Bind(out progressText));
}
