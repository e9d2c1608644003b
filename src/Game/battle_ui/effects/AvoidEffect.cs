using Korvan.Common.Effect;

namespace Korvan.AppBattle.UI;

/// <summary>The gust and the word that show on a unit who has avoided an attack.</summary>
public sealed class AvoidEffect : AutoSpriteAnimationEffect
{
    public override void Play()
    {
        // The word must read the right way round on a unit that is mirrored.
        _autoSpriteAnimation.Node.Require<Image>().Mirrored = Node.WorldScale.X < 0;
        base.Play();
    }

    protected override void CreateResource() =>
        LoadFrames(SpriteManager.Atlas.BattleAnimation, "", "battle_escape_img_", 9, isNativeSize: true);

    [Template("Prefabs/Effect/AvoidEffect")]
    private Node Layout() => Frames();
}
