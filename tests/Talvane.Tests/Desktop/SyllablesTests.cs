using Talvane.Desktop.Text;

namespace Talvane.Tests.Desktop;

public class SyllablesTests
{
    // A long word breaks only between the pieces given, joined here by "|".
    [Theory]
    [InlineData("နားထောင်ရန်", "နား|ထောင်|ရန်")]
    [InlineData("ပီရီယိုဒစ်ဇယား", "ပီ|ရီ|ယို|ဒစ်|ဇ|ယား")]
    [InlineData("ကျွန်ုပ်", "ကျွန်ုပ်")]
    [InlineData("ဗုဒ္ဓ", "ဗုဒ္ဓ")]
    [InlineData("ဓာတ်ပုံ။", "ဓာတ်|ပုံ|။")]
    [InlineData("kJmol", "k|J|m|o|l")]
    [InlineData("Na ဆို", "N|a| |ဆို")]
    public void A_word_breaks_between_syllables_and_never_inside_one(string word, string pieces) =>
        Assert.Equal(pieces, string.Join("|", Syllables.Of(word)));
}
