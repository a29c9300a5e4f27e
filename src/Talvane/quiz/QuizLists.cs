using Talvane.Content;
using Talvane.Engine.Content;

namespace Talvane.Quiz;

/// <summary>What the three quiz list holders do alike: parse a list file of the content bundle,
/// and pick the list of a language code.</summary>
public static class QuizLists
{
    /// <summary>The list in a file; none when the bundle has no such file.</summary>
    public static T? Parse<T>(TextAsset? file) where T : class, new() =>
        file == null ? null : JsonMapper.FromJson<T>(file.Text);

    /// <summary>The list of a language code; none for a language the quiz has no list in.</summary>
    public static T? ByLanguage<T>(string language, T? english, T? myanmar, T? indonesian, T? vietnamese) where T : class =>
        language switch
        {
            PrefKeys.English => english,
            PrefKeys.Myanmar => myanmar,
            PrefKeys.Indonesian => indonesian,
            PrefKeys.Vietnamese => vietnamese,
            _ => null,
        };
}
