/*
 * Tests the camera choice on the settings panel of the main menu. `Settings` loads the real scene,
 * then replaces the chooser's two lookups, for cameras and for a missing system package, so the
 * result does not depend on the machine. `Refresh` must follow these replacements, since the panel
 * was already set up when the scene loaded.
 */
using Talvane.Content;
using Talvane.Desktop.Webcam;
using Talvane.Engine;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.Shell;

public class CameraChooserTests
{
    static readonly VideoDevice[] Cameras = { new("Integrated Camera", "/dev/video0"), new("USB Camera", "/dev/video2") };

    static (Runtime, CameraChooser) Settings(string language = "ENG", string? missing = null, string? stored = null)
    {
        var rt = TestApp.NewRuntime();
        // Stored before the scene loads, as a choice kept from an earlier visit would be.
        if (stored != null) rt.Prefs.SetString(PrefKeys.CameraSource, stored);
        SceneTable.Register(rt);
        rt.Scenes.LoadScene(SceneNames.MainMenu);
        rt.Step(1f / 60f);
        // The language is set after the menu has loaded, so the panel takes it up through the
        // `Refresh` below.
        rt.Prefs.SetString(PrefKeys.Language, language);
        var chooser = rt.Scenes.Find("SettingUI")!.GetComponent<CameraChooser>()!;
        chooser.listCameras = () => Cameras;
        chooser.missingPackage = () => missing;
        chooser.Refresh();
        return (rt, chooser);
    }

    [Fact]
    public void The_arrows_step_through_the_desk_and_every_camera_found_and_the_choice_is_kept()
    {
        var (rt, chooser) = Settings();
        // The desk comes first and is listed by its stored key; the panel shows a translated label
        // for it instead.
        Assert.Equal(new[] { PrefKeys.DeskSource, "Integrated Camera", "USB Camera" }, chooser.Choices);
        Assert.Equal("Virtual desk", chooser.choiceText.Text);
        chooser.OnClickNext();
        chooser.OnClickNext();
        Assert.Equal("USB Camera", chooser.choiceText.Text);
        Assert.Equal("USB Camera", rt.Prefs.GetString(PrefKeys.CameraSource));
        // The third step goes past the last camera and wraps to the desk; the step back then wraps
        // the other way, to the last camera.
        chooser.OnClickNext();
        Assert.Equal(PrefKeys.DeskSource, rt.Prefs.GetString(PrefKeys.CameraSource));
        chooser.OnClickPrevious();
        Assert.Equal("USB Camera", rt.Prefs.GetString(PrefKeys.CameraSource));

        // The next visit to the panel shows the kept choice.
        var (_, again) = Settings(stored: "USB Camera");
        Assert.Equal("USB Camera", again.choiceText.Text);
    }

    [Theory]
    [InlineData("ENG", "A camera needs the system package libgtk-3-0. Ask your teacher to install it.", "Virtual desk")]
    [InlineData("VIE", "Máy ảnh cần gói hệ thống libgtk-3-0. Hãy nhờ thầy cô cài đặt giúp em.", "Bàn ảo")]
    [InlineData("IND", "Kamera memerlukan paket sistem libgtk-3-0. Minta gurumu untuk memasangnya.", "Meja virtual")]
    public void Without_the_vision_librarys_system_package_the_panel_names_it_and_keeps_the_desk(string language, string note, string desk)
    {
        var (rt, chooser) = Settings(language, missing: "libgtk-3-0");
        // Both cameras are still listed by the replaced lookup, yet the arrow must not leave the
        // desk while the package is missing.
        chooser.OnClickNext();
        Assert.Equal(note, chooser.noteText.Text);
        Assert.Equal(desk, chooser.choiceText.Text);
        Assert.Equal(PrefKeys.DeskSource, rt.Prefs.GetString(PrefKeys.CameraSource));
    }
}
