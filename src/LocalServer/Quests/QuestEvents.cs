namespace Korvan.LocalServer;

/// <summary>A battle was started or skipped, and its stamina spent.</summary>
internal sealed record QuestStarted(StageRow Stage, Sortie Sortie, int Stamina) : PlayerEvent;

/// <summary>A battle was won or skipped. <see cref="StageCleared"/> is raised just before.</summary>
internal sealed record QuestWon(StageRow Stage, Sortie Sortie, BattleReport Report) : PlayerEvent;

/// <summary>What the client counted during a won battle; a skip counts nothing.</summary>
internal sealed record BattleReport(int Seconds, bool IsSkip)
{
    private const int MaxExpUpPercent = 300;

    public int ExpUpPercent { get; init; }

    /// <summary>Defeats by enemy id.</summary>
    public List<(int Id, int Amount)> Defeats { get; init; } = [];

    /// <summary>Uses by skill id.</summary>
    public List<(int Id, int Amount)> SkillUses { get; init; } = [];

    /// <summary>Sorties by unit id.</summary>
    public List<(int Id, int Amount)> Sorties { get; init; } = [];

    public static BattleReport Read(Form form) => new(form.Int("ClearTime"), IsSkip: false)
    {
        ExpUpPercent = Math.Min(form.Int("ExpUpRate"), MaxExpUpPercent),
        Defeats = form.Pairs("DefeatUnitHistory"),
        SkillUses = form.Pairs("SkillHistory"),
        Sorties = form.Pairs("SallyHistory"),
    };
}
