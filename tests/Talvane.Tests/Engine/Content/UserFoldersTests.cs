/*
 * Checks how the folders for settings, state, pictures and documents are worked out from XDG
 * variables, the user-dirs.dirs file and the home folder. Env hands UserFolders a made-up
 * environment as a lookup function, so the variables of the process play no part. HOME points into
 * a TempFolder by default, which lets tests place a user-dirs.dirs file where the lookup will find
 * it.
 */
using Talvane.Engine.Content;

namespace Talvane.Tests.Engine.Content;

public class UserFoldersTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// HOME is added only if the caller gave none. A name with a null value reads the same as one
    /// left out, so the theory below can pass its variable on unchecked. Naming a variable twice
    /// throws in ToDictionary.
    /// </summary>
    private Func<string, string?> Env(params (string Name, string? Value)[] values)
    {
        var map = values.ToDictionary(v => v.Name, v => v.Value);
        map.TryAdd("HOME", folder.Combine("home"));
        return name => map.GetValueOrDefault(name);
    }

    /// <summary>
    /// An absolute value is used with "talvane" added. An unset, empty or relative one, such as
    /// "state", falls back to the folder below home.
    /// </summary>
    [Fact]
    public void ConfigurationAndStateFoldersFollowTheXdgVariables()
    {
        string home = folder.Combine("home");
        Assert.Equal(Path.Combine(home, ".config", "talvane"), UserFolders.ConfigFolder(Env()));
        Assert.Equal("/etc/cfg/talvane", UserFolders.ConfigFolder(Env(("XDG_CONFIG_HOME", "/etc/cfg"))));
        Assert.Equal(Path.Combine(home, ".config", "talvane"), UserFolders.ConfigFolder(Env(("XDG_CONFIG_HOME", ""))));
        Assert.Equal(Path.Combine(home, ".local", "state", "talvane"), UserFolders.StateFolder(Env()));
        Assert.Equal("/srv/state/talvane", UserFolders.StateFolder(Env(("XDG_STATE_HOME", "/srv/state"))));
        Assert.Equal(Path.Combine(home, ".local", "state", "talvane"), UserFolders.StateFolder(Env(("XDG_STATE_HOME", "state"))));
    }

    /// <summary>
    /// The rows follow the order of precedence: an absolute variable beats the file, a usable entry
    /// in the file beats "Pictures" below home. An entry naming home itself counts as no entry.
    /// </summary>
    public static TheoryData<string, string?, string?, string> PicturesCases => new()
    {
        // case, XDG_PICTURES_DIR, user-dirs.dirs content, expected path below the temporary folder ("~" = home)
        { "variable wins", "/media/pics", "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/media/pics" },
        { "listed with $HOME", null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "~/Bilder" },
        { "listed with ${HOME}", null, "XDG_PICTURES_DIR=\"${HOME}/Foto\"", "~/Foto" },
        { "listed absolute", null, "XDG_PICTURES_DIR=\"/data/Pictures\"", "/data/Pictures" },
        { "relative variable ignored", "Pictures2", null, "~/Pictures" },
        { "listed as home means off", null, "XDG_PICTURES_DIR=\"$HOME/\"", "~/Pictures" },
        { "commented out", null, "#XDG_PICTURES_DIR=\"$HOME/Bilder\"", "~/Pictures" },
        { "no file", null, null, "~/Pictures" },
    };

    [Theory]
    [MemberData(nameof(PicturesCases))]
    public void PicturesFolderComesFromTheVariableThenUserDirsThenHome(string name, string? variable, string? userDirs, string expected)
    {
        string home = folder.Combine("home");
        if (userDirs is not null)
        {
            folder.Write("home/.config/user-dirs.dirs", userDirs);
        }

        string actual = UserFolders.PicturesFolder(Env(("XDG_PICTURES_DIR", variable)));

        // Trailing separators are cut on both sides so that they cannot decide the result.
        // Comparing inside Assert.True lets the message name the case.
        Assert.True(Path.TrimEndingDirectorySeparator(expected.Replace("~", home)) == Path.TrimEndingDirectorySeparator(actual), $"{name}: {actual}");
    }

    /// <summary>
    /// XDG_CONFIG_HOME moves the place where the file is looked for, but $HOME inside it still
    /// means HOME. The last check leaves the variable out, so the file in "cfg" is not seen and the
    /// default name applies.
    /// </summary>
    [Fact]
    public void UserDirsIsReadFromTheConfigurationHome()
    {
        folder.Write("cfg/user-dirs.dirs", "XDG_DOCUMENTS_DIR=\"$HOME/Dokumente\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        string home = folder.Combine("home");
        var env = Env(("XDG_CONFIG_HOME", folder.Combine("cfg")));

        Assert.Equal(Path.Combine(home, "Dokumente"), UserFolders.DocumentsFolder(env));
        Assert.Equal(Path.Combine(home, "Bilder"), UserFolders.PicturesFolder(env));
        Assert.Equal("/docs", UserFolders.DocumentsFolder(Env(("XDG_DOCUMENTS_DIR", "/docs"))));
        Assert.Equal(Path.Combine(home, "Documents"), UserFolders.DocumentsFolder(Env()));
    }
}
