using System.Collections.Concurrent;
using System.Text;

namespace Talvane.Engine.Content;

/// <summary>
/// Packaged, read-only resources addressed by a path without extension below
/// one root folder ("ElementData/data"). A missing resource yields null, and so
/// does a path whose real location, once ".." and symbolic links are followed,
/// lies outside the root.
/// </summary>
public sealed class ResourceStore
{
    public const string AssetsFolderName = "assets";

    /// <summary>What <see cref="LoadText(string, out string?)"/> says of a resource that is not there.</summary>
    public const string Missing = "is missing";

    private static readonly string[] TextExtensions = { ".json", ".txt", ".tsv", ".csv", "" };
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly ConcurrentDictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly string root;
    private readonly string realRoot;

    public ResourceStore(string rootFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(rootFolder);
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootFolder));
        realRoot = RealPath.Of(root) ?? root;
    }

    public string RootFolder => root;

    /// <summary>
    /// The assets folder beside the executable, else the first assets folder met
    /// walking up from the current folder (a checkout run from its source tree);
    /// null when there is none.
    /// </summary>
    public static string? FindAssetsRoot() => FindAssetsRoot(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    public static string? FindAssetsRoot(string executableFolder, string currentFolder)
    {
        string beside = Path.Combine(executableFolder, AssetsFolderName);
        if (Directory.Exists(beside))
        {
            return Path.GetFullPath(beside);
        }

        for (DirectoryInfo? folder = new(currentFolder); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, AssetsFolderName);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The text of a resource, trying .json, .txt, .tsv, .csv and then the bare name.</summary>
    public string? LoadText(string path) => LoadText(path, out _);

    /// <summary>The text of a resource, or null with why: <see cref="Missing"/>, or "cannot be read: ..."
    /// for a file that is there but cannot be opened.</summary>
    public string? LoadText(string path, out string? problem)
    {
        problem = null;
        if (path is not null && texts.TryGetValue(path, out string? cached))
        {
            return cached;
        }

        string? file = FindFile(path!, TextExtensions);
        if (file is null)
        {
            problem = Missing;
            return null;
        }

        try
        {
            string text = File.ReadAllText(file, Utf8);
            texts[path!] = text;
            return text;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = "cannot be read: " + ex.Message.TrimEnd('.');
            return null;
        }
    }

    /// <summary>Where a resource is, for a message: the text file it resolves to, or, when there is
    /// none, its path below the root.</summary>
    public string Locate(string path) =>
        FindFile(path, TextExtensions) ?? Path.Combine(root, Normalise(path ?? string.Empty).TrimStart('/'));

    /// <summary>
    /// The full path of the first existing file among the resource path with each
    /// extension in turn ("" or no extensions at all means the bare name), or null.
    /// </summary>
    public string? FindFile(string path, params string[] extensions)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }

        if (extensions is null || extensions.Length == 0)
        {
            extensions = new[] { string.Empty };
        }

        // Each name is resolved on its own: the file with its extension may itself be a link.
        string stem = Normalise(path).TrimEnd('/');
        foreach (string extension in extensions)
        {
            string? candidate = Resolve(stem + Dotted(extension));
            if (candidate is not null && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// The resource paths (without extension) of the files directly in a folder,
    /// only those with one of <paramref name="extensions"/> when any are given,
    /// sorted ordinal. A missing folder gives an empty list.
    /// </summary>
    public IReadOnlyList<string> ListFolder(string path, params string[] extensions)
    {
        bool atRoot = path is null || path.Trim('/', '\\').Length == 0;
        string? folder = atRoot ? realRoot : Resolve(path!);
        if (folder is null || !Directory.Exists(folder))
        {
            return Array.Empty<string>();
        }

        string prefix = atRoot ? string.Empty : Normalise(path!).Trim('/') + "/";
        var wanted = extensions is { Length: > 0 }
            ? new HashSet<string>(extensions.Select(Dotted), StringComparer.OrdinalIgnoreCase)
            : null;
        var names = new SortedSet<string>(StringComparer.Ordinal);
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder))
            {
                string name = Path.GetFileName(file);
                if (name.StartsWith('.'))
                {
                    continue;
                }

                if (wanted is not null && !wanted.Contains(Path.GetExtension(name)))
                {
                    continue;
                }

                // A link that leads out of the root is no resource.
                if (Resolve(prefix + name) is null)
                {
                    continue;
                }

                names.Add(prefix + Path.GetFileNameWithoutExtension(name));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }

        return names.ToArray();
    }

    private static string Dotted(string extension) =>
        string.IsNullOrEmpty(extension) || extension[0] == '.' ? extension ?? string.Empty : "." + extension;

    private static string Normalise(string path) => path.Replace('\\', '/');

    // Maps a resource path to the real location of the file below the root, or null when the
    // path is empty or rooted, or really leads outside the root.
    private string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }

        string normal = Normalise(path);
        if (normal.StartsWith('/') || Path.IsPathRooted(path) || normal.Contains(':') || normal.Contains('\0'))
        {
            return null;
        }

        string[] segments = normal.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0)
        {
            return null;
        }

        string? real = RealPath.Of(Path.Combine(realRoot, Path.Combine(segments)));
        return real is not null && real.StartsWith(realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? real : null;
    }
}
