/*
 * Builds the result screen and the rows that hold its balls. Layout keeps the scene manager for
 * OnClickOk and binds the nodes that Init, CreateBall and ShowBall work on. AddLine is called
 * later, by CreateBall, for one or two rows per roll.
 */
namespace Korvan;

public sealed partial class GachaResultManager
{
    /// <summary>
    /// Enlarges a lone ball, whose icon of 128 then measures about 205.
    /// </summary>
    private const float SingleScale = 1.6f;

    internal Node Layout(GachaSceneManager scene)
    {
        _gachaSceneManager = scene;
        // Order decides what covers what: the halos come first on the stage and so lie behind the
        // balls, while the afterglow comes last so that its white covers the whole screen when
        // ShowBall lights it.
        return Ui.Image("GachaResult", Palette.Night,
                Kit.Backdrop("Sky", GachaFx.Sprite("sky")),
                GachaFx.Picture("circle").Size(760).At(0, 24).Tint(Palette.Sky.WithAlpha(0.25f))
                    .With<Spin>(spin => spin.DegreesPerSecond = 6),
                GachaFx.Picture("clouds").Anchored(Anchor.LowerCenter, 0, -130),
                Kit.Stage("Stage",
                    Ui.Node("Halos").Bind(out _halos),
                    Kit.TitleBar("ガチャ結果").At(0, -48),
                    Kit.Plate("PrizeTotal",
                            Kit.ItemPicture("prize_icon_2", 40),
                            Kit.Line("Caption", "希少結晶", Style.GoldSmall),
                            Kit.Label("PrizeCount", "", Style.Title).Bind(out _getPrizeCount))
                        .AsRow(Kit.Gap).Padding(12, 0, 20, 0).Size(232, 52).Anchored(Anchor.UpperRight, -24, -22),
                    Ui.Column("UnitGroup", Kit.Gap * 4).At(0, 20).Bind(out _unitGroup),
                    Kit.ButtonRow(
                        Kit.GlyphButton("ShareButton", "share", "シェア", OnClickShare, Tone.Navy).Height(56),
                        Kit.SecondaryButton("FormationButton", "チーム編成", OnClickFormation),
                        Kit.Button("AgainButton", "もう一度引く", Tone.Blue, OnClickAgain, 24).Size(232, 64).Bind(out _againButton),
                        Kit.PrimaryButton("OkButton", "OK", OnClickOk)).Bind(out _buttons)),
                GachaFx.Flash().Tint(Color.Clear).Bind(out _afterglow))
            .Stretch();
    }

    /// <summary>
    /// Rows gather in the unit group, which Init empties before each new set of results.
    /// </summary>
    private Node AddLine()
    {
        var line = Ui.Row("UnitLine", Kit.Gap * 4);
        line.SetParent(_unitGroup);
        return line;
    }
}
