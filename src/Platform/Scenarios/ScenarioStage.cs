/*
 * Shows a background and one figure for each layer. Rebuild creates the figures, and Show and Hide
 * throw for a layer that it did not create. Pictures arrive through callbacks, possibly late, so
 * each figure records which one it wants now and ignores others.
 */
namespace Korvan.Platform;

/// <summary>The pictures of a scenario: a background and a figure on each layer.</summary>
public sealed class ScenarioStage : Component
{
    private const float FadeSeconds = 0.3f;
    private const float EntryDistance = 48;

    private static readonly Color Listening = new(0.62f, 0.62f, 0.72f);

    private readonly Dictionary<string, Figure> _figures = [];

    public Image Background { get; set; } = null!;

    /// <summary>The parent of the figures; a layer's position counts from the middle of its bottom edge.</summary>
    public Node Figures { get; set; } = null!;

    public void Rebuild(Dictionary<string, ScenarioLayer> layers)
    {
        Figures.DestroyChildren();
        _figures.Clear();
        foreach (var (name, layer) in layers)
        {
            // A negative scale mirrors the figure without turning it upside down: -0.8 becomes
            // -0.8 across and 0.8 up.
            var node = Ui.Node(name).Anchored(Anchor.LowerCenter).Scaled(layer.Scale, MathF.Abs(layer.Scale)).Spawn(Figures);
            _figures[name] = new Figure(node.Add(new Image { HidesWithoutSprite = true, BlocksTouches = false }), layer.Position);
        }
    }

    public void SetBackground(ScenarioFile picture)
    {
        // The figures go at once, while the old background stays until the new picture arrives.
        _figures.Keys.ToList().ForEach(Hide);
        picture.Load(sprite =>
        {
            if (Background.IsAlive())
            {
                (Background.Sprite, Background.Color) = (sprite, Color.Black);
                Background.TweenColor(Color.White, FadeSeconds * 2);
            }
        });
    }

    /// <summary>Changes the figure's expression, or lets her walk in when somebody else stood there.</summary>
    public void Show(string layer, ScenarioFile character, string expression)
    {
        var figure = _figures[layer];
        // Records compare by value, so a new ScenarioFile for the same address and media is still
        // the same character. The comparison must come before the fields are overwritten.
        var (isNew, wanted) = (figure.Character != character, character.WithPattern(expression));
        (figure.Character, figure.Wanted) = (character, wanted);
        wanted.Load(sprite =>
        {
            // After two quick changes of expression only the last one wanted is applied, whichever
            // loads first.
            if (figure.Image.IsAlive() && figure.Wanted == wanted)
            {
                figure.Image.Sprite = sprite;
                figure.Image.SetNativeSize();
            }
        });

        var node = figure.Image.Node;
        // Finishes the motion under way, so that the next one does not compete with it.
        node.CompleteTweens();
        if (isNew)
        {
            // Figures enter from their own side: one placed at -200 starts at -248, while one at 0
            // only fades in.
            node.AnchoredPosition = figure.Place + new Vector2(MathF.Sign(figure.Place.X) * EntryDistance, 0);
            figure.Image.Alpha = 0;
            figure.Image.TweenFade(1, FadeSeconds);
            node.TweenMove(figure.Place, FadeSeconds);
        }
        else
        {
            node.TweenJump(figure.Place, 8, 1, FadeSeconds * 0.7f);
        }
    }

    /// <summary>
    /// Clearing Character makes the next Show an entrance, and clearing Wanted discards a picture
    /// that is still loading.
    /// </summary>
    public void Hide(string layer) => (_figures[layer].Image.Sprite, _figures[layer].Character, _figures[layer].Wanted) = (null, null, null);

    /// <summary>Dims everyone but the figure on this layer.</summary>
    public void Focus(string layer)
    {
        foreach (var (name, figure) in _figures)
        {
            figure.Image.RendererColor = name == layer ? Color.White : Listening;
        }
    }

    public void Shake()
    {
        Node.CompleteTweens();
        Node.TweenShake(0.5f, 12);
    }

    private sealed record Figure(Image Image, Vector2 Place)
    {
        /// <summary>
        /// The file without its expression, so that a new expression alone does not count as a new
        /// character.
        /// </summary>
        public ScenarioFile? Character { get; set; }

        public ScenarioFile? Wanted { get; set; }
    }
}
