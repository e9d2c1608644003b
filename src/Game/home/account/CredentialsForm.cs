namespace Korvan;

/// <summary>The body that the windows for issuing and for entering take-over credentials share.</summary>
internal static class CredentialsForm
{
    private const int LongestInput = 32;

    public static Node Build(string explanation, string warning, out TextField userId, out TextField password) =>
        Kit.Body(
            Kit.Message("Explanation", explanation).FontSize(20),
            Kit.Well("Fields",
                    Entry("UserId", "person", "ユーザーID", out userId),
                    Entry("Password", "lock", "パスワード", out password))
                .AsColumn(Kit.Gap * 2).Height(160).FlexibleWidth(),
            Kit.Label("Warning", warning, Style.Warning).Height(48));

    private static Node Entry(string name, string glyph, string caption, out TextField field) =>
        Ui.Row(name + "Row", Kit.Gap,
            Kit.Icon(glyph),
            Kit.Label("Caption", caption, Style.Name).Align(Anchor.MiddleLeft).Width(144),
            Kit.Field(name, caption + "を入力", 384, LongestInput).Bind(out field));
}
