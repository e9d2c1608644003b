/*
 * Moves the adapter's content to x 2500, then tweens it over half a second back to the x it had
 * when BringInAnimation was called.
 */
using Korvan.Gallery.UI;

namespace Korvan;

/// <summary>Slides the strip of portraits in from the right.</summary>
public sealed class PortraitIconListAnimator : Component
{
    private const float StartX = 2500;
    private const float Seconds = 0.5f;

    private PortraitIconListAdapter adapter => Node.Require<PortraitIconListAdapter>();

    public void BringInAnimation()
    {
        var content = adapter.Content;
        var rest = content.AnchoredPosition;
        content.At(StartX, rest.Y).TweenMoveX(rest.X, Seconds);
    }
}
