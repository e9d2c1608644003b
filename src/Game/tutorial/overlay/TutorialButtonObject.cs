namespace Korvan;

/// <summary>Marks an object that a tutorial step may lift into its overlay, and names the one button in it that is to be pressed.</summary>
public sealed class TutorialButtonObject : Component
{
    private Button? _button;

    public Button? Button { get => _button; set => _button = value; }
}
