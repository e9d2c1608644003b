/*
 * Fades the view by moving a mask material's threshold over a black or given picture. Begin stores
 * the goal time and the callback and enables the component; OnUpdate then sets the threshold each
 * frame until the goal is reached, when it disables the component and runs the callback.
 */
namespace Korvan;

/// <summary>A fade that covers or uncovers the whole view through a mask, over a given time.</summary>
public sealed class FadeCamera : SingletonScenelet<FadeCamera>
{
    private readonly ThresholdMaterial material = new();
    private Image targetRender = null!;
    private double goalTime;
    private float time;
    /// <summary>
    /// True while covering, so it is FadeOut that sets it and FadeIn that clears it.
    /// </summary>
    private bool fadein = true;
    private Action? action;

    public bool fading => Time.Elapsed < goalTime;

    /// <summary>Covers the view.</summary>
    public void FadeOut(float requestTime, Action? act = null) => Begin(covering: true, requestTime, act);

    /// <summary>Uncovers the view.</summary>
    public void FadeIn(float requestTime, Action? act = null) => Begin(covering: false, requestTime, act);

    public void UpdateTexture(Texture texture) => (targetRender.Sprite, targetRender.Color) = (new Sprite("Fade", texture), Color.White);

    public void UpdateMaskTexture(Texture texture) => material.Mask = texture;

    protected override void OnCreated()
    {
        if (KeepOne())
        {
            Node.SortOrder(2).Containing(Ui.Image("Cover", Color.Black).Stretch().Inactive().Bind(out targetRender));
            targetRender.Material = material;
            Enabled = false;
        }
    }

    protected override void OnUpdate()
    {
        var left = fading ? (float)(goalTime - Time.Elapsed) / time : 0;
        // Covering runs from 1 down to -1 and uncovering the other way: with a quarter of the time
        // left, covering stands at -0.5 and uncovering at 0.5.
        material.Threshold = fadein ? 2 * left - 1 : 1 - 2 * left;
        if (!fading)
        {
            targetRender.Node.SetActive(fadein);
            Enabled = false;
            // Comes last, so that a callback may begin another fade: Begin enables the component
            // again, and nothing after it undoes that.
            action?.Invoke();
        }
    }

    private void Begin(bool covering, float seconds, Action? onEnd)
    {
        (fadein, time, action, goalTime) = (covering, seconds, onEnd, Time.Elapsed + seconds);
        material.Threshold = covering ? 1 : -1;
        targetRender.Node.SetActive(true);
        Enabled = true;
    }
}
