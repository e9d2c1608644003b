/*
 * Describes the numbered frames of a "MISS" label and of four full-screen backgrounds as SVG
 * pictures. Produce gives each set a drawing function; Frames calls it once per frame with that
 * frame's time and wraps the returned markup in an svg element. The drawings share no state:
 * motion comes from the time, shaped by Phase, Presence and EaseOut, and variety from Scatter, so
 * a frame can be drawn alone and in any order.
 */
namespace Korvan.ContentBuilder.Effects;

/// <summary>The effects that play frame by frame. Each is a drawing of the time, which runs from 0 to 1.</summary>
public sealed class EffectFrames : IProducer
{
    private const string Battle = "sprites/01_permanent/02_battle/";

    // They fill the screen but rush past, so a coarse picture does.
    private const string FullScreen = """viewBox="0 0 1136 640" data-density="0.5" """;

    /// <summary>
    /// Blue reuses the rising arrows, turned half a circle about the centre of the picture at (568,
    /// 320), so there they fall.
    /// </summary>
    public IEnumerable<Asset> Produce(Sources sources) =>
    [
        .. Frames("battle_start_atlas/battle_escape_img_", 9, """viewBox="0 0 200 200" """, Dodge),
        .. Cutin("green", 8, time => Arrows(time, "#5BDB7F", "#E4FFC8")),
        .. Cutin("blue", 15, time => $"""<g transform="rotate(180 568 320)">{Arrows(time, "#5A62E8", "#BFE4FF")}</g>"""),
        .. Cutin("red", 14, Blast),
        .. Cutin("yellow", 15, Blessing),
    ];

    private static IEnumerable<Asset> Cutin(string color, int count, Func<float, string> draw) =>
        Frames($"skill_cutin/effect_color_{color}/bg_color_{color}_", count, FullScreen, draw);

    /// <summary>
    /// Samples the middle of each frame: nine frames get the times 0.5/9 = 0.056 to 8.5/9 = 0.944,
    /// so a drawing is not asked for exactly 0 or 1.
    /// </summary>
    private static IEnumerable<Asset> Frames(string prefix, int count, string canvas, Func<float, string> draw) =>
        Enumerable.Range(1, count).Select(number => Asset.BuiltIn(
            Battle + prefix + number,
            new Picture($"""<svg xmlns="{SvgText.Namespace}" {canvas}>{draw((number - 0.5f) / count)}</svg>""")));

    private static string Dodge(float time)
    {
        // The highest gust slides furthest, from -30 towards 30, and the lowest only towards 2.
        var gusts = Many(3, i => $"""
            <path transform="translate({EaseOut(time) * (60 - i * 14) - 30} {112 + i * 22})"
                d="M{36 + i * 8} 0Q104 22 {164 - i * 8} -8Q104 8 {36 + i * 8} 0Z"
                fill="#fff" stroke="#6CC8FF" stroke-width="2" opacity="{1 - Phase(time, 0.3f, 0.8f)}"/>
            """);
        // Grows from 0.7 to 1.2 at time 0.17, then settles at 1 from 0.4 on, since the clamped
        // second term stays at 0.5 while the third takes back 0.2.
        var pop = 0.7f + 0.5f * Phase(time, 0, 0.17f) - 0.2f * Phase(time, 0.17f, 0.4f);
        return $"""
            {gusts}
            <g transform="translate(100 {92 - 44 * EaseOut(time)}) scale({pop}) skewX(-10)" opacity="{1 - Phase(time, 0.7f, 1.05f)}"
                font-size="36" font-weight="900" text-anchor="middle">
                <text stroke="#2B2440" stroke-width="8" stroke-linejoin="round">MISS</text><text fill="#BFEFFF">MISS</text>
            </g>
            """;
    }

    private static string Arrows(float time, string color, string light)
    {
        // One Scatter value sets both speed and size, so big arrows seem nearer: near 0 it gives
        // scale 0.7 and a rise of 520, near 1 scale 1.7 and a rise of 940.
        var arrows = Many(16, i => $"""
            <g transform="translate({20 + i * 73} {280 + Scatter(i, 1) * 760 - time * (520 + Scatter(i, 2) * 420)})
                scale({0.7f + Scatter(i, 2)})">
                <path d="M0-70L48-10H22V190H-22V-10H-48Z" fill="url(#tail)"/>
                <path d="M-22-10H-48L0-70 48-10H22" fill="none" stroke="#fff" stroke-width="5" stroke-linejoin="round"/>
            </g>
            """);
        return $"""
            <linearGradient id="tail" x2="0" y2="1">
                <stop stop-color="{light}"/><stop offset=".3" stop-color="{color}"/><stop offset="1" stop-color="{color}" stop-opacity="0"/>
            </linearGradient>
            <g opacity="{Presence(time)}">{arrows}{Motes(time, light)}</g>
            """;
    }

