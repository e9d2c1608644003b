namespace Korvan;

/// <summary>A strip of tabs that show which is selected by their sprites.</summary>
public sealed class GalleryTabManager : Component
{
    private List<GalleryTabButton> _galleryTabButtons = [];

    public void Init() => _galleryTabButtons[0].OnPushButton();

    public void DeselectOthers(int tabIndex) =>
        _galleryTabButtons.Where(button => button.TabIndex != tabIndex).ForEach(button => button.ShowSelected(false));

    protected override void OnCreated() => _galleryTabButtons = Node.GetAllInChildren<GalleryTabButton>(includeInactive: true);
}
