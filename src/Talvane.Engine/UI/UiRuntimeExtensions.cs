namespace Talvane.Engine.UI;

public static class UiRuntimeExtensions
{
    /// <summary>The runtime's UI event system, created on first use.</summary>
    public static UiEventSystem Ui(this Runtime runtime) =>
        runtime.Services.GetOrAdd(runtime, static r => new UiEventSystem(r));
}
