namespace Korvan.Common.UI;

/// <summary>A button that draws and keeps its states, but lets every touch through to what lies below.</summary>
public sealed class IgnoreObject : Button
{
    protected override void OnCreated() => Node.GetOrAdd<CanvasGroup>().BlocksTouches = false;
}
