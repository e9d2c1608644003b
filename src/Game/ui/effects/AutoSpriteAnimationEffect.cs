namespace Korvan.Common.Effect;

/// <summary>An effect drawn frame by frame, which lasts while its object is active.</summary>
public abstract class AutoSpriteAnimationEffect : AbstractEffectScenelet
{
    private const float FrameSeconds = 0.01f;

    protected AutoSpriteAnimation _autoSpriteAnimation = null!;

    public override void Play()
    {
        Node.SetActive(true);
        _autoSpriteAnimation.StartAnimation();
    }

    public override void Stop() => Node.SetActive(false);

    public override void Pause() => Node.SetActive(false);

    public override bool IsPlaying() => Node.ActiveSelf;

    protected abstract void CreateResource();

    protected override void OnCreated() => CreateResource();

    /// <summary>The picture that shows the frames, for a layout.</summary>
    protected Node Frames() => Kit.Picture("Frames").With<AutoSpriteAnimation>().Bind(out _autoSpriteAnimation);

    /// <summary>The sprites numbered from 1 after a prefix.</summary>
    protected static Sprite?[] NumberedFrames(SpriteManager.Atlas atlas, string atlasSuffix, string prefix, int count) =>
        [.. Enumerable.Range(1, count).Select(number => SpriteManager.GetSprite(atlas, prefix + number, atlasSuffix))];

    /// <summary>Takes the sprites numbered from 1 after a prefix as frames, to be played once.</summary>
    protected void LoadFrames(SpriteManager.Atlas atlas, string atlasSuffix, string prefix, int count, bool isNativeSize) =>
        LoadFrames(NumberedFrames(atlas, atlasSuffix, prefix, count), isNativeSize);

    protected void LoadFrames(Sprite?[] frames, bool isNativeSize) =>
        _autoSpriteAnimation.AutoSetNativeSize(isNativeSize)
            .SetData(frames.FirstOrDefault(), frames, [.. Enumerable.Repeat(FrameSeconds, frames.Length)])
            .SetEndCallback(Stop);
}
