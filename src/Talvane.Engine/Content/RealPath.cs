namespace Talvane.Engine.Content;

/// <summary>
/// Where a path really leads: every symbolic link along it followed and every "." and ".."
/// applied to the folder it is met in, as the operating system does when it opens the path.
/// Parts that do not exist are kept as written.
/// </summary>
internal static class RealPath
{
    // The operating system's own limit on links followed while opening one path.
    private const int MaxLinks = 40;

    /// <summary>The real location of an absolute path, or null when its links go round in a loop.</summary>
    public static string? Of(string absolutePath)
    {
        string current = Path.GetPathRoot(absolutePath)!;
        var pending = new Stack<string>();
        Push(pending, absolutePath[current.Length..]);
        int links = 0;
        while (pending.Count > 0)
        {
            string segment = pending.Pop();
            if (segment == ".")
            {
                continue;
            }

            if (segment == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }

            string next = Path.Combine(current, segment);
            string? target = LinkTarget(next);
            if (target is null)
            {
                current = next;
                continue;
            }

            if (++links > MaxLinks)
            {
                return null;
            }

            // The link's target stands in its place: from the root when absolute, else from the link's folder.
            if (Path.IsPathRooted(target))
            {
                current = Path.GetPathRoot(target)!;
                target = target[current.Length..];
            }

            Push(pending, target);
        }

        return current;
    }

    private static void Push(Stack<string> pending, string relative)
    {
        string[] segments = relative.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        for (int i = segments.Length - 1; i >= 0; i--)
        {
            pending.Push(segments[i]);
        }
    }

    private static readonly char[] Separators = { Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar };

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
