using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Quiz;

/// <summary>What the three quiz list holders do alike: parse a list file of the content bundle,
/// and pick the list of a language code.</summary>
public static class QuizLists
{
    /// <summary>The list in a file; none when the bundle has no such file or it cannot be parsed
    /// (a damaged file is told of, and what could be read of it is the list).</summary>
    public static T? Parse<T>(Runtime runtime, TextAsset? file) where T : class, new() => ContentFile.Read<T>(runtime, file);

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
