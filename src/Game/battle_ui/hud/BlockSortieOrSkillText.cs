/*
 * Holds two labels that stay inactive until an action is refused, then shows the matching one for
 * a second and fades it out.
 */
namespace Korvan.AppBattle.UI;

/// <summary>Tells the player for a moment why a tap or a flick did nothing.</summary>
public sealed class BlockSortieOrSkillText : Component
{
    private Text onAuto = null!;
    private Text onLimited = null!;

    public void DisplayOnAuto() => Display(onAuto);

    public void DisplayOnLimited() => Display(onLimited);

    private static void Display(Text message)
    {
        message.Node.SetActive(true);
        // An earlier fade can leave the label transparent, so its colours are restored before it
        // is shown again.
        message.Color = message.RendererColor = Color.White;
        MyTween.Add(message.Node, duration: 0.2f, delay: 1).FadeOut();
    }

    private Node Layout() =>
        Ui.Node("BlockText",
            Kit.Label("OnAuto", "自動モード中は操作できません", Style.Title).At(0, 136).Bind(out onAuto).Inactive(),
            Kit.Label("OnLimited", "これ以上は出撃できません", Style.Title).At(0, 96).Bind(out onLimited).Inactive());
}
