/*
 * Asks for the standing picture so that the bundle holding a unit's motions gets loaded, and
 * reports the sprite or null. An ally needs one request. An enemy may have two picture owners,
 * tried in turn by a coroutine that waits for each answer.
 */
namespace Korvan;

using OnFinishLoadSprite = AsyncSpriteLoader.OnFinishLoadSprite;

/// <summary>Brings a unit's motion bundle onto the device by asking for its standing picture.</summary>
public static class UnitMotionResourceLoader
{
    public static void AsyncGetCharaMotionSprite(int iUnitId, bool isEnemy, OnFinishLoadSprite? onFinish)
    {
        if (isEnemy)
        {
            // Calling the iterator method runs none of its body; the coroutine must be started for
            // the search to happen.
            CoroutineProxy.Go(AsyncGetCharaMotionSpriteEnemy(iUnitId, onFinish));
        }
        else
        {
            AsyncGetCharaMotionSpriteAlly(iUnitId, onFinish);
        }
    }

    public static void AsyncGetCharaMotionNoSprite(int iUnitId, bool iIsEnemy, OnFinishLoadSprite? onFinish) =>
        AsyncSpriteLoader.AsyncGetSprite(
            SpriteManager.Atlas.CharaMotion,
            SpriteManager.MotionName(iUnitId, SpriteManager.MotionIdentifer[SpriteManager.UnitMotion.Stand]),
            SpriteManager.MotionSuffix(iUnitId, iIsEnemy),
            onFinish);

    private static void AsyncGetCharaMotionSpriteAlly(int unitId, OnFinishLoadSprite? onFinish)
    {
        if (Domain.MasterModel.Units.Get(unitId) is null)
        {
            // An unknown unit is answered at once, without a download.
            onFinish?.Invoke(null);
        }
        else
        {
            AsyncGetCharaMotionNoSprite(unitId, iIsEnemy: false, onFinish);
        }
    }

    private static IEnumerator AsyncGetCharaMotionSpriteEnemy(int unitId, OnFinishLoadSprite? onFinish)
    {
        Sprite? found = null;
        // TakeWhile tests found before each owner, after the previous answer is in, so the search
        // stops at the first sprite.
        foreach (var owner in SpriteManager.EnemyPictureOwners(unitId).TakeWhile(_ => found is null))
        {
            var isAnswered = false;
            AsyncGetCharaMotionNoSprite(owner, iIsEnemy: true, sprite => (found, isAnswered) = (sprite, true));
            // An answer given within the call has already set the flag, so no frame is lost.
            // Otherwise this checks once per resume.
            while (!isAnswered)
            {
                yield return null;
            }
        }

        onFinish?.Invoke(found);
    }
}
