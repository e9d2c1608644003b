namespace Korvan;

/// <summary>The picture that wipes over the screen in a scene change, in the order that its mask gives.</summary>
public class FadeImage : Image
{
    /// <summary>The cut-out at which everything is covered.</summary>
    public const float FullRange = 2;

    private readonly ThresholdMaterial _wipe = new() { Softness = 0.02f };
    private float cutoutRange;

    public FadeImage() => Material = _wipe;

    public Texture? maskTexture { get; set; }

    /// <summary>From 0, where nothing is drawn, to <see cref="FullRange"/>.</summary>
    public virtual float Range
    {
        get => cutoutRange;
        set => UpdateMaskCutout(cutoutRange = value);
    }

    public void UpdateMaskCutout(float range)
    {
        _wipe.Threshold = 1 - range;
        Enabled = range > 0;
    }

    public void UpdateMaskTexture(Texture? texture) => _wipe.Mask = texture;

    protected override void OnStart() => UpdateMaskTexture(maskTexture);
}
