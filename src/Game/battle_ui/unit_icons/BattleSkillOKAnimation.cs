/*
 * Ties a looping arrow tween to the component's enabled state. Layout builds the glow, sparks,
 * arrow and tag and binds the arrow, so it must have run before OnEnable or OnDisable touches it.
 * OnEnable rewinds the arrow and starts the sequence; OnDisable ends the sequence and hides the
 * arrow.
 */
using Korvan.AppBattle.UI;

namespace Korvan.AppBattle.Skills.UI;

/// <summary>The mark of a charged skill: a glow behind the icon, and an arrow that keeps showing which way to flick.</summary>
public sealed class BattleSkillOKAnimation : Component
{
    private static readonly ParticleSettings Sparks = new()
    {
        Loops = true,
        Rate = 7,
        Area = new Vector2(168, 96),
        Direction = 90,
        Speed = (60, 120),
        Size = (20, 36),
        Colors = [Palette.PaleGold, Color.White],
        FadeIn = 0.2f,
    };

    private Image _arrow = null!;
    private Sequence? _sequence;

    protected override void OnEnable()
    {
        // An earlier run leaves the arrow hidden, faded and moved, so each starting value is put
        // back before the tweens begin.
        _arrow.Node.SetActive(true);
        _arrow.Color = Color.White;
        _arrow.Node.AnchoredPosition = new Vector2(0, 40);
        // One pass is a 0.5 s wait and then 0.6 s of rising from 40 to 140 while fading, so 1000
        // passes of 1.1 s last about 18 minutes.
        _sequence = new Sequence().AppendWait(0.5f).Append(_arrow.Node.TweenMoveY(140, 0.6f)).Join(_arrow.TweenFade(0, 0.6f)).Repeat(1000);
    }

    protected override void OnDisable()
    {
        _sequence?.Complete();
        _sequence = null;
        _arrow.Node.SetActive(false);
    }

    private Node Layout() =>
        Ui.Node("SkillOK",
            Kit.Shape("Glow", "glow").Tint(Palette.Gold).Size(248),
            Ui.Particles("Sparks", Kit.Sprite("sparkle"), Sparks),
            Ui.Node("Above", BattleArt.Picture("Arrow", "battle_skill_arrow").Bind(out _arrow)).At(0, 54),
            Kit.Shape("Tag", "tag", Kit.Label("Text", "SKILL OK!", Style.Light).Stretch(4, 0, 4, 1)).Tint(Palette.Orange).Size(132, 32)
                .At(0, -92));
}
