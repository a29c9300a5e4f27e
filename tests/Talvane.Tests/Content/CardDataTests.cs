/*
 * Checks what the static CardData returns for cards, compounds and sounds in the language held in
 * the preferences. InLanguage stores a code and builds a CameraRig, which puts those preferences
 * in force for CardData; the lookups then need no reference to the rig. It must therefore run
 * before any lookup in a test.
 */
using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Tests.AR;

namespace Talvane.Tests.Content;

/// <summary>Card texts, compound texts and narration in the stored language.</summary>
public class CardDataTests
{
    static CameraRig InLanguage(string? code)
    {
        var prefs = PreferenceStore.InMemory();
        // With null the key stays unset, and the test below expects English in that case.
        if (code != null) prefs.SetString(PrefKeys.Language, code);
        return new CameraRig(prefs);
    }

    [Theory]
    [InlineData("ENG", "Yellow street lights", true)]
    [InlineData(null, "Yellow street lights", true)]
    [InlineData("MYA", "အဝါရောင် လမ်းမီးများ", true)]
    [InlineData("IND", "Lampu jalan berwarna kuning", false)]
    [InlineData("VIE", "Đèn đường màu vàng", false)]
    public void Each_language_reads_its_own_card_file_and_only_two_have_compounds_and_narration(string? code, string sodiumTitle, bool hasCompoundsAndNarration)
    {
        InLanguage(code);

        Assert.Equal(sodiumTitle, CardData.GetCardDesc("Na")?.usage_title);
        Assert.Equal(hasCompoundsAndNarration, CardData.GetcompoundData("NaCl") != null);
        // Sounds of an element are looked up by its English name, not its symbol, and leave the
        // compound clips null.
        var sounds = CardData.GetSoundData("Sodium");
        Assert.Equal(hasCompoundsAndNarration, sounds.usage_title != null);
        Assert.Equal(hasCompoundsAndNarration, sounds.usage_desc != null);
        Assert.Equal(hasCompoundsAndNarration, sounds.rt_desc != null);
        Assert.Null(sounds.compound_name);
        Assert.Null(sounds.compound_appearance);
    }

    [Fact]
    public void Myanmar_compound_names_are_spoken_from_the_english_folder()
    {
        InLanguage("MYA");
        var sounds = CardData.GetSoundData("NaCl");

        // Only the name clip comes from the English folder; appearance and usage stay in the
        // Myanmar one.
        Assert.Contains("/Audio/ENG/C_Name/", Normalised(sounds.compound_name!.FilePath));
        Assert.Contains("/Audio/MYA/C_Appearance/", Normalised(sounds.compound_appearance!.FilePath));
        Assert.Contains("/Audio/MYA/C_Usage/", Normalised(sounds.compound_usage!.FilePath));
        Assert.Null(sounds.usage_title);
    }

    /// <summary>
    /// Lets the folder checks work with either kind of path separator.
    /// </summary>
    static string Normalised(string path) => path.Replace('\\', '/');

    [Theory]
    [InlineData("na")]
    [InlineData("Na ")]
    [InlineData("Xx")]
    public void A_symbol_is_matched_exactly(string symbol)
    {
        InLanguage("ENG");
        Assert.Null(CardData.GetCardDesc(symbol));
    }

    [Fact]
    public void Every_lookup_hands_out_its_own_record()
    {
        InLanguage("ENG");
        var first = CardData.GetCardDesc("Na")!;
        // If lookups shared one record, this change would show up in the next one.
        first.usage_title = "changed";
        Assert.Equal("Yellow street lights", CardData.GetCardDesc("Na")!.usage_title);
    }

    [Fact]
    public void A_language_the_content_does_not_have_gives_nothing()
    {
        InLanguage("FRA");
        Assert.Null(CardData.GetCardDesc("Na"));
        Assert.Null(CardData.GetcompoundData("NaCl"));
        // GetSoundData still returns an object here, with empty members, whereas the other two
        // lookups return null.
        Assert.Null(CardData.GetSoundData("Sodium").usage_title);
    }
}
