/*
 * Builds the arrow or swiping hand that marks a tutorial target and keeps it moving. Create
 * instantiates one of three templates by name; that template's layout method binds _picture and
 * sets _motion, and OnStart then runs the one on the other, so a new layout must set both. Insist
 * scales the root node, not the picture.
 */
namespace Korvan;

using ArrowType = TutorialButtonObjectData.ArrowType;

/// <summary>Shows where to press, or where to swipe.</summary>
public sealed class TutorialArrowObject : Component
{
    private const string Folder = "Prefabs/Tutorial/";
    private const float HopHeight = 14;
    private const float SwipeHeight = 132;

    private Node _picture = null!;
    private Func<Node, Tween> _motion = null!;

    public static TutorialArrowObject Create(ArrowType type, Node parent)
    {
        // The enum's own name picks the template, so renaming ArrowTop or ArrowBottom breaks the
        // lookup. ArrowFinger, like any other value, falls to ArrowSwipe.
        var name = type is ArrowType.ArrowTop or ArrowType.ArrowBottom ? $"{type}" : "ArrowSwipe";
        return Templates.Require(Folder + name).Instantiate(parent).Scaled(1).Require<TutorialArrowObject>();
    }

    /// <summary>Calls attention to itself.</summary>
    public void Insist()
    {
        // Ends the last jump first, so quick taps do not leave two tweens on one scale.
        Node.KillTweens();
        Node.Scaled(1.45f).TweenScale(1, 0.45f).WithEase(Ease.OutBack);
    }

    protected override void OnStart() => _motion(_picture);

    private static Node Picture(string name) => Kit.Picture(name, Kit.BuiltInSprite($"ui/tutorial/{name}"));

    private static Tween Swipe(Node hand) => new Sequence()
        .Append(hand.TweenScale(0.85f, 0.25f))
        .Append(hand.TweenMoveY(SwipeHeight, 0.5f).WithEase(Ease.InOutQuad))
        .Append(hand.TweenFade(0, 0.2f))
        .Repeat();

    [Template(Folder + "ArrowTop")]
    private Node TopLayout() => Hopping(Picture("arrow_down"), HopHeight);

    /// <summary>
    /// The downward picture is mirrored to point up, and the hop's sign turns with it.
    /// </summary>
    [Template(Folder + "ArrowBottom")]
    private Node BottomLayout() => Hopping(Picture("arrow_down").Scaled(1, -1), -HopHeight);

    [Template(Folder + "ArrowSwipe")]
    private Node SwipeLayout()
    {
        _motion = Swipe;
        return Ui.Node("ArrowSwipe",
            Picture("trail").At(0, 112),
            Kit.Label("Hint", "上へスワイプ！", Style.Title).At(16, 220),
            Picture("hand").Anchored(Anchor.MiddleCenter).Set<Image>(hand => hand.Node.Pivot = hand.Sprite!.Pivot).Bind(out _picture))
            .IgnoreLayout();
    }

    private Node Hopping(Node picture, float height)
    {
        _motion = arrow => arrow.TweenMoveY(height, 0.38f).Repeat(yoyo: true);
        return Ui.Node("Arrow", picture.Bind(out _picture)).IgnoreLayout();
    }
}
