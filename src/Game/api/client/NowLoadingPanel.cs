namespace Korvan;

/// <summary>Takes every touch while the game waits for the server.</summary>
public sealed partial class NowLoadingPanel : Component
{
    private const string TemplatePath = "Prefabs/Common/NowLoadingPanel";

    // Most answers come within a few frames; showing the panel for those would only make the screen flicker.
    private const float UnseenTime = 0.25f;
    private const float FadeTime = 0.2f;

    private CanvasGroup _look = null!;
    private float _age;

    /// <summary>The panel lies among the windows, so it covers those that are open but not an error dialog that opens later.</summary>
    public static Node Create(string name)
    {
        var panel = ModalBase.PlaceOnCanvas(Templates.Require(TemplatePath).Instantiate(ModalBase.GetModalCanvas()));
        panel.Name = name;
        return panel;
    }

    protected override void OnUpdate()
    {
        _age += Time.UnscaledDeltaTime;
        _look.Alpha = Math.Clamp((_age - UnseenTime) / FadeTime, 0, 1);
    }
}
