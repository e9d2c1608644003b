/*
 * Steps an image through named sprites of one atlas, at a fixed interval. OnCreated completes the
 * atlas path and shows the first sprite, OnEnable rewinds, and OnUpdate counts down to each
 * change.
 */
namespace Korvan;

/// <summary>Cycles an image through sprites that a layout gives by name.</summary>
public sealed class SpriteAnimationFromAnimator : Component
{
    private const string SpriteRoot = "sprites";

    public Image m_Image = null!;
    public string m_AtlasName = "";
    public string[] m_SpriteNames = [];
    public float m_AnimationDeltaTime = 0.1f;
    public bool m_IsLoop = true;
    public bool m_IsNativeSize = true;

    private int m_Index;
    /// <summary>
    /// Holds the time left until the next sprite, not a time of day: a change sets it to
    /// m_AnimationDeltaTime, each frame takes its length off, and below zero the next sprite is
    /// due.
    /// </summary>
    private float m_LastUpdateTime = -1;

    protected override void OnCreated()
    {
        m_Image ??= Node.Require<Image>();
        if (!m_AtlasName.Contains(SpriteRoot, StringComparison.Ordinal))
        {
            m_AtlasName = $"{SpriteRoot}/{m_AtlasName}";
        }

        // The first lookup brings the whole atlas into the cache.
        if (m_SpriteNames is [var first, ..])
        {
            m_Image.Sprite = Find(first);
        }
    }

    protected override void OnEnable() => (m_Index, m_LastUpdateTime) = (0, 0);

    protected override void OnUpdate()
    {
        if (m_SpriteNames.Length == 0 || (!m_IsLoop && m_Index >= m_SpriteNames.Length))
        {
            return;
        }

        if (m_LastUpdateTime < 0)
        {
            // The index only grows and is wrapped here: with 3 names, index 4 shows name 1.
            // Without looping, the check above ends the run at index 3.
            m_Image.Sprite = Find(m_SpriteNames[m_Index++ % m_SpriteNames.Length]);
            m_LastUpdateTime = m_AnimationDeltaTime;
            if (m_IsNativeSize)
            {
                m_Image.SetNativeSize();
            }
        }

        m_LastUpdateTime -= Time.DeltaTime;
    }

    private Sprite? Find(string name) => SpriteManager.GetSprite(SpriteManager.Atlas.None, name, m_AtlasName);
}
