using System.Numerics;
using Talvane.AR;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Engine.Webcam;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane.Cards;

/// <summary>
/// Camera mode's calibration step, while a camera is in use: a button opens a panel that counts
/// the views of the printed pattern the camera has taken; once enough are in, the camera's own
/// model is stored in the preferences and the camera starts again with it.
/// </summary>
public sealed class CameraCalibration : Component
{
    public ICameraFeed feed = null!;
    public Action reopen = null!;
    public Button calibrateButton = null!;
    public SceneObject panel = null!;
    public Label hint = null!;
    ICalibration? running;

    public static CameraCalibration Build(Runtime runtime, ICameraFeed feed, Action reopen)
    {
        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("Camera Calibration", sortOrder: 30).SceneObject;
        var calibration = canvas.AddComponent<CameraCalibration>();
        calibration.feed = feed;
        calibration.reopen = reopen;
        calibration.calibrateButton = ui.Button(canvas, "Calibrate", null, new Vector2(40, 40), new Vector2(440, 96), UiKit.BottomLeft, UiKit.ButtonStyle.Accent);
        ui.LocalizedCaption(calibration.calibrateButton, "camera.calibrate", 34f);
        calibration.calibrateButton.AddListener(calibration.OnCalibrate);
        calibration.panel = ui.Panel(canvas, "Calibration Panel", new Vector2(0, 40), new Vector2(1400, 270), UiKit.Bottom).SceneObject;
        calibration.hint = ui.Label(calibration.panel, "Calibration Hint", "", 34f, Theme.PanelText, new Vector2(0, -24), new Vector2(1320, 140), UiKit.Top);
        var cancel = ui.Button(calibration.panel, "Cancel", null, new Vector2(0, 24), new Vector2(320, 80), UiKit.Bottom, UiKit.ButtonStyle.Option);
        ui.LocalizedCaption(cancel, "camera.calibrate.cancel", 32f).Color = Theme.PanelText;
        cancel.AddListener(calibration.OnCancel);
        calibration.panel.SetActive(false);
        return calibration;
    }

    public void OnCalibrate()
    {
        running = feed.StartCalibration();
        calibrateButton.SceneObject.SetActive(false);
        panel.SetActive(true);
        ShowProgress();
    }

    public void OnCancel()
    {
        feed.StopCalibration();
        Close();
    }

    protected override void Update()
    {
        if (running == null)
        {
            // Offered only over the bare camera picture: a card's bars put their own buttons where it stands.
            calibrateButton.SceneObject.SetActive(ARController.Of(Runtime) is not { } c || c.DeskClear);
            return;
        }
        ShowProgress();
        if (!running.Finished) return;
        var result = running.Result;
        feed.StopCalibration();
        Close();
        var texts = UiTexts.Of(Runtime);
        if (result == null)
        {
            CameraNotice.Show(Runtime, texts.File(UiTexts.Shell)["camera.calibrate.failed"]);
            return;
        }
        Runtime.Prefs.SetString(PrefKeys.CameraCalibration, result.ToText());
        Runtime.Log.Write("Camera calibrated: " + result);
        CameraNotice.Show(Runtime, texts.File(UiTexts.Shell)["camera.calibrate.done"]);
        reopen();
    }

    void ShowProgress() =>
        hint.Text = string.Format(UiTexts.Of(Runtime).File(UiTexts.Shell)["camera.calibrate.hint"], running!.Collected, running.Needed);

    void Close()
    {
        running = null;
        panel.SetActive(false);
        calibrateButton.SceneObject.SetActive(true);
    }
}
