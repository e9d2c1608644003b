namespace Korvan.Common.Effect;

/// <summary>The pieces that effects are put together from. Their pictures are the built-in sprites of "ui/effects".</summary>
public static class Fx
{
    public static Node Shape(string sprite, float width, float height, Color? color = null) =>
        Ui.Image(sprite, Sprite(sprite)).Untouchable().Size(width, height).Tint(color ?? Color.White);

    public static Node Particles(string name, string sprite, ParticleSettings settings) => Ui.Particles(name, Sprite(sprite), settings);

    /// <summary>Particles that are all let go at once.</summary>
    public static Node Burst(string name, string sprite, int count, ParticleSettings settings) =>
        Particles(name, sprite, settings with { Duration = 0, Bursts = [new Burst(count)] });

    /// <summary>The root of an effect whose parts appear at their own size when it is played at <paramref name="playedAt"/>.</summary>
    public static Node Root(Vector2 playedAt, params IEnumerable<Node?> parts) =>
        Ui.Node("Effect", Ui.Node("Parts", parts).Scaled(1 / playedAt.X, 1 / playedAt.Y));

    /// <summary>Grows from one scale to another and fades away on the way.</summary>
    public static Track Swell(this Track track, float start, float seconds, float from, float to) =>
        track.Active(start, start + seconds)
            .Scale((start, from), (start + seconds, to, Ease.OutCubic))
            .Fade((start + seconds * 0.35f, 1), (start + seconds, 0));

    private static Sprite Sprite(string name) => Kit.BuiltInSprite($"ui/effects/{name}");
}
