/*
 * Builds the panel's node tree and binds the fields that UpdateParameter fills later, so it has to
 * run first. PanelLayout stacks a showcase of pictures, a vacancy and a column of facts. Showcase
 * and vacancy both stretch over the spare height, and since UpdateParameter activates just one of
 * them, the one shown takes the room of the other. The facts keep the height of their contents.
 * The vacancy starts inactive, so until the first UpdateParameter the showcase and the captions
 * are what shows.
 */
namespace Korvan.Team;

public partial class CharaParameterPanel
{
    /// <param name="pictureScale">The size of the pictures, to suit the height that the panel is given.</param>
    protected Node PanelLayout(float pictureScale) =>
        Ui.Column("ParameterPanel", Kit.Gap / 2,
                CharaKit.Showcase(out _frameImage,
                    Ui.Layer("Pictures",
                        Kit.Picture("BustUp").At(64, -36 * pictureScale).Scaled(0.6f * pictureScale).Bind(out _bustUpImage),
                        Kit.Picture("Stand").Anchored(Anchor.LowerCenter, -120, 4).Scaled(pictureScale).Bind(out _charaImage),
                        Kit.Picture("Rarity").Anchored(Anchor.LowerRight, -8, 6).Bind(out _rarityImage)).Bind(out _pictures))
                    .FlexibleWidth().FlexibleHeight().Bind(out _showcase),
                Kit.EmptySlot("Vacancy", "person", "空き枠").FlexibleWidth().FlexibleHeight().Bind(out _vacancy).Inactive(),
                Ui.Column("Facts", Kit.Gap / 2,
                    Kit.Line("CharaName", "", Style.Name).FontSize(20).Height(28).Bind(out _charaNameText),
                    Ui.Row("Credits", Kit.Gap,
                        Kit.Line("VoiceActor", "", Style.Caption).Bind(out _voiceActorNameText),
                        Kit.Label("Caption", "出撃pt", Style.Caption),
                        Kit.Label("Cost", "", Style.Accent).FontSize(19).Bind(out _costText)).Height(22).FlexibleWidth(),
                    Kit.Well("Figures",
                        CharaKit.Stat("レベル", out _levelText),
                        CharaKit.Stat("HP", out _hpText),
                        CharaKit.Stat("防御", out _defText),
                        CharaKit.Stat("攻撃", out _attackText),
                        CharaKit.Stat("攻撃速度", out _attackSpeedText),
                        CharaKit.Stat("射程距離", out _firingRangeText),
                        CharaKit.Stat("移動速度", out _moveSpeedText),
                        CharaKit.Stat("同時攻撃", out _attackRangeText),
                        CharaKit.Stat("回避率", out _avoidancerateText)).AsColumn().Padding(20, Kit.Gap).FitHeight().FlexibleWidth())
                    .FitHeight().FlexibleWidth().Bind(out _facts))
            .Width(400).FlexibleHeight();

    /// <summary>
    /// At 0.66 the standing figure is drawn at 0.66, the bust-up at 0.6 * 0.66 = 0.396 and its
    /// vertical offset is -36 * 0.66 = -23.76. PanelLayout is protected, so a subclass can build
    /// the same tree at another scale.
    /// </summary>
    private Node Layout() => PanelLayout(pictureScale: 0.66f);
}
