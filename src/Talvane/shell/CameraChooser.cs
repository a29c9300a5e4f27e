using Talvane.Content;
using Talvane.Desktop.Webcam;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Shell;

/// <summary>
/// The settings panel's choice of what camera mode sees: the virtual desk or one of the cameras
/// found, stepped through with two arrows and kept in the preferences. The cameras are listed
/// each time the panel unfolds, so one plugged in meanwhile appears; the vision library is loaded only when a camera is chosen, and where it
/// cannot load the panel names the package to install and keeps the desk.
/// </summary>
public sealed class CameraChooser : Component
{
    public Label choiceText = null!;
    public Label noteText = null!;
    public Func<IReadOnlyList<VideoDevice>> listCameras = () => VideoDevices.List();
    public Func<string?> missingPackage = OpenCvLibrary.MissingPackage;

    readonly List<string> choices = new();
    int current;
    bool unfolded;
    string? shownLanguage;

    protected override void Start() => Refresh();

    protected override void Update()
    {
        bool now = Transform.LocalScale.Y > 0.01f;
        if (now && !unfolded) Refresh();
        else if (UiTexts.Of(Runtime).CurrentLanguage != shownLanguage) Show();
        unfolded = now;
    }

    public void Refresh()
    {
        choices.Clear();
        choices.Add(PrefKeys.DeskSource);
        foreach (var camera in listCameras())
            if (!choices.Contains(camera.Name)) choices.Add(camera.Name);
        var stored = Runtime.Prefs.GetString(PrefKeys.CameraSource, PrefKeys.DeskSource);
        current = Math.Max(0, choices.IndexOf(stored));
        noteText.Text = "";
        Show();
    }

    public IReadOnlyList<string> Choices => choices;

    public void OnClickNext() => Choose((current + 1) % choices.Count);

    public void OnClickPrevious() => Choose((current + choices.Count - 1) % choices.Count);

    void Choose(int index)
    {
        noteText.Text = "";
        if (choices[index] != PrefKeys.DeskSource && missingPackage() is { } package)
        {
            noteText.Text = string.Format(UiTexts.Of(Runtime).File(UiTexts.Shell)["settings.camera.missing"], package);
            index = 0;
        }
        current = index;
        Runtime.Prefs.SetString(PrefKeys.CameraSource, choices[current]);
        Show();
    }

    // The desk's name follows the language; a camera keeps the name its driver gives it.
    void Show()
    {
        var texts = UiTexts.Of(Runtime);
        shownLanguage = texts.CurrentLanguage;
        choiceText.Text = choices[current] == PrefKeys.DeskSource ? texts.File(UiTexts.Shell)["settings.camera.desk"] : choices[current];
    }
}
