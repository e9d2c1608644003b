/*
 * Fills a card from whatever Unit it is given and hands taps back to the caller. Create builds the
 * card from its template and calls Setup, which stores the data and runs UpdateStatus. That sets
 * the texts and marks, then takes one of two picture paths: a UnitGroup loads a picture named
 * after its group id, while other units load a standing sprite by unit id, which is placed once it
 * has arrived.
 */
namespace Korvan;

using UnitEnemies = Domain.MasterModel.UnitEnemies;

/// <summary>The large card of a character or an enemy: picture, name, races and a "new" mark.</summary>
public sealed partial class PortraitIcon : Component
{
    public const string TemplatePath = "Prefabs/Gallery/PortraitIcon";

    private Image _unitImage = null!;
    private Text _name = null!;
    private Node _newMark = null!;
    private Node _lockMark = null!;
    private RaceUIController _raceUI = null!;
    private Button _button = null!;
    private Unit? mData;
    private Action<PortraitIcon>? mButtonAction;

    public static PortraitIcon Create<T>(T data, Node parent, Action<PortraitIcon>? buttonAction = null)
        where T : Unit
    {
        var icon = Templates.Require(TemplatePath).Instantiate<PortraitIcon>(parent);
        icon.Setup(data, buttonAction);
        return icon;
    }

    public void Setup(Unit data, Action<PortraitIcon>? buttonAction)
    {
        (mData, mButtonAction) = (data, buttonAction);
        UpdateStatus();
    }

    /// <summary>
    /// The cast throws if the data is another kind of unit, so check IsData first. Before Setup the
    /// result is null.
    /// </summary>
    public T? GetData<T>()
        where T : class, Unit => (T?)mData;

    public bool IsData<T>() => mData is T;

    public void SetName(string name) => _name.Value = name;

    public void SetIsNew(bool isNew) => _newMark.SetActive(isNew);

    public void UpdateStatus()
    {
        if (mData is not { } data)
        {
            return;
        }

        SetName(data.Name);
        _button.Interactable = data.IsOpen;
        _lockMark.SetActive(!data.IsOpen);
        // Only a locked enemy is tinted; a locked group keeps its colours and relies on the lock
        // mark.
        _unitImage.Color = data is { IsOpen: false, IsEnemy: true } ? Palette.Ink : Color.White;
        SetIsNew(data is { IsOpen: true, IsUnread: true });
        if (data is UnitGroup group)
        {
            ShowGroup(group);
        }
        else
        {
            ShowEnemy(data);
        }

        _raceUI.ApplyImageOfRace(data.Race1, data.Race2);
    }

    public void OnClick() => mButtonAction?.Invoke(this);

    private void ShowGroup(UnitGroup group)
    {
        _unitImage.Node.At(0, 0).Scaled(1);
        var picture = $"gallery_chara_list_{group.UnitGroupId}";
        AsyncSpriteLoader.AsyncGetSprite(SpriteManager.Atlas.GroupSlot, picture, "", _unitImage, SetIsSetNativeSize: true);
    }

    private void ShowEnemy(Unit enemy)
    {
        // Undoes the offset and scale that PlaceEnemy may have left on this image for earlier
        // data.
        _unitImage.Node.At(0, 0).Scaled(1);
        var target = new SpriteTarget(_unitImage);
        target.ShowSpinner(hideImage: true);
        AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(enemy.UnitId, SpriteManager.UnitMotion.Stand, iIsEnemy: true, sprite =>
        {
            // The callback may run later, when there is no sprite to show or no image left to show
            // it in.
            if (sprite is not null && target.Image is not null)
            {
                target.Show(sprite, isNativeSize: true);
                PlaceEnemy(enemy, sprite);
            }
        });
    }

    private void PlaceEnemy(Unit enemy, Sprite sprite)
    {
        var row = enemy.IsEnemy ? UnitEnemies.Get(enemy.UnitId) : null;
        // The smaller ratio keeps the whole sprite within EnemyRoom, and LargestEnemyScale caps
        // it: ratios of 0.5 and 0.8 give a scale of 0.5, if the cap is no lower.
        var fit = EnemyRoom / sprite.Size;
        _unitImage.Node.AnchoredPosition = EnemyPlace + new Vector2(row?.IconPosX ?? 0, row?.IconPosY ?? 0);
        _unitImage.Node.Scale = new Vector2(Math.Min(Math.Min(fit.X, fit.Y), LargestEnemyScale));
    }
}
