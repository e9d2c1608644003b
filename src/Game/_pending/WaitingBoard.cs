/*
 * Builds a progress board in code and finds it again by node name, so no caller has to keep a
 * reference.
 */
namespace Korvan;

public sealed class WaitingBoard : Component
{
    public const string OBJ_NAME = "WaitingBoard";

    /// <summary>
    /// Create fills this and the slider after adding the component; a board added any other way has
    /// them null.
    /// </summary>
    public Text progressText = null!;
    public Slider progressSlider = null!;

    public static WaitingBoard Create()
    {
        var node = Node.Create(OBJ_NAME);
        var board = node.Add<WaitingBoard>();
        board.progressText = Node.Create("Text", node).Add<Text>();
        board.progressSlider = Node.Create("Slider", node).Add<Slider>();
        return board;
    }

    public static WaitingBoard? Find() => Node.Find(OBJ_NAME)?.Get<WaitingBoard>();

    /// <summary>
    /// Without a board the call has no effect.
    /// </summary>
    public static void Delete() => Node.Find(OBJ_NAME)?.DestroyImmediate();

    public void SetView(bool isProgress) => progressSlider.Node.SetActive(true);
}
