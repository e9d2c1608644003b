namespace Korvan.Mission;

/// <summary>The four tabs of the mission screen, numbered as the server knows them.</summary>
public enum MissionCategory
{
    Normal = 1,
    Daily = 2,
    Events = 3,
    Titles = 4,
}
