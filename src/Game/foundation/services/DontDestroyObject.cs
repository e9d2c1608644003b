namespace Korvan.Common.Utility;

/// <summary>Keeps its object across scene loads, unless an object of the same name is there already.</summary>
public sealed class DontDestroyObject : Component
{
    protected override void OnCreated()
    {
        if (Node.Find(Name) is { } namesake && namesake != Node)
        {
            Node.Destroy();
        }
        else
        {
            Node.KeepAcrossScenes();
        }
    }
}
