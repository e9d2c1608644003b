namespace Korvan;

/// <summary>The body that the windows for issuing and for entering take-over credentials share.</summary>
internal static class CredentialsForm
{
    private const int LongestInput = 32;

    /// <param name="onSubmit">Enter on the id goes on to the password, and Enter on the password runs this.</param>
    public static Node Build(string explanation, string warning, out TextField userId, out TextField password, Action? onSubmit = null)
    {
        TextField? next = null;
        var body = Kit.Body(
            Kit.Message("Explanation", explanation).FontSize(20),
            Kit.Well("Fields",
                    Entry("UserId", "person", "ユーザーID", out userId, onSubmit is null ? null : _ => next?.Focus()),
                    Entry("Password", "lock", "パスワード", out password, onSubmit is null ? null : _ => onSubmit()))
                .AsColumn(Kit.Gap * 2).Height(160).FlexibleWidth(),
            Kit.Label("Warning", warning, Style.Warning).Height(48));
        next = password;
        return body;
    }

    private static Node Entry(string name, string glyph, string caption, out TextField field, Action<string>? onSubmit) =>
        Ui.Row(name + "Row", Kit.Gap,
            Kit.Icon(glyph),
            Kit.Label("Caption", caption, Style.Name).Align(Anchor.MiddleLeft).Width(144),
            Kit.Field(name, caption + "を入力", 384, LongestInput, onSubmit).Bind(out field));
}
