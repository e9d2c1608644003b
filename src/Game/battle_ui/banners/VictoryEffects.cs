/*
 * Builds the effects of a won battle. Goal lays a flash, rays and a word in one layer and drives
 * them from a single timeline, while Confetti feeds the Scraps settings to a particle system.
 * Neither keeps the node it returns, so placing it is up to the caller.
 */
using Korvan.AppBattle.UI;
using Korvan.Common.Effect;

namespace Korvan.AppBattle.Effects;

/// <summary>The two flourishes of a won battle.</summary>
internal static class VictoryEffects
{
    /// <summary>
    /// Angles are in degrees with 90 pointing up, so 250 to 290 spreads the scraps 20 degrees
    /// either side of straight down.
    /// </summary>
    private static readonly ParticleSettings Scraps = new()
    {
        Duration = 1.6f,
        Rate = 70,
        Area = new Vector2(1500, 40),
        Direction = (250, 290),
        Speed = (180, 420),
        Lifetime = (2, 2.6f),
        Size = (10, 20),
        Rotation = (0, 360),
        Spin = (-360, 360),
        Colors = [Palette.Gold, Palette.Rose, Palette.Sky, Palette.Green, Color.White],
        FadeOut = 0.2f,
    };

    /// <summary>A flash and "GOAL!" as the enemy's line is crossed.</summary>
    public static Node Goal()
    {
        var root = Ui.Layer("WinTimelineEffect",
            Ui.Image("Flash", Color.White).Untouchable().Stretch().Bind(out Node flash),
            Kit.Rays(900).At(0, 40).Bind(out Node rays),
            BattleArt.Picture("Goal", "battle_goal").At(0, 40).Bind(out Node word));
        // Keys pair a time with a value. The word holds until 0.95, then grows and fades until
        // 1.2, the moment the rays end too.
        return TimelineEffect.Of(root, new Clip()
            .Track(flash, track => track.Fade((0, 0.8f), (0.35f, 0)))
            .Track(rays, track => track.Swell(0, 1.2f, 0.2f, 1.2f))
            .Track(word, track => track
                .Scale((0, 2.4f), (0.25f, 1, Ease.OutBack), (0.95f, 1.08f), (1.2f, 1.5f))
                .Fade((0, 0), (0.1f, 1), (0.95f, 1), (1.2f, 0))));
    }

    public static Node Confetti() =>
        ParticleSystemEffect.Of(Ui.Particles("WinEffect", Kit.BuiltInSprite("timeline/confetti"), Scraps)
            .CenteredOn(Anchor.UpperCenter, 0, 30));
}
