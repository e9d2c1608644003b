/*
 * Steps through sprites with a small state machine: OnUpdate shows a frame, waits out its
 * interval, and Advance moves on, loops or ends. SetData comes first, since it finds or adds the
 * image and puts up the still sprite; StartAnimation then begins at frame 0. Set the native size
 * option before SetData if it should apply to that still sprite.
 */
namespace Korvan;

/// <summary>Shows sprites one after another on its object's image. Each stays for its interval and one more frame.</summary>
public sealed class AutoSpriteAnimation : Component
{
    private Image? mImage;
    private Sprite? mStopSprite;
    private Sprite?[] mAnimSprites = [];
    private float[] mIntervals = [];
    private float mTimer;
    private int mStep;
    private int mStepLimit;
    private State mState = State.Stopped;
    private bool mbSetNativeSize;
    private bool mbLoop;
    private bool mbAutoDestroy;
    private Action? mEndCallback;

    private enum State
    {
        Stopped = -1,
        Show,
        Wait,
    }

    public AutoSpriteAnimation SetData(Sprite? sprite, Sprite?[] sprites, float[] intervals)
    {
        mImage = Node.GetOrAdd<Image>();
        (mStopSprite, mAnimSprites, mIntervals) = (sprite, sprites, intervals);
        // The shorter array decides: three sprites with two intervals play two frames. With zero,
        // OnUpdate does nothing and the end callback is not reached.
        mStepLimit = Math.Min(sprites.Length, intervals.Length);
        StopAnimation();
        return this;
    }

    public AutoSpriteAnimation AutoSetNativeSize(bool isNativeSize)
    {
        mbSetNativeSize = isNativeSize;
        return this;
    }

    public AutoSpriteAnimation AutoDestroy(bool destroysAtEnd)
    {
        mbAutoDestroy = destroysAtEnd;
        return this;
    }

    public AutoSpriteAnimation SetLoop(bool loops)
    {
        mbLoop = loops;
        return this;
    }

    public AutoSpriteAnimation SetEndCallback(Action? endCallback)
    {
        mEndCallback = endCallback;
        return this;
    }

    public void StartAnimation()
    {
        (mTimer, mStep, mState) = (0, 0, State.Show);
        // Puts the first frame up at once instead of at the next update; an empty array gives
        // null.
        Show(mAnimSprites.FirstOrDefault());
    }

    public void StopAnimation()
    {
        (mTimer, mStep, mState) = (0, 0, State.Stopped);
        Show(mStopSprite);
    }

    protected override void OnUpdate()
    {
        if (!mImage.IsAlive() || mStepLimit == 0)
        {
            return;
        }

        if (mState == State.Show)
        {
            Show(mAnimSprites[mStep]);
            mState = State.Wait;
        }
        else if (mState == State.Wait)
        {
            mTimer += Time.DeltaTime;
            if (mTimer >= mIntervals[mStep])
            {
                Advance();
            }
        }
    }

    private void Advance()
    {
        (mTimer, mStep, mState) = (0, (mStep + 1) % mStepLimit, State.Show);
        // With three frames, step 2 wraps to 0 and ends a run that does not loop; steps 1 and 2
        // just continue.
        if (mStep > 0 || mbLoop)
        {
            return;
        }

        // Set before the callback, so that a StartAnimation called from it stays in force.
        mState = State.Stopped;
        mEndCallback?.Invoke();
        if (mbAutoDestroy)
        {
            Node.Destroy();
        }
    }

    private void Show(Sprite? sprite)
    {
        mImage?.Sprite = sprite;
        if (mbSetNativeSize)
        {
            mImage?.SetNativeSize();
        }
    }
}
