namespace Korvan.Gallery.UI;

/// <summary>A part of the gallery's screen, which is open while its object is active.</summary>
public abstract class GalleryViewBase : Component
{
    public virtual void Open() => Show();

    public virtual void Close()
    {
        OnClose();
        Node.SetActive(false);
    }

    public bool IsOpen() => Node.ActiveSelf;

    public bool IsClose() => !IsOpen();

    /// <summary>What a view that needs arguments to open throws from the plain <see cref="Open"/>.</summary>
    protected static InvalidOperationException NeedsArguments() => new("引数無しOpenを直接読んだじゃダメ！");

    /// <summary>The hidden "NEW" on the corner of a tab, a button or a cell.</summary>
    protected internal static Node NewLabel() =>
        Kit.Tag("NewLabel", "NEW", Palette.Red, 64).CenteredOn(Anchor.UpperRight, -32, -6).IgnoreLayout().Inactive();

    protected void Show()
    {
        Node.SetActive(true);
        OnOpen();
    }

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnClose()
    {
    }
}
