namespace Korvan.AppBattle.UI;

/// <summary>One layer of the scenery: a picture repeated along the field.</summary>
public sealed class BattleBg : Component
{
    private const string FallbackName = "battle_bg_1";

    private Image _battleBgImage = null!;
    private BattleBgAdjuster? _battleBgAdjuster;
    private BattleBgPositionSynchronizer? _battleBgPosition;

    public static Node Following(Node marker, float moveSpeed) => Ui.Part<BattleBg>(layer =>
        Ui.Node("BattleBg", Kit.Picture("Image").With<BattleBgAdjuster>().Bind(out layer._battleBgImage).Bind(out layer._battleBgAdjuster))
            .Size(BattleBgAdjuster.CANVAS_WIDTH, BattleBgAdjuster.CANVAS_HEIGHT).Anchored(Anchor.MiddleLeft)
            .With(new BattleBgPositionSynchronizer { _baseBgRecttransform = marker, _moveSpeed = moveSpeed })
            .Bind(out layer._battleBgPosition).Clipped());

    /// <summary>Takes the stage's own scenery, else its event's, else the first event's. Without any the layer is hidden.</summary>
    public void SetSprite(string? iFirstBattleBgName, string iSecondBattleBgName, int iSuffixId)
    {
        _battleBgImage.Sprite = Find(iFirstBattleBgName) ?? Find(iSecondBattleBgName) ?? Find(FallbackName);
        _battleBgImage.Node.SetActive(_battleBgImage.Sprite is not null);

        Sprite? Find(string? name) =>
            string.IsNullOrEmpty(name) ? null : SpriteManager.GetSprite(SpriteManager.Atlas.BattleBg, $"{name}_{iSuffixId}", name);
    }

    /// <summary>
    /// Spares the drawing of the layer's empty top, and of its foot where nearer layers hide it. Takes and returns the share of the
    /// height that is hidden, before and after this layer.
    /// </summary>
    public float Trim(float hidden)
    {
        const float Slack = 2;
        var (clear, opaque) = _battleBgImage.Sprite?.Texture.MeasureCover() ?? default;
        var (height, overhang) = (Node.Rect.Height, _battleBgImage.Node.Rect.Width);
        Node.Require<RectMask>().Padding = new Insets(0, clear * height - Slack, -overhang, hidden * height - Slack);
        return MathF.Max(hidden, opaque);
    }

    public void Adjust(Vector2 iAnchoredPosition, float iImageWidth) => _battleBgAdjuster?.Adjust(iAnchoredPosition, iImageWidth);

    public void SetBasePosition(float iBasePosition) => _battleBgPosition?.SetBasePosition(iBasePosition);
}
