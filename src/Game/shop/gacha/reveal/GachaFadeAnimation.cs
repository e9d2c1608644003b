namespace Korvan;

/// <summary>The white that swallows the screen at the end of the reveal.</summary>
public sealed class GachaFadeAnimation : Component
{
    private const float FadeTime = 1;

    private Image _image = null!;

    /// <summary>Clears the screen, and ends a fade that a skip left running.</summary>
    public void Init()
    {
        _image.KillTweens();
        _image.Color = _image.Color.WithAlpha(0);
    }

    public void PlayFade(Action _finish) => _image.TweenFade(1, FadeTime).WithEase(Ease.InQuad).OnComplete(_finish);

    private Node Layout() => GachaFx.Flash().Bind(out _image);
}
