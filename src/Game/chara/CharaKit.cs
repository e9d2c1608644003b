using Korvan.Chara;
using Korvan.Pelvro;

namespace Korvan;

/// <summary>The pieces that the screens about a unit share.</summary>
public static class CharaKit
{
    public const float StatHeight = 26;

    private const string StarSpriteName = "gacha_chardetail_icon_Star_0";
    private const float CornerRadius = 10;

    private static readonly ParticleSettings Twinkle = new()
    {
        Loops = true,
        Rate = 14,
        Lifetime = (1.2f, 2.2f),
        Direction = 90,
        Speed = (20, 70),
        Size = (14, 44),
        EndScale = 0.3f,
        FadeIn = 0.25f,
        Colors = [Color.White, Palette.PaleGold, Palette.Gold],
    };

    private static readonly ParticleSettings Shower = new()
    {
        Bursts = [new Burst(40, 0.25f)],
        Lifetime = (0.8f, 1.5f),
        Speed = (300, 900),
        Drag = 3,
        Gravity = new Vector2(0, -240),
        Size = (20, 56),
        Colors = [Color.White, Palette.PaleGold, Palette.Gold, Palette.Rose, Palette.Sky],
    };

    /// <summary>How windows name the voice of a unit.</summary>
    public static string VoiceLine(string? voiceActor) => $"CV：{voiceActor}";

    /// <summary>How windows name a unit.</summary>
    public static string TitleLine(this UnitData unit) => $"{unit.Catchphrase}：{unit.Name}{unit.AttackName}";

    public static void ShowStars(this Image image, UnitData unit)
    {
        image.Sprite = SpriteManager.GetSprite(SpriteManager.Atlas.Gacha, StarSpriteName + unit.RareId);
        image.SetNativeSize();
    }

    public static void ShowOverLimit(this Image badge, int overLimit)
    {
        badge.Node.SetActive(overLimit > 0);
        if (overLimit > 0)
        {
            AsyncSpriteLoadHelper.AsyncGetOverLimitSprite(overLimit, badge);
        }
    }

    /// <summary>A framed card whose contents stand on the backdrop of a rarity and are cut at its edge.</summary>
    public static Node Showcase(out Image rarityFrame, params IEnumerable<Node?> contents) =>
        Kit.Plate("Showcase",
            Ui.Layer("Inside", Kit.Backdrop("Frame", null).Scaled(1.1f).Bind(out rarityFrame))
                .Containing(contents).Stretch(7).Clipped(CornerRadius));

    /// <summary>A bust-up, standing on its parent's bottom edge.</summary>
    public static Node BustUp(out Image image, float scale) =>
        Kit.Picture("BustUp").Anchored(Anchor.LowerCenter).Scaled(scale).Bind(out image);

    /// <summary>A battle figure whose feet are where it is placed.</summary>
    public static Node Figure(out Image image, out TextureAtlasPivotAttach pivot) =>
        Ui.Node("Figure", Kit.Picture("FullBody").With<TextureAtlasPivotAttach>().Bind(out image).Bind(out pivot)).Size(0);

    public static Node OverLimitBadge(out Image badge) =>
        Kit.Picture("OverLimit").Size(64).Anchored(Anchor.UpperRight, -8, -8).Bind(out badge).Inactive();

    /// <summary>Motes of light that rise through an area.</summary>
    public static Node Sparkles(float width, float height) =>
        Ui.Particles("Sparkles", Kit.Sprite("sparkle"), Twinkle with { Area = new Vector2(width, height) });

    /// <summary>One burst of stars, each time its object is shown.</summary>
    public static Node Confetti() => Ui.Particles("Confetti", Kit.Sprite("sparkle"), Shower);

    /// <summary>A slim <see cref="Kit.Stat"/>, for tables of many figures.</summary>
    public static Node Stat(string caption, out Text value) =>
        Kit.Stat(caption, out value, Style.Number with { Size = 19 }).Height(StatHeight);

    /// <summary>An invisible cover that takes the touches of everything beneath it for its parent's button.</summary>
    public static Node TouchCover() => Ui.Image("Touch", Color.Clear).Stretch().IgnoreLayout();
}
