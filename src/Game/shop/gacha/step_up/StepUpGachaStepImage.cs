using Korvan.Api.Response;

namespace Korvan;

/// <summary>The picture of one step, which turns grey once the step is done.</summary>
public sealed class StepUpGachaStepImage : Component
{
    private const float _duration = 0.5f;

    private static readonly Color _grayColor = Color.Grey(0.3f).WithAlpha(0.8f);
    private static readonly Color _clearColor = _grayColor.WithAlpha(0);

    private Image _image = null!;
    private Image _grayImage = null!;

    public void Init(GachaApiResponse.StepInfo step, bool isFinish)
    {
        // The overlay is the same picture, so that it has the same outline.
        AsyncSpriteLoader.AsyncGetSprite(
            SpriteManager.Atlas.GachaStepUpStepImage, step.StepImageName, "", _image, sprite => _grayImage.Sprite = sprite,
            SetIsSetNativeSize: true);
        _grayImage.Node.SetActive(isFinish);
        _grayImage.Color = _grayColor;
        Node.Named($"Step{step.Step}").At(step.StepImagePosX, step.StepImagePosY).Scaled(step.StepImageScale / 100f);
    }

    public void PrepareGrayOutAnimation()
    {
        _grayImage.Node.SetActive(true);
        _grayImage.Color = _clearColor;
    }

    public void PlayGrayOutAnimation() => _grayImage.TweenFade(_grayColor.A, _duration);

    [Template("prefabs/gacha/StepUpGachaStepImage")]
    private Node Layout() => Kit.Picture("Step").Bind(out _image).Containing(Kit.Picture("Gray").Stretch().Bind(out _grayImage));
}
