/*
 * Checks that Scripts.Split cuts mixed text into runs of one script, with a space staying in the
 * run before it.
 */
using Talvane.Desktop.Text;

namespace Talvane.Tests.Desktop;

public class ScriptsTests
{
    // Each part written as text:M (Myanmar font) or text:L (Noto Sans).
    [Theory]
    [InlineData("Hiđro, Natri, Kẽm", "Hiđro, Natri, Kẽm:L")]
    [InlineData("ဟိုက်ဒရိုဂျင်", "ဟိုက်ဒရိုဂျင်:M")]
    [InlineData("ဟိုက်ဒရိုဂျင် H", "ဟိုက်ဒရိုဂျင် :M", "H:L")]
    [InlineData("ဆိုဒီယမ် (Na)", "ဆိုဒီယမ် :M", "(Na):L")]
    [InlineData("Na ဆိုဒီယမ်။", "Na :L", "ဆိုဒီယမ်။:M")]
    public void Runs_split_where_the_script_changes_and_latin_punctuation_stays_latin(string text, params string[] expected)
    {
        // Rebuilds each run from its start and length, so a gap or an overlap between runs would
        // show in the text.
        var parts = Scripts.Split(text).Select(p => text.Substring(p.start, p.length) + (p.myanmar ? ":M" : ":L"));
        Assert.Equal(expected, parts);
    }
}
