namespace Korvan;

/// <summary>Carries to the shop scene which tab it is to open.</summary>
public sealed class ShopParameter : Component
{
    private static ShopParameter? instance;

    static ShopParameter() => Statics.OnReset(() => instance = null);

    public ShopTabManager.ShopTabType ShopTabType { get; set; } = ShopTabManager.ShopTabType.None;

    /// <summary>The id of the event shop or of the gacha-point exchange.</summary>
    public int ShopEventId { get; set; }

    public static ShopParameter Get() => instance.OrNull() ?? Node.Create(nameof(ShopParameter)).Add<ShopParameter>();

    protected override void OnCreated()
    {
        instance = this;
        Node.KeepAcrossScenes();
    }
}
