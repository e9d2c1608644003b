namespace Korvan.AppBattle.UI;

/// <summary>The pictures of the battle's own atlas.</summary>
internal static class BattleArt
{
    public static Sprite? Sprite(string name) => SpriteManager.GetSprite(SpriteManager.Atlas.Battle, name);

    public static Node Picture(string name, string sprite) => Kit.Picture(name, Sprite(sprite));
}
