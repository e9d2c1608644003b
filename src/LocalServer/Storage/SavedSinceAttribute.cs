namespace Korvan.LocalServer;

/// <summary>
/// Marks a member of a saved class that documents of a form before <see cref="Format"/> may lack, because it was added to its class
/// after such documents were written: it keeps its initial value there. A member added later needs a new form and this mark.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class SavedSinceAttribute(int format) : Attribute
{
    public int Format => format;
}
