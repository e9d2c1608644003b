namespace Korvan;

/// <summary>The marks of a unit's two races. A race without a picture takes no room.</summary>
public sealed class RaceUIController : Component
{
    private Image _race1Image = null!;
    private Image _race2Image = null!;

    public void ApplyImageOfRace(int race1, int race2)
    {
        Show(_race1Image, race1);
        Show(_race2Image, race2);
    }

    private static void Show(Image image, int race)
    {
        image.Sprite = SpriteManager.GetSprite(SpriteManager.Atlas.Common, $"race_icon_{race}", iIsIgnoreError: true);
        image.SetNativeSize();
        image.Node.SetActive(image.Sprite is not null);
    }

    private Node Layout() =>
        Ui.Row("Races", 2, Kit.Picture("Race1").Inactive().Bind(out _race1Image), Kit.Picture("Race2").Inactive().Bind(out _race2Image));
}
