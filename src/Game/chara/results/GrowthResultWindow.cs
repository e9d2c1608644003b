using Korvan.Chara;
using Korvan.Chara.UI;

namespace Korvan;

/// <summary>A window that celebrates a unit's growth: her portrait sweeps in amid light, beside a logo and what has changed.</summary>
public abstract partial class GrowthResultWindow : ModalBase
{
    private MotionPreview motionPreview = null!;
    private Image zoomImage = null!;
    private Image _frameImage = null!;
    private Animator positionAnimator = null!;
    private Animator logoAnimator = null!;

    /// <summary>Plays the intro from its start.</summary>
    public void Play()
    {
        positionAnimator.Play(Intro);
        logoAnimator.Play(Intro);
    }

    protected void ShowPortrait(int unitId, bool autoPlay)
    {
        AsyncSpriteLoadHelper.AsyncGetCharaBustUpSprite(unitId, zoomImage);
        AsyncSpriteLoadHelper.AsyncGetFrameSprite(unitId, _frameImage);
        motionPreview.ShowAttack(unitId);
        if (autoPlay)
        {
            Play();
        }
    }
}
