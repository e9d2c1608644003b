/*
 * Chooses the picture that a unit, base or wall shows, and sizes and mirrors it. The state machine
 * enters a pose through StartAnimation or ChangeAnimationState, and its tick calls Animate, which
 * moves to the next frame when animeTime has run out. GetAnimeSprite turns the pose and
 * animeCounter into a picture, and SetSprite puts it on the image. Bases and walls have no frames:
 * Resize gives them one picture, looked up by unit id.
 */
using Korvan.AppBattle.Configs;
using Korvan.Pelvro;
using static Korvan.UnitAnimationState;

namespace Korvan.AppBattle.Units;

using Motion = SpriteManager.UnitMotion;

public sealed partial class UnitBase
{
    /// <summary>The pictures found so far, by motion: a lookup by name is too dear for every step of every unit.</summary>
    private readonly Sprite?[] _motions = new Sprite?[(int)Motion.All];

    private WaitGameTimeObject animeTime = new();
    private int animeCounter;
    private Image _picture = null!;
    private TextureAtlasPivotAttach pivot_attach_image_ = null!;

    public UnitAnimationState AnimationState { get; private set; }

    public Image animeSprite => _picture;

    public Node ImageRectTransform => _picture.Node;

    /// <summary>An opponent's units borrow the allies' pictures, which face right; a wall is drawn facing left.</summary>
    private bool IsMirrored => unitData.IsVsPlayer || unitData is { IsWall: true, IsAlly: true };

    public float GetUnitScalingRate() =>
        !IsUnit ? UnitConfig.BaseScalingRate : unitData.IsBoss ? UnitConfig.BossUnitScalingRate : UnitConfig.UnitScalingRate;

    public void ResizeToNative(Image image) => image.Node.SizeDelta = (image.Sprite?.Size ?? Vector2.Zero) * GetUnitScalingRate();

    public void ChangeAnimationState(UnitAnimationState state)
    {
        (animeCounter, AnimationState) = (0, state);
        SetSprite(GetAnimeSprite());
    }

    /// <summary>
    /// Only walking has two frames: counter 0 shows Walk, 1 shows Stand, and a count of 2 wraps to
    /// 0. The other poses have one frame, so without looping the method returns there and the
    /// picture stays.
    /// </summary>
    public void PlayAnimation(bool loop)
    {
        var frames = AnimationState == ANIME_WALK ? 2 : 1;
        if (++animeCounter >= frames)
        {
            if (!loop)
            {
                return;
            }

            animeCounter = 0;
        }

        SetSprite(GetAnimeSprite());
    }

    /// <summary>The picture of the current frame; none for a base or wall.</summary>
    public Sprite? GetAnimeSprite()
    {
        if (!IsUnit)
        {
            return null;
        }

        var motion = AnimationState switch
        {
            ANIME_WALK when animeCounter <= 0 => Motion.Walk,
            ANIME_ATTACK_BEFORE => Motion.AttackPreparation,
            ANIME_ATTACK => Motion.Attack,
            ANIME_DAMAGE => Motion.KnockBack,
            _ => Motion.Stand,
        };
        // The cache is keyed by motion alone, so it holds only while unitData keeps the same
        // ImageUnitId and IsStageEnemy.
        return _motions[(int)motion] ??= SpriteManager.GetCharaMotionNoSprite(unitData.ImageUnitId, motion, unitData.IsStageEnemy);
    }

    private void StartAnimation(UnitAnimationState state, float frameSeconds)
    {
        ChangeAnimationState(state);
        animeTime.startTime(frameSeconds);
    }

    private void Animate(bool loops)
    {
        if (AnimationState != ANIME_WAIT && animeTime.checkWaitTime())
        {
            animeTime.reset();
            PlayAnimation(loops);
        }
    }

    private void SetSprite(Sprite? sprite)
    {
        // Keeps the present picture, as for a base or wall, where GetAnimeSprite gives null.
        if (sprite is null)
        {
            return;
        }

        _picture.Sprite = sprite;
        pivot_attach_image_.AttachPivot();
        ResizeToNative(_picture);
        ImageRectTransform.Scale = new Vector2(IsMirrored ? -1 : 1, 1);
    }

    private void Resize()
    {
        if (IsUnit)
        {
            SetSprite(GetAnimeSprite());
            return;
        }

        var name = $"battle_bg_{unitData.UnitId}";
        SetSprite(SpriteManager.GetSprite(SpriteManager.Atlas.BattleBase, name, name));
        // SetSprite has to come first, since it sizes the image whose size is copied here to the
        // body and its holder. The setter of Position uses the holder's size, so a base or wall
        // placed earlier would be offset by the old one.
        FieldObject.SizeDelta = Node.SizeDelta = ImageRectTransform.SizeDelta;
    }
}
