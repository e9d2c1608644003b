namespace Korvan.Platform;

/// <summary>A picture of a page. It takes no room until it has arrived, and is never wider than the page.</summary>
internal sealed class PagePicture : Component
{
    private WebRequest? _request;
    private float? _width;
    private Image _image = null!;
    private Texture? _texture;

    /// <param name="width">The width that the page asks for, if it does.</param>
    public static Node Create(WebRequest request, float? width) =>
        Ui.Part<PagePicture>(picture =>
        {
            (picture._request, picture._width) = (request, width);
            return Ui.Node("Picture", Ui.Image("Image", null).Inactive().Bind(out picture._image)).Height(0);
        });

    protected override void OnUpdate()
    {
        if (_request is { IsDone: true } answer)
        {
            _request = null;
            _texture = answer.Error == null ? Texture.Decode(answer.Bytes) : null;
            _image.Sprite = _texture == null ? null : new Sprite("Picture", _texture);
            _image.Node.SetActive(_texture != null);
        }

        if (_texture != null)
        {
            var width = Math.Min(_width ?? _texture.Width, Node.Rect.Width);
            var height = width * _texture.Height / _texture.Width;
            _image.Node.Size(width, height);
            Node.Height(height);
        }
    }

    protected override void OnDestroy()
    {
        _request?.Abort();
        _texture?.Destroy();
    }
}
