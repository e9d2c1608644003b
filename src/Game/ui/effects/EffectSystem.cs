namespace Korvan.Common.Effect;

/// <summary>Starts effects from their templates, and removes each one in the frame in which it stops playing.</summary>
public sealed class EffectSystem : SingletonScenelet<EffectSystem>
{
    /// <summary>More hits than this at once only merge into a glare.</summary>
    private const int MostHits = 12;

    private readonly List<AbstractEffectScenelet> m_effectList = [];
    private readonly HashSet<AbstractEffectScenelet> _hits = [];
    private readonly Stack<AbstractEffectScenelet> _spentHits = [];
    private Dictionary<EffectType, Template?> m_originalEffectDic = [];

    public void SetupResourceData(Dictionary<EffectType, Template?> iOriginalEffectDic) => m_originalEffectDic = iOriginalEffectDic;

    /// <summary>Null when no template is installed for the type, as outside a battle, and for one hit too many.</summary>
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
        _hits.ForEach(hit => hit.Node.Destroy());
        _hits.Clear();
        _spentHits.Clear();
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
                _hits.Remove(effect);
            }
            else if (!effect.IsPlaying())
            {
                m_effectList.RemoveAt(i);
                Retire(effect);
            }
        }
    }

    // A crowded field shows a hundred hits a second, so those are kept and played again. All other effects are destroyed.
    private void Retire(AbstractEffectScenelet effect)
    {
        if (_hits.Contains(effect))
        {
            effect.Node.SetActive(false);
            effect.Node.SetParent(Node);
            _spentHits.Push(effect);
        }
        else
        {
            effect.Node.Destroy();
        }

        Guard.Run(effect.EndCallback);
    }

    private AbstractEffectScenelet? Obtain(EffectType type, Node parent)
    {
        if (type == EffectType.Damage && _spentHits.TryPop(out var hit))
        {
            hit.SetEndCallback(null);
            hit.Node.SetParent(parent);
            hit.Node.SetActive(true);
            return hit;
        }

        var template = type == EffectType.Damage && _hits.Count >= MostHits ? null : m_originalEffectDic.GetValueOrDefault(type);
        var effect = template?.Instantiate<AbstractEffectScenelet>(parent);
        if (type == EffectType.Damage && effect is not null)
        {
            _hits.Add(effect);
        }

        return effect;
    }

    private AbstractEffectScenelet? Play(EffectType type, Node parent, Vector2 scale, Action<Node> place)
    {
        if (Obtain(type, parent) is not { } effect)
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
