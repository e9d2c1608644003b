namespace Korvan.TitleScene.UI;

/// <summary>The studio's mark and then the precautions, each until its time is up or the player taps.</summary>
public sealed partial class Splash : Component
{
    private Node logo = null!;
    private Node precaution = null!;

    public IEnumerator PlayAsync()
    {
        using var player = new SplashPlayer(logo, precaution);
        yield return player.Play();
    }

    private sealed class SplashPlayer(Node logo, Node precaution) : IDisposable
    {
        private const float DisplayLogoDuration = 3;
        private const float DisplayPrecautionDuration = 6;
        private const float FadeInSeconds = 0.3f;

        public IEnumerator Play()
        {
            Show(logo, instead: precaution);
            yield return Linger(DisplayLogoDuration);
            Show(precaution, instead: logo);

            // The tap that ended the logo is still being reported in this frame.
            yield return null;
            yield return Linger(DisplayPrecautionDuration);
        }

        public void Dispose()
        {
            logo.OrNull()?.SetActive(false);
            precaution.OrNull()?.SetActive(false);
        }

        private static void Show(Node part, Node instead)
        {
            instead.SetActive(false);
            part.SetActive(true);
            part.Group(0).Require<CanvasGroup>().TweenFade(1, FadeInSeconds);
        }

        private static IEnumerator Linger(float seconds)
        {
            for (float timer = 0; timer < seconds && !TouchUtil.IsTouchUp(); timer += Time.DeltaTime)
            {
                yield return null;
            }
        }
    }
}
