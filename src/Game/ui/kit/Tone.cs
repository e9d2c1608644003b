namespace Korvan;

/// <summary>The colour of a button. Rose is for the one main action of a window, blue for the others, navy for navigation.</summary>
public enum Tone
{
    Rose,
    Blue,
    Navy,
    Gold,
    Green,
    Grey,
    Paper,
}
