using Korvan.Common.Effect;

namespace Korvan.AppBattle.UI;

/// <summary>The sweep of colour behind a skill's cut-in, as large as the screen.</summary>
public abstract class SkillCutinEffect(string color, int frameCount) : AutoSpriteAnimationEffect
{
    protected override void CreateResource() =>
        LoadFrames(SpriteManager.Atlas.BattleSkill, $"effect_color_{color}", $"bg_color_{color}_", frameCount, isNativeSize: false);

    protected Node FullScreenFrames()
    {
        var cover = Canvas.VisibleSize / Canvas.BaseSize;
        return Frames().Size(Screen.BaseWidth * Math.Max(cover.X, cover.Y), Screen.BaseHeight * Math.Max(cover.X, cover.Y));
    }
}
