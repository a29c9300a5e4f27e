namespace Talvane.Content;

/// <summary>One <typeparamref name="T"/> per language code, made the first time a language is asked for and kept for the run.</summary>
public sealed class PerLanguage<T> where T : class
{
    readonly Func<string, T> make;
    readonly Dictionary<string, T> made = new(StringComparer.Ordinal);

    public PerLanguage(Func<string, T> make) => this.make = make;

    public T Of(string language)
    {
        if (!made.TryGetValue(language, out var value)) made[language] = value = make(language);
        return value;
    }
}
