using Korvan.Common.Effect;

namespace Korvan.AppBattle.UI;

/// <summary>The sweep of colour behind a skill's cut-in, as large as the screen.</summary>
public abstract class SkillCutinEffect(string color) : AutoSpriteAnimationEffect
{
    /// <summary>How many frames the sweep of each colour has.</summary>
    private static readonly Dictionary<string, int> FrameCounts = new() { ["green"] = 8, ["blue"] = 15, ["red"] = 14, ["yellow"] = 15 };

    /// <summary>
    /// Decodes the frames of one colour's sweep. Each frame shows for a moment only, and decoding it then would stall the battle.
    /// </summary>
    public static void DecodeAhead(string color)
    {
        foreach (var frame in Frames(color))
        {
            frame?.Texture.DecodeAhead();
        }
    }

    protected override void CreateResource() => LoadFrames(Frames(color), isNativeSize: false);

    protected Node FullScreenFrames()
    {
        var cover = Canvas.VisibleSize / Canvas.BaseSize;
        return Frames().Size(Screen.BaseWidth * Math.Max(cover.X, cover.Y), Screen.BaseHeight * Math.Max(cover.X, cover.Y));
    }

    private static Sprite?[] Frames(string color) => NumberedFrames(
        SpriteManager.Atlas.BattleSkill, $"effect_color_{color}", $"bg_color_{color}_", FrameCounts.GetValueOrDefault(color));
}
