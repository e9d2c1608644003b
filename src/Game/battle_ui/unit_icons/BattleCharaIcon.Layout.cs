using Korvan.AppBattle.Skills.UI;
using Korvan.Lumagen;

namespace Korvan.AppBattle.UI;

public sealed partial class BattleCharaIcon
{
    /// <summary>Makes a <see cref="CharaFrame"/> an icon.</summary>
    public static BattleCharaIcon Dress(Node frame) => frame.Add(new BattleCharaIcon().Dressed(frame.Require<CharaFrame>()));

    /// <summary>The cool-down runs along the frame's top edge, between the type mark and the corner, clear of the face.</summary>
    private const float CoolTimeAbove = 62;

    private const float CoolTimeRight = 12;

    private static Node OnIcon(Node part, float below = 0, float right = 0) =>
        part.CenteredOn(Anchor.UpperLeft, CharaFrame.Centre.X + right, -CharaFrame.Centre.Y - below);

    private BattleCharaIcon Dressed(CharaFrame frame)
    {
        frame.Part("common_charIcon_icon_Star_04_1").Bind(out _rareImage);
        frame.Part("common_charIcon_icon_type_01_1").Bind(out _typeImage);
        frame.Part("common_charIcon_frame_Star_04_1").Touchable().Bind(out _frameImage);
        frame.Part("common_charIcon_bg_Star_04_1").Bind(out _bgImage).Carrying(
            Kit.Picture("Portrait").Size(104).Bind(out _charaImage),
            Ui.Node("Caption", Kit.Label("AttackName").Bind(out _attackNameText)).Inactive(),
            Kit.Veil("Unavailable").Inactive().Bind(out _veil));
        _trimmings =
        [
            frame.Part("battle_footer_bg_usepoint_2").Carrying(Kit.Label("Cost", "", Style.Title).Stretch(8, 0, 8, 2).Bind(out _costText)),
            frame.Part("battle_charIcon_img_1"),
            frame.Part("battle_charIcon_img_1_2"),
        ];

        // Touches on the frame bubble up to the button, which dims and squashes the whole icon but not the skill's marks while it
        // is pressed. A card that cannot be sent is veiled instead, which leaves its cost and marks bright.
        var button = frame.Part(CharaFrame.Whole)
            .WrappedIn(Ui.Node("Page").Size(0).At(-CharaFrame.Centre.X, CharaFrame.Centre.Y))
            .WrappedIn(OnIcon(Ui.Node("Button").Size(132)));
        button.With<Button>().With<PushEffectButton>().Bind(out _button);
        _button.TintScope = TintScope.Subtree;
        _button.Colors = _button.Colors with { Disabled = Color.White };

        _moveObject = button.WrappedIn(Ui.Layer("Move"));
        _moveObject.Containing(
            OnIcon(Ui.Part<BattleSkillOKAnimation>()).Bind(out _skillOkObject).Inactive(),
            OnIcon(Kit.Shape("Fill", "pill", Kit.Gauge("CoolTime", Palette.Sky, 84, 14).Bind(out _coolTimeBar)).Size(90, 20),
                    below: -CoolTimeAbove, right: CoolTimeRight)
                .Bind(out _fillObject).Inactive());
        _skillOkObject.SetAsFirstSibling();
        frame.Node.Containing(OnIcon(Ui.Part<CharaSkillGauge>(), below: 81).Bind(out _skillGauge).Inactive()).TutorialTarget(_button);
        return this;
    }
}
