namespace Talvane.Engine.Content;

/// <summary>
/// The user's folders after the XDG conventions. Every method takes an optional
/// environment lookup so that tests can point them at temporary folders.
/// </summary>
public static class UserFolders
{
    public const string AppFolderName = "talvane";

    /// <summary>($XDG_CONFIG_HOME or ~/.config)/talvane.</summary>
    public static string ConfigFolder(Func<string, string?>? environment = null) =>
        Path.Combine(ConfigBase(environment ?? DefaultLookup), AppFolderName);

    /// <summary>($XDG_STATE_HOME or ~/.local/state)/talvane.</summary>
    public static string StateFolder(Func<string, string?>? environment = null)
    {
        var env = environment ?? DefaultLookup;
        string? state = AbsoluteOrNull(env("XDG_STATE_HOME"));
        return Path.Combine(state ?? Path.Combine(Home(env), ".local", "state"), AppFolderName);
    }

    /// <summary>$XDG_PICTURES_DIR, else the entry of user-dirs.dirs, else ~/Pictures.</summary>
    public static string PicturesFolder(Func<string, string?>? environment = null) =>
        UserDirectory(environment ?? DefaultLookup, "XDG_PICTURES_DIR", "Pictures");

    /// <summary>$XDG_DOCUMENTS_DIR, else the entry of user-dirs.dirs, else ~/Documents.</summary>
    public static string DocumentsFolder(Func<string, string?>? environment = null) =>
        UserDirectory(environment ?? DefaultLookup, "XDG_DOCUMENTS_DIR", "Documents");

    /// <summary>The user's home folder: $HOME, else what the platform reports.</summary>
    public static string HomeFolder(Func<string, string?>? environment = null) => Home(environment ?? DefaultLookup);

    private static string? DefaultLookup(string name) => Environment.GetEnvironmentVariable(name);

    private static string Home(Func<string, string?> env)
    {
        string? home = AbsoluteOrNull(env("HOME"));
        if (home is not null)
        {
            return home;
        }

        string profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(profile) ? Path.GetTempPath() : profile;
    }

    private static string ConfigBase(Func<string, string?> env) =>
        AbsoluteOrNull(env("XDG_CONFIG_HOME")) ?? Path.Combine(Home(env), ".config");

    // The XDG conventions ignore relative values, which would otherwise depend
    // on whatever the current folder happens to be.
    private static string? AbsoluteOrNull(string? value) =>
        !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : null;

    private static string UserDirectory(Func<string, string?> env, string variable, string fallbackName)
    {
        string home = Home(env);
        string? direct = AbsoluteOrNull(env(variable));
        if (direct is not null)
        {
            return direct;
        }

        string? listed = ReadUserDirsEntry(Path.Combine(ConfigBase(env), "user-dirs.dirs"), variable, home);
        if (listed is not null)
        {
            return listed;
        }

        return Path.Combine(home, fallbackName);
    }

    // user-dirs.dirs holds shell assignments such as XDG_PICTURES_DIR="$HOME/Pictures".
    private static string? ReadUserDirsEntry(string file, string variable, string home)
    {
        string[] fileLines;
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }

            fileLines = File.ReadAllLines(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        foreach (string raw in fileLines)
        {
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            int eq = line.IndexOf('=');
            if (eq <= 0 || line[..eq].Trim() != variable)
            {
                continue;
            }

            string value = line[(eq + 1)..].Trim();
            if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            {
                value = value[1..^1];
            }

            value = value.Replace("${HOME}", home, StringComparison.Ordinal)
                         .Replace("$HOME", home, StringComparison.Ordinal);
            if (!Path.IsPathRooted(value))
            {
                return null;
            }

            // An entry that points at the home folder itself means the folder is switched off.
            if (Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home))
            {
                return null;
            }

            return value;
        }

        return null;
    }
}
