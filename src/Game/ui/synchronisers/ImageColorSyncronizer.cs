namespace Korvan;

/// <summary>Tints an image together with the graphics that belong to it, as a tab is tinted with its label.</summary>
public sealed class ImageColorSyncronizer : ButtonColorSyncronizer
{
    public void ChangeCanvasRendererColor(Color iColor) => m_BaseCanvasRenderer?.RendererColor = iColor;

    protected override void OnEnable() => colorUpdate();
}
