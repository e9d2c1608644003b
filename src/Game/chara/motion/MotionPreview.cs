using Korvan.Pelvro;
using static Korvan.SpriteManager;

namespace Korvan.Chara.UI;

/// <summary>A unit's battle figure, which changes its pose once a second. Its feet are at the object's origin.</summary>
public sealed class MotionPreview : Component
{
    private static readonly UnitMotion[] AttackMotions = [UnitMotion.AttackPreparation, UnitMotion.Attack];

    private Image _fullBodyImage = null!;
    private TextureAtlasPivotAttach _pivotAttachImage = null!;
    private int index;
    private Sprite?[] sprites = [];

    public void ShowAttack(int unitId) => ShowMotions(unitId, AttackMotions);

    public void ShowWalk(int unitId) => ShowMotions(unitId, [UnitMotion.Walk, UnitMotion.Stand]);

    public void ShowStand(int unitId) => ShowMotion(unitId, UnitMotion.Stand);

    /// <summary>Hands an attack that is already playing over to another unit.</summary>
    public void ViewImageUpdateAttack(int unitId) => Fetch(unitId, AttackMotions);

    public void ShowMotion(int unitId, UnitMotion motion)
    {
        Fetch(unitId, [motion]);
        ShowCachedSprite(0);
    }

    public void ShowMotions(int unitId, UnitMotion[] motions)
    {
        Fetch(unitId, motions);
        ShowCachedSprite(0);
        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => ShowCachedSprite(index + 1)).AddTo(this);
    }

    public void ShowCachedSprite(int index)
    {
        this.index = index < sprites.Length ? index : 0;
        _fullBodyImage.Sprite = sprites.ElementAtOrDefault(this.index);
        _fullBodyImage.SetNativeSize();
        _pivotAttachImage.AttachPivot();
    }

    private void Fetch(int unitId, UnitMotion[] motions)
    {
        // Each request fills its own array, so a frame that arrives late never lands among another unit's.
        var frames = sprites = new Sprite?[motions.Length];
        foreach (var (frame, motion) in motions.Index())
        {
            AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(unitId, motion, iIsEnemy: false, sprite =>
            {
                frames[frame] = sprite;
                if (this.IsAlive() && frames == sprites && frame == index)
                {
                    ShowCachedSprite(frame);
                }
            });
        }
    }

    private Node Layout() => CharaKit.Figure(out _fullBodyImage, out _pivotAttachImage).Named("MotionPreview");
}
