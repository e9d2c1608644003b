/*
 * Shows the keeper's picture and her line of speech, which change together. Introduce picks a
 * greeting by shop category, and Thank shows the smiling face and adds a short bounce. Both write
 * through Say to the picture and text that Layout binds, so the layout has to be built before
 * either is called.
 */
using static Korvan.ShopSceneManager;

namespace Korvan;

/// <summary>Dorothe behind her counter, with a word about each category and thanks for each sale.</summary>
public sealed class Shopkeeper : Component
{
    private Image _figure = null!;
    private Text _speech = null!;

    public void Introduce(ShopState category) => Say("keeper_normal", category switch
    {
        ShopState.Exchange => "余った素材があるなら、\nアタイが交換してやるぜ！",
        ShopState.Event => "お祭り限定の品ぞろえだ。\n期限を見のがすなよ！",
        ShopState.GachaPoint => "ポイントがたまったら、\n好きな仲間を選びな！",
        _ => "らっしゃい、隊長！\nいい品がそろってるぜ！",
    });

    public void Thank()
    {
        Say("keeper_smile", "まいどあり！\nまた頼りにしてくれよな！");
        // Stops a bounce still running from a previous sale, so that two tweens never drive the
        // same scale; the new one then starts at 94% height and springs back to full.
        _figure.Node.KillTweens();
        _figure.Node.Scaled(1, 0.94f).TweenScale(1, 0.4f).WithEase(Ease.OutBack);
    }

    private static Sprite Art(string name) => Kit.BuiltInSprite($"ui/shop/{name}");

    private void Say(string face, string words) => (_figure.Sprite, _speech.Value) = (Art(face), words);

    private Node Layout() =>
        Ui.Node("Shopkeeper",
            Kit.Picture("Figure", Art("keeper_normal")).Anchored(Anchor.LowerCenter, 28, 136).Bind(out _figure),
            Kit.Picture("Counter", Art("counter")).Anchored(Anchor.LowerCenter),
            Kit.Card("Speech",
                Kit.Paragraph("Words", "", Style.Small).Align(Anchor.MiddleCenter).Stretch(12, 12, 12, 6).Bind(out _speech),
                Kit.Tag("Name", "ドロテ", Palette.Orange, 88).CenteredOn(Anchor.UpperLeft, 56, 0)).DockBottom(76, 62, 16));
}
