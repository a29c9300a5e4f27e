namespace Talvane.Engine.UI;

public static class UiRuntimeExtensions
{
    /// <summary>The runtime's UI event system, created on first use.</summary>
    public static UiEventSystem Ui(this Runtime runtime)
    {
        var ui = runtime.Services.Get<UiEventSystem>();
        if (ui != null) return ui;
        ui = new UiEventSystem(runtime);
        runtime.Services.Set(ui);
        return ui;
    }
}
