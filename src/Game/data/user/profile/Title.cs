namespace Korvan.Domain.User;

/// <summary>An honour title that the player owns; <see cref="Instance"/> holds the list of them all.</summary>
public sealed class Title : IEmptiedAtTitle
{
    private List<Title> _titles = [];

    public static Title Instance => UserDataStore.Kept<Title>();

    public int TitleId { get; set; }

    public void ReflectionResponseData(IEnumerable<UserApiResponseTitle>? titles) =>
        _titles = titles?.Select(title => new Title { TitleId = title.TitleId }).ToList() ?? _titles;

    public List<Title> GetTitles() => _titles;

    public Title? GetTitle(int iTitleId) => _titles.Find(title => title.TitleId == iTitleId);

    void IEmptiedAtTitle.Empty() => _titles.Clear();
}
