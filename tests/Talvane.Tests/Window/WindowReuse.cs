using System.Runtime.CompilerServices;
using Talvane.Desktop;

namespace Talvane.Tests.Window;

static class WindowReuse
{
    /// <summary>The window tests share one native window, opened by the first of them.</summary>
    [ModuleInitializer]
    internal static void KeepOneWindow() => NativeWindow.ReuseBetweenRuns = true;
}
