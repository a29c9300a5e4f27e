using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Talvane.Desktop.Webcam;

/// <summary>
/// Loads the vision library's native part on first need, never at start-up: it needs GTK 3 and
/// a few more system libraries that a machine may lack. When it cannot load, it says which
/// Debian package provides the first library missing.
/// </summary>
public static partial class OpenCvLibrary
{
    public const string NativeName = "OpenCvSharpExtern";

    // The libraries the native part links to that a desktop may not have, and their packages.
    static readonly Dictionary<string, string> Packages = new(StringComparer.Ordinal)
    {
        ["libgtk-3.so.0"] = "libgtk-3-0",
        ["libgdk-3.so.0"] = "libgtk-3-0",
        ["libpangocairo-1.0.so.0"] = "libpangocairo-1.0-0",
        ["libpango-1.0.so.0"] = "libpango-1.0-0",
        ["libatk-1.0.so.0"] = "libatk1.0-0",
        ["libcairo-gobject.so.2"] = "libcairo-gobject2",
        ["libcairo.so.2"] = "libcairo2",
        ["libgdk_pixbuf-2.0.so.0"] = "libgdk-pixbuf-2.0-0",
        ["libgio-2.0.so.0"] = "libglib2.0-0",
        ["libgobject-2.0.so.0"] = "libglib2.0-0",
        ["libglib-2.0.so.0"] = "libglib2.0-0",
        ["libfreetype.so.6"] = "libfreetype6",
        ["libharfbuzz.so.0"] = "libharfbuzz0b",
        ["libdrm.so.2"] = "libdrm2",
        ["libatomic.so.1"] = "libatomic1",
        ["libX11.so.6"] = "libx11-6",
    };

    static readonly object Gate = new();
    static bool tried;
    static string? missing;

    /// <summary>Null when the library loads; else the package to install (or the library file
    /// when no package is known for it). Loads at most once a run.</summary>
    public static string? MissingPackage()
    {
        lock (Gate)
        {
            if (tried) return missing;
            tried = true;
            try
            {
                NativeLibrary.Load(NativeName, typeof(OpenCvSharp.Cv2).Assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories);
                missing = null;
            }
            catch (DllNotFoundException e)
            {
                missing = PackageFor(e.Message) ?? NativeName;
            }
            catch (BadImageFormatException)
            {
                missing = NativeName;
            }
            return missing;
        }
    }

    /// <summary>The package of the first missing library a loader's message names, if any.</summary>
    public static string? PackageFor(string loaderMessage)
    {
        string? unknown = null;
        foreach (Match m in MissingFile().Matches(loaderMessage))
        {
            var file = m.Groups[1].Value;
            if (Packages.TryGetValue(file, out var package)) return package;
            // The loader also names the places it looked for the library itself.
            if (!file.StartsWith("lib" + NativeName, StringComparison.Ordinal)) unknown ??= file;
        }
        return unknown;
    }

    [GeneratedRegex(@"(lib[\w.+\-]+\.so[.\d]*): cannot open shared object file")]
    private static partial Regex MissingFile();
}
