namespace Korvan.TitleScene.UI;

/// <summary>Slides a picture endlessly across its object, as a band of copies that are as tall as the object.</summary>
public sealed class BGScroller : Component
{
    // Hides the hairline that filtering would leave between two tiles.
    private const float Overlap = 1;

    private readonly List<Image> duplicateds = [];
    private Image image = null!;

    public float ScrollSpeed { get; set; } = -25;

    public static Node Build(Sprite picture) =>
        Ui.Part<BGScroller>(scroller =>
            Ui.Layer("Background", Ui.Image("Tile", picture).Untouchable().Anchored(Anchor.MiddleLeft).Bind(out scroller.image)));

    protected override void OnLateUpdate()
    {
        if (image.Sprite is not { } picture || Node.Rect.Height <= 0)
        {
            return;
        }

        var width = Node.Rect.Height * picture.Size.X / picture.Size.Y;
        AddTiles(Math.Max((int)MathF.Round(2 * Node.Rect.Width / width), 1) + 1);
        var band = width * duplicateds.Count;
        foreach (var (index, tile) in duplicateds.Index())
        {
            var x = (width * index + Time.Elapsed * ScrollSpeed) % band;
            tile.Node.Size(width + Overlap, Node.Rect.Height).At((float)(x < 0 ? x + band : x) - width, 0);
        }
    }

    // Checked every frame, because the window can be made wider.
    private void AddTiles(int count)
    {
        while (duplicateds.Count < count)
        {
            duplicateds.Add(duplicateds.Count == 0 ? image : image.Node.Copy(Node).Require<Image>());
        }
    }
}
