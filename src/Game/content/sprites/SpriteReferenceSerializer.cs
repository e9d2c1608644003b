namespace Korvan;

/// <summary>Names the sprite of the image beside it as "atlas path@sprite", so that it can be bound again after a scene load.</summary>
public sealed class SpriteReferenceSerializer : Component
{
    private const string MovedFrom = "sprites/01_permanent/02_battle/battle@battle";
    private const string MovedTo = "sprites/01_permanent/02_battle/old/battle@battle";

    public string ExpectSpriteName = "";
    public ImageMode ImageType;
    public bool AutoBind = true;

    public void BindeSprite()
    {
        if (string.IsNullOrEmpty(ExpectSpriteName) || Node.Get<Image>() is not { } image)
        {
            Destroy();
            return;
        }

        ExpectSpriteName = ExpectSpriteName.Replace(MovedFrom, MovedTo);
        var parts = ExpectSpriteName.Split('@');
        image.Sprite = SpriteManager.GetSprite(SpriteManager.Atlas.None, parts[^1], parts[0]);
        image.Mode = ImageType;
        if (image.Sprite is null)
        {
            Debug.LogError($"spriteが無かった : {ExpectSpriteName}\n {Node.Path}");
        }
    }

    protected override void OnCreated()
    {
        if (AutoBind)
        {
            BindeSprite();
        }
    }
}
