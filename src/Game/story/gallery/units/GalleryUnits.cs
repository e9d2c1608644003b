namespace Korvan.Gallery;

/// <summary>The gallery's characters, or its enemies.</summary>
public sealed class GalleryUnits : List<GalleryUnit>, ScenarioGroupListable
{
    public bool IsNew() => Exists(unit => unit.IsNew());
}
