/*
 * Builds the card of a team slot and binds the parts that SetData and Show fill in. The empty-slot
 * invitation is stretched over the whole card, so SetData can switch between the two looks without
 * rebuilding anything.
 */
using Korvan.Team.UI;

namespace Korvan.Team;

public sealed partial class UnitSlot
{
    public const float Width = 180;
    /// <summary>
    /// TeamView gives its row of slots this height, so the two change together.
    /// </summary>
    public const float Height = 304;

    /// <summary>
    /// The docked column of figures is exactly full: 20 for the catchphrase, 28 for the heading and
    /// 3 × 24 for the stats make 120. Another line needs a taller dock.
    /// </summary>
    [Template("prefabs/team/unitslot")]
    private Node Layout() =>
        Kit.Card("UnitSlot",
                Ui.Layer("Rarity", Kit.Backdrop("Back", null).Bind(out _backImg).Scaled(1.1f)).DockTop(164, 5, 5).Clipped(13),
                Ui.Part<TeamCharaIcon>().CenteredOn(Anchor.UpperCenter, 0, -78).Bind(out _charaIcon),
                Ui.Column("Figures", 0,
                    Kit.Label("Catchphrase", "", Style.Caption).FontSize(15).Height(20).FlexibleWidth().Bind(out _catchphraseText),
                    Ui.Row("Heading", Kit.Gap / 2,
                        Kit.Line("Name", "", Style.Name).FontSize(19).Bind(out _nameText),
                        Kit.Label("Level", "", Style.Accent).FontSize(17).Bind(out _levelText)).Height(28).FlexibleWidth(),
                    CharaKit.Stat("HP", out _hitPoint).Height(24),
                    CharaKit.Stat("防御", out _defence).Height(24),
                    CharaKit.Stat("攻撃", out _attack).Height(24)).DockBottom(120, 14, 16),
                Ui.Image("Frame", null).Sliced().Untouchable().Stretch().Bind(out _frameImg),
                Kit.EmptySlot("EmptySlot", "plus", "キャラを選ぶ").Stretch().Bind(out _emptySlot),
                CharaKit.TouchCover())
            .Size(Width, Height).Tappable<Tolm.ButtonExtension>().Bind(out _buttonExtension).TutorialTarget(_buttonExtension);
}
