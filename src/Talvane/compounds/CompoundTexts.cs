using Talvane.Content;

namespace Talvane.Compounds;

/// <summary>
/// A compound's name, appearance and uses in the stored language. Only English and Myanmar
/// have compound texts: in Indonesian and Vietnamese a formed compound shows the English ones.
/// </summary>
public static class CompoundTexts
{
    public static DescriptionData? Of(string compoundName) =>
        CardData.GetcompoundData(compoundName) ?? CardData.GetcompoundData(compoundName, PrefKeys.DefaultLanguage);
}