    private static string Blast(float time)
    {
        // Stays 0 for the first quarter, which leaves the stage to the slashes, then rushes: at
        // time 0.625 it is already 0.75.
        var burst = EaseOut(Phase(time, 0.25f, 1));
        // 26 steps of 13.85 degrees close the circle, and the scatter of up to 9 degrees is less
        // than a step, so rays keep their order.
        var rays = Many(26, i => $"""
            <path transform="rotate({i * 13.85f + Scatter(i, 1) * 9}) translate({burst * (260 + Scatter(i, 2) * 300)})"
                d="M0 0L{burst * 300} -{8 + Scatter(i, 3) * 16}L{burst * 520} 0L{burst * 300} 12Z"
                fill="{(i % 3 == 0 ? "#fff" : "#FFC93C")}"/>
            """);
        return $"""
            <g transform="translate(568 320)" opacity="{1 - Phase(time, 0.7f, 1.02f)}">
                <circle r="{burst * 620}" fill="none" stroke="#FF8A3C" stroke-width="{(1 - burst) * 220}" opacity=".75"/>
                <circle r="{burst * 660}" fill="none" stroke="#fff" stroke-width="{(1 - burst) * 50}"/>
                {rays}{Slash(time, 24)}{Slash(time - 0.14f, 156)}
            </g>
            """;
    }

    private static string Slash(float time, float degrees)
    {
        // The tip crosses by time 0.15 at full width, then the blade thins to nothing at 0.55; at
        // 0.35 it is 45 wide.
        var (tip, width) = (-680 + 1360 * Phase(time, 0, 0.15f), 90 * (1 - Phase(time, 0.15f, 0.55f)));
        // Blast passes a negative time until its second slash is due. Phase would clamp that to a
        // blade of full width, hence the explicit test.
        return time <= 0 || width <= 0 ? "" : $"""
            <path transform="rotate({degrees})" d="M-680 0Q{(tip - 680) / 2} -{width} {tip} 0Q{(tip - 680) / 2} {width / 3} -680 0Z"
                fill="#fff" stroke="#FFC93C" stroke-width="{width / 9}" stroke-linejoin="round"/>
            """;
    }

    private static string Blessing(float time)
    {
        // Rings start 0.18 apart and last 0.64 each, so the third ends just at 1. Before its start
        // a ring yields no markup.
        var rings = Many(3, i => Phase(time, i * 0.18f, 0.64f + i * 0.18f) is > 0 and var age
            ? $"""<circle cx="568" cy="320" r="{EaseOut(age) * 660}" fill="none" stroke="#FFF6C8" stroke-width="{(1 - age) * 36}"/>"""
            : "");
        var crosses = Many(14, i => $"""
            <path transform="translate({40 + i * 81} {200 + Scatter(i, 1) * 560 - time * 300})
                scale({(0.6f + Scatter(i, 2)) * Presence(time)})"
                d="M-9-28H9V-9H28V9H9V28H-9V9H-28V-9H-9Z" fill="#8FE8A0" stroke="#fff" stroke-width="5" stroke-linejoin="round"/>
            """);
        return $"""<g opacity="{Presence(time)}">{rings}{crosses}{Motes(time, "#fff")}</g>""";
    }

    /// <summary>
    /// The scale swings between 0.4 and 3.2, with i * 2 keeping neighbours out of step. Purpose 4
    /// is one that Arrows and Blessing leave free, so motes do not follow their pattern.
    /// </summary>
    private static string Motes(float time, string color) => Many(24, i => $"""
        <path transform="translate({i * 48 + 16} {120 + Scatter(i, 4) * 700 - time * 260})
            scale({1.8f + 1.4f * MathF.Sin(time * 9 + i * 2)})"
            d="M0-10Q1.4-1.4 10 0Q1.4 1.4 0 10Q-1.4 1.4-10 0Q-1.4-1.4 0-10Z" fill="{color}"/>
        """);

    private static string Many(int count, Func<int, string> draw) => string.Concat(Enumerable.Range(0, count).Select(draw));

    /// <summary>How far the time has come between two moments, from 0 to 1.</summary>
    private static float Phase(float time, float from, float to) => Math.Clamp((time - from) / (to - from), 0, 1);

    /// <summary>
    /// Both ramps reach beyond the 0 to 1 range so that no end frame is blank: of 15 frames the
    /// first has 0.35 and the last 0.17.
    /// </summary>
    private static float Presence(float time) => Phase(time, -0.03f, 0.15f) - Phase(time, 0.7f, 1.02f);

    /// <summary>
    /// Expects 0 to 1, where 0.5 gives 0.75; above 1 the result would fall again.
    /// </summary>
    private static float EaseOut(float progress) => 1 - (1 - progress) * (1 - progress);

    /// <summary>A fraction that looks random and is the same in every build.</summary>
    private static float Scatter(int index, int purpose) => (index + 1) * MathF.Sqrt(purpose * purpose + purpose + 0.6f) % 1;
}
