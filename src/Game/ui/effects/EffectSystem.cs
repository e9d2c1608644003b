namespace Korvan.Common.Effect;

/// <summary>Starts effects from their templates, and destroys each one in the frame in which it stops playing.</summary>
public sealed class EffectSystem : SingletonScenelet<EffectSystem>
{
    private readonly List<AbstractEffectScenelet> m_effectList = [];
    private Dictionary<EffectType, Template?> m_originalEffectDic = [];

    public void SetupResourceData(Dictionary<EffectType, Template?> iOriginalEffectDic) => m_originalEffectDic = iOriginalEffectDic;

    /// <summary>Null when no template is installed for the type, as outside a battle.</summary>
    public AbstractEffectScenelet? PlayEffect(EffectType iEffectType, Node iParentTransform, Vector2 iLocalPosition, Vector2 iLocalScale) =>
        Play(iEffectType, iParentTransform, iLocalScale, node => node.LocalPosition = iLocalPosition);

    public AbstractEffectScenelet? PlayEffectToWorldPosition(
        EffectType iEffectType, Node iParentTransform, Vector2 iPosition, Vector2 iLocalScale) =>
        Play(iEffectType, iParentTransform, iLocalScale, node => node.Position = iPosition);

    public AbstractEffectScenelet? PlayEffectInRectTransform(
        EffectType iEffectType,
        Node iParentTransform,
        Vector2 iAnchorMin,
        Vector2 iAnchorMax,
        Vector2 iAnchorPosition,
        Vector2 iLocalScale) =>
        Play(iEffectType, iParentTransform, iLocalScale, node =>
        {
            (node.AnchorMin, node.AnchorMax) = (iAnchorMin, iAnchorMax);
            node.AnchoredPosition = iAnchorPosition;
        });

    public bool IsPlaying(AbstractEffectScenelet? iEffect) => iEffect.IsAlive() && m_effectList.Contains(iEffect) && iEffect.IsPlaying();

    /// <summary>Forgets the templates and destroys every live effect without running its end action.</summary>
    public void Clear()
    {
        m_originalEffectDic.Clear();
        m_effectList.ForEach(effect => effect.Node.Destroy());
        m_effectList.Clear();
    }

    protected override void OnLateUpdate()
    {
        // An end action may start further effects, or clear them all.
        for (var i = m_effectList.Count - 1; i >= 0; i = Math.Min(i, m_effectList.Count) - 1)
        {
            var effect = m_effectList[i];
            if (effect.IsDestroyed)
            {
                m_effectList.RemoveAt(i);
            }
            else if (!effect.IsPlaying())
            {
                m_effectList.RemoveAt(i);
                effect.Node.Destroy();
                Guard.Run(effect.EndCallback);
            }
        }
    }

    private AbstractEffectScenelet? Play(EffectType type, Node parent, Vector2 scale, Action<Node> place)
    {
        if (m_originalEffectDic.GetValueOrDefault(type)?.Instantiate<AbstractEffectScenelet>(parent) is not { } effect)
        {
            return null;
        }

        place(effect.Node);
        effect.Node.Scale = scale;
        effect.Play();
        m_effectList.Add(effect);
        return effect;
    }
}
