namespace Korvan;

/// <summary>Keeps a picture of the first whole frame after it is enabled.</summary>
public sealed class CaptureReadPixels : Component
{
    public Texture? g_Texture { get; private set; }

    protected override void OnEnable() => StartRoutine(Capture());

    protected override void OnDestroy() => g_Texture?.Destroy();

    private IEnumerator Capture()
    {
        yield return Wait.EndOfFrame;
        g_Texture ??= ScreenCapture.Take();
    }
}
