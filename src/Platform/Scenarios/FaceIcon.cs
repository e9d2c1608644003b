namespace Korvan.Platform;

/// <summary>The speaker's face in a message window.</summary>
public abstract class FaceIcon : Component
{
    /// <summary>The file that is shown, or is on its way.</summary>
    public ScenarioFile? File { get; set; }

    /// <summary>The object that draws the face; made when one is needed.</summary>
    public Node? IconRoot => Node.Children.LastOrDefault();

    public abstract void SetIconImage(ScenarioFile file);

    public abstract void SetIconDicingPattern(ScenarioFile file, string pattern);

    public void OnChangeText(ScenarioPage page)
    {
        if (Node.GetInParent<ScenarioEngine>(includeInactive: true) is { Speaker: { } speaker } engine)
        {
            SetIconDicingPattern(new ScenarioFile(speaker.Face, engine.Media), page.Expression);
        }
    }

    /// <summary>Replaces the face with a new picture of its natural size.</summary>
    protected Image ChangeIcon(Sprite? sprite)
    {
        IconRoot?.DestroyImmediate();
        return Ui.Image("Icon", sprite).Untouchable().Spawn(Node).Require<Image>();
    }
}
