using System.Collections;
using Talvane.Engine.Capture;
using Talvane.Engine.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Shell;

namespace Talvane.AR;

/// <summary>The camera button: what the screen shows, saved as a picture in the album "Talvane App".</summary>
public sealed partial class ARController
{
    /// <summary>Tells the learner where the picture went, or that it could not be saved.</summary>
    public Notice? shotNotice;

    /// <summary>
    /// Hides the bars that carry the camera button (the footer, the show panel and the home bar),
    /// waits until the frame is drawn, saves it, and gives each bar back the state it had.
    /// </summary>
    IEnumerator TakeScreenshotAndSave()
    {
        bool footerOn = IsOn(footer), showOn = IsOn(usageShowUI), homeOn = IsOn(homeUI);
        SetActive(footer, false);
        SetActive(usageShowUI, false);
        SetActive(homeUI, false);
        yield return WaitForEndOfFrame.Instance;
        SaveScreen();
        SetActive(footer, footerOn);
        SetActive(usageShowUI, showOn);
        SetActive(homeUI, homeOn);
    }

    /// <summary>Local time, from the runtime's clock service when it has one.</summary>
    DateTime Now() => (Runtime.Services.Get<TimeProvider>() ?? TimeProvider.System).GetLocalNow().DateTime;

    static bool IsOn(SceneObject? obj) => !IsNone(obj) && obj!.ActiveSelf;

    void SaveScreen()
    {
        var capture = Runtime.Services.Get<IScreenCapture>();
        if (capture == null)
        {
            Log("There is no screen to take a picture of.");
            return;
        }
        var gallery = Runtime.Services.GetOrAdd(() => new GallerySaver(UserFolders.PicturesFolder()));
        var texts = UiTexts.Of(Runtime).File(CameraTexts.Table);
        if (gallery.TrySave(capture.Capture(), ScreenshotName.Album, ScreenshotName.For(Now()), out var path, out var error))
        {
            Log("Picture saved: " + path);
            var folder = Path.Combine(Path.GetFileName(gallery.PicturesFolder), ScreenshotName.Album);
            shotNotice?.Show(CameraTexts.Fill(texts[CameraTexts.ShotSaved], Path.GetFileName(path!), folder));
        }
        else
        {
            Log("The picture could not be saved: " + error);
            shotNotice?.Show(texts[CameraTexts.ShotFailed]);
        }
    }
}
