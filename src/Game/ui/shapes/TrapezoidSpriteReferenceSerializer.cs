namespace Korvan;

/// <summary>Gives the <see cref="TrapezoidImage"/> beside it a sprite by name: a picture of its own, next to the atlas.</summary>
public sealed class TrapezoidSpriteReferenceSerializer : Component
{
    /// <summary>An atlas's path, "@" and a sprite's name.</summary>
    public string ExpectSpriteName { get; set; } = "";

    public bool AutoBind { get; set; } = true;

    public void BindeSprite()
    {
        if (ExpectSpriteName.Split('@') is not [var atlas, var file, ..] parts || Node.Get<TrapezoidImage>() is not { } image)
        {
            Destroy();
            return;
        }

        if (atlas.Contains("sprites/") || atlas.Contains("Sprites/"))
        {
            atlas = atlas[(atlas.IndexOf('/') + 1)..];
        }

        var folder = atlas[..(atlas.LastIndexOf('/') + 1)];
        image.sprite = SpriteManager.GetSprite(SpriteManager.Atlas.None, parts[^1], folder + file);
    }

    protected override void OnCreated()
    {
        if (AutoBind)
        {
            BindeSprite();
        }
    }
}
