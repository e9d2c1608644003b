namespace Korvan.Engine;

/// <summary>A component that reshapes the text, image or mesh on its own object each time that is drawn.</summary>
public interface IMeshModifier
{
    /// <summary>A text gives one quad (six vertices) for each character, spaces and line breaks included.</summary>
    void ModifyMesh(Mesh mesh);
}
