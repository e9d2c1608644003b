namespace Korvan;

/// <summary>Fades a text's outline and shadow faster than its letters, so that they leave no dark smudge.</summary>
public sealed class ShadowSyncAlpha : Component
{
    private Text m_Renderer = null!;
    private float m_Alpha;

    protected override void OnStart()
    {
        m_Renderer = Node.Require<Text>();
        m_Alpha = m_Renderer.RendererAlpha;
    }

    protected override void OnLateUpdate()
    {
        if (m_Renderer.RendererAlpha == m_Alpha)
        {
            return;
        }

        m_Alpha = m_Renderer.RendererAlpha;
        if (m_Renderer.Outline is { } outline)
        {
            m_Renderer.Outline = outline with { Color = outline.Color.WithAlpha(m_Alpha * m_Alpha) };
        }

        if (m_Renderer.Shadow is { } shadow)
        {
            m_Renderer.Shadow = shadow with { Color = shadow.Color.WithAlpha(m_Alpha * m_Alpha) };
        }
    }
}
