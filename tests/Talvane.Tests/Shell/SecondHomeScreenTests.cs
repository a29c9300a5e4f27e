/*
 * Checks the home manager that has its own settings panel, in a small scene built by the test with
 * only the parts the manager needs. Loading the scene and running one step starts the manager,
 * which must replace the stored language with English and fold its panel before the clicks are
 * tried.
 */
using System.Numerics;
using Talvane.Content;
using Talvane.Engine.UI;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.Shell;

public class SecondHomeScreenTests
{
    [Fact]
    public void It_opens_in_english_with_its_panel_folded_and_its_buttons_choose_a_language()
    {
        var rt = TestApp.NewRuntime();
        rt.Prefs.SetString(PrefKeys.Language, "VIE");
        // Assigned inside the scene builder, which runs on LoadScene, so it must not be used
        // before that call.
        ARHomeManagerForSetting home = null!;
        rt.Scenes.Register("Home", b =>
        {
            var canvas = b.Create("Canvas");
            canvas.AddComponent<Canvas>();
            home = canvas.AddComponent<ARHomeManagerForSetting>();
            home.fade = b.Create("Fade", canvas).AddComponent<Image>();
            home.SettingUI = b.Create("Settings", canvas);
        });
        rt.Scenes.LoadScene("Home");
        rt.Step(1f / 60f);
        Assert.Equal("ENG", rt.Prefs.GetString(PrefKeys.Language));
        Assert.Equal(new Vector3(1, 0, 0), home.SettingUI.Transform.LocalScale);
        Assert.False(home.fade.SceneObject.ActiveSelf);

        home.OnClickLanguage(2);
        Assert.Equal("MYA", rt.Prefs.GetString(PrefKeys.Language));
        // No language has id 9, so the earlier choice must stay stored.
        home.OnClickLanguage(9);
        Assert.Equal("MYA", rt.Prefs.GetString(PrefKeys.Language));
        home.SettingOpen();
        rt.Run(0.3f);
        Assert.Equal(Vector3.One, home.SettingUI.Transform.LocalScale);
    }
}
