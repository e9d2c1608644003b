using Korvan.Platform;

namespace Korvan.Adventure.UI;

/// <summary>A message window that slides in from its speaker's side. Its object's name says which kind it is.</summary>
public sealed partial class ScenarioMessageWindow : MessageWindow
{
    private const string FullWindowName = "Window_Full";
    private const string RightSideMark = "_Right";

    /// <summary>In world units: well outside the screen.</summary>
    private const float SlideStart = 20;

    private AdventureFaceIcon? faceIcon;
    private Node textureLayer = null!;

    public AdventureFaceIcon? FaceIcon => faceIcon;

    /// <summary>Holds the pictures that commands place.</summary>
    public Node TextureLayer => textureLayer;

    public bool IsRightSide => Name.Contains(RightSideMark);

    public bool IsFullWindow => Name == FullWindowName;

    public override void OnTextChanged(MessageWindow window)
    {
        base.OnTextChanged(window);
        faceIcon?.OnUpdateAdvPage(Engine.Page);
    }

    public override void Clear()
    {
        base.Clear();
        faceIcon?.Clear();
        textureLayer.DestroyChildren();
    }

    public void MoveIn()
    {
        // A slide that is still running would be mistaken for the place to return to.
        Node.CompleteTweens();
        var home = Node.AnchoredPosition.X;
        Node.Position = Node.Position with { X = IsRightSide ? SlideStart : -SlideStart };
        Node.TweenMoveX(home, Engine.Parameter("slide_in_seconds"));
    }

    public void OnAddedLog() => _waitIcon?.DestroyImmediate();
}
