/*
 * Checks the main menu and the panels that live in its scene: policy screen, language choice,
 * loading bar, settings, volumes and help. StartMenu builds a runtime on a given or in-memory
 * preference store, loads the menu and runs one frame, after which tests call the click handlers
 * directly. Results are read from the scene objects and from the stored preferences. Steps between
 * a call and its check matter, since scene changes and panel animations take effect as frames run.
 * Tests about restarts open a second store on the same file.
 */
using System.Numerics;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Content;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Shell;

public class MainMenuTests
{
    /// <summary>
    /// Scenes must be registered before one can be loaded by name. Passing a store lets a test
    /// prepare preferences before the menu starts; null gives a fresh in-memory one.
    /// </summary>
    static Runtime StartMenu(PreferenceStore? prefs = null)
    {
        var rt = TestApp.NewRuntime(prefs);
        SceneTable.Register(rt);
        rt.Scenes.LoadScene(SceneNames.MainMenu);
        rt.Step(1f / 60f);
        return rt;
    }

    static MainMenuManager Menu(Runtime rt) => rt.Scenes.Find("MainMenu Canvas")!.GetComponent<MainMenuManager>()!;

    [Fact]
    public void First_run_opens_in_english_with_default_volumes_and_the_policy_screen()
    {
        var rt = StartMenu();
        Assert.Equal("ENG", rt.Prefs.GetString(PrefKeys.Language));
        Assert.Equal(0.5f, rt.Prefs.GetFloat(PrefKeys.SoundVolume, PrefKeys.DefaultSoundVolume));
        Assert.Equal(0.5f, rt.Prefs.GetFloat(PrefKeys.MusicVolume, PrefKeys.DefaultMusicVolume));
        Assert.Equal(0, rt.Prefs.GetInt(PrefKeys.CurLanguageId));
        var menu = Menu(rt);
        Assert.True(menu.policyScreen.ActiveSelf);
        Assert.False(menu.loadingScreen.ActiveSelf);
        Assert.False(menu.fade.SceneObject.ActiveSelf);
        // A folded panel keeps its width and has a height of zero, so unfolding only has to grow
        // Y, and Z with it.
        Assert.Equal(new Vector3(1, 0, 0), menu.SettingUI.Transform.LocalScale);
    }

    [Fact]
    public void Returning_to_the_menu_resets_the_language_to_english_whatever_the_panel_cursor_says()
    {
        var prefs = PreferenceStore.InMemory();
        // Index 1 is Myanmar in the settings panel, so a menu that took its language from this
        // cursor would end up with MYA instead of ENG.
        prefs.SetInt(PrefKeys.CurLanguageId, 1);
        var rt = StartMenu(prefs);
        Menu(rt).OnClickLanguage(4);
        Assert.Equal("VIE", rt.Prefs.GetString(PrefKeys.Language));
        // Button 3 leads to the quiz menu. The language has to survive this change, as only
        // entering the main menu resets it here.
        Menu(rt).OnClickButton(3);
        rt.Step(1f / 60f);
        Assert.Equal(SceneNames.QuizMenu, rt.Scenes.CurrentScene);
        Assert.Equal("VIE", rt.Prefs.GetString(PrefKeys.Language));
        rt.Scenes.LoadScene(SceneNames.MainMenu);
        rt.Step(1f / 60f);
        Assert.Equal("ENG", rt.Prefs.GetString(PrefKeys.Language));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void The_policy_screen_follows_the_stored_toggle_across_a_restart(string? stored, bool shown)
    {
        // Both runs open their own store on one file, so the second run knows only what the first
        // wrote to disk. The null case never touches the toggle and expects its key to stay
        // absent, while "false" stores the key and still shows the screen.
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "preferences.json");
        var first = StartMenu(new PreferenceStore(file, new DiagnosticLog()));
        if (stored != null) Menu(first).OnClickToggle(stored == "true");

        var second = StartMenu(new PreferenceStore(file, new DiagnosticLog()));
        Assert.Equal(shown, Menu(second).policyScreen.ActiveSelf);
        Assert.Equal(stored != null, second.Prefs.HasKey(PrefKeys.ToggleIsOn));
    }

    /// <summary>
    /// The second number is the expected position in bar widths. With a width of 200 and progress
    /// 0.5, FillX gives 200 * 0.5 - 200 = -100, which is -0.5 widths.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0.5f, -0.5f)]
    [InlineData(1f, 0f)]
    public void The_loading_fill_sits_at_its_width_times_progress_minus_its_width(float progress, float widths)
    {
        var rt = StartMenu();
        var menu = Menu(rt);
        float w = menu.fillImage.RectTransform!.Width;
        Assert.True(w > 0);
        Assert.Equal(widths * w, MainMenuManager.FillX(w, progress), 3);
    }

    [Fact]
    public void The_camera_button_shows_the_loading_bar_moving_over_several_frames()
    {
        var rt = StartMenu();
        // One preparation step a frame, so the bar's positions can be counted.
        rt.Scenes.LoadBudgetSeconds = 0;
        var menu = Menu(rt);
        float w = menu.fillImage.RectTransform!.Width;
        menu.OnClickButton(1);
        Assert.True(menu.loadingScreen.ActiveSelf);
        // At zero progress the fill sits one full width to the left, already in place before the
        // first frame runs.
        Assert.Equal(-w, menu.fillImage.Transform.LocalPosition.X, 3);
        var seen = new List<float>();
        // The cap of 200 frames turns a load that never ends into a failed scene check below
        // instead of an endless loop.
        while (rt.Scenes.CurrentScene == SceneNames.MainMenu && seen.Count < 200)
        {
            rt.Step(1f / 60f);
            // The step may just have switched scenes, and the menu's fill image then no longer
            // belongs to the current one, so the scene is checked again before reading.
            if (rt.Scenes.CurrentScene == SceneNames.MainMenu) seen.Add(menu.fillImage.Transform.LocalPosition.X);
        }
        Assert.Equal(SceneNames.ARSceneWorkplace, rt.Scenes.CurrentScene);
        Assert.True(seen.Distinct().Count() >= 5, $"the bar took {seen.Distinct().Count()} positions");
        // A list equal to its sorted self never steps back. Repeated positions are allowed, which
        // is why distinct ones are counted separately.
        Assert.Equal(seen.OrderBy(x => x), seen);
        Assert.All(seen, x => Assert.InRange(x, -w, 0f));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_chosen_language_is_marked_on_the_policy_screen_and_in_the_settings(int id)
    {
        var rt = StartMenu();
        Menu(rt).OnClickLanguage(id);
        rt.Step(1f / 60f);
        // Looks at all four ids, so the test also fails when a previous choice stays marked next
        // to the new one.
        for (int i = 1; i <= 4; i++)
        {
            var quick = rt.Scenes.Find("Quick Language" + i)!.GetComponent<Talvane.Engine.UI.Button>()!;
            Assert.Equal(i == id ? Theme.Primary : Talvane.Engine.Rendering.Color.White, quick.TargetGraphic!.Color);
            Assert.Equal(i == id, rt.Scenes.Find("Language" + i)!.GetComponent<Talvane.Engine.UI.Toggle>()!.IsOn);
        }
    }

    [Fact]
    public void Other_button_numbers_do_nothing()
    {
        var rt = StartMenu();
        // An unchanged object count shows that an unknown number neither builds nor removes
        // anything, even where nothing visible changes.
        int objects = rt.Scenes.CountObjects();
        Menu(rt).OnClickButton(5);
        Menu(rt).OnClickButton(0);
        rt.Step(1f / 60f);
        Assert.Equal(SceneNames.MainMenu, rt.Scenes.CurrentScene);
        Assert.False(Menu(rt).loadingScreen.ActiveSelf);
        Assert.Equal(objects, rt.Scenes.CountObjects());
    }

    [Fact]
    public void The_settings_panel_opens_over_the_backdrop_and_folds_away()
    {
        var rt = StartMenu();
        var menu = Menu(rt);
        menu.SettingOpen();
        // The panel opens over time, so the clock runs 0.3 seconds before the end state is
        // compared.
        rt.Run(0.3f);
        Assert.True(menu.fade.SceneObject.ActiveSelf);
        Assert.Equal(1f, menu.fade.Alpha, 3);
        Assert.Equal(Vector3.One, menu.SettingUI.Transform.LocalScale);
        menu.SettingClose();
        rt.Run(0.3f);
        Assert.False(menu.fade.SceneObject.ActiveSelf);
        Assert.Equal(0f, menu.SettingUI.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void Language_arrows_wrap_round_the_two_narrated_languages()
    {
        var rt = StartMenu();
        var settings = rt.Scenes.Find("SettingUI")!.GetComponent<SettingManager>()!;
        // The list has two entries and starts at index 0. Right goes to 1, right again wraps to 0,
        // and left from 0 wraps back to 1.
        settings.OnClickLanguageRight();
        Assert.Equal(("MYANMAR", "MYA", 1), (settings.selectedLanguageText.Text, rt.Prefs.GetString(PrefKeys.Language), rt.Prefs.GetInt(PrefKeys.CurLanguageId)));
        settings.OnClickLanguageRight();
        Assert.Equal(("ENGLISH", "ENG", 0), (settings.selectedLanguageText.Text, rt.Prefs.GetString(PrefKeys.Language), rt.Prefs.GetInt(PrefKeys.CurLanguageId)));
        settings.OnClickLanguageLeft();
        Assert.Equal(("MYANMAR", "MYA"), (settings.selectedLanguageText.Text, rt.Prefs.GetString(PrefKeys.Language)));
        Assert.Equal(2, settings.languageList.Count);
    }

    [Fact]
    public void Volume_bars_store_their_values_and_the_sound_bar_sets_the_master_volume()
    {
        var rt = StartMenu();
        var settings = rt.Scenes.Find("SettingUI")!.GetComponent<SettingManager>()!;
        // The two bars get different values so that a mix-up shows: the master volume must be 0.25
        // from the sound bar, not 0.75 from the music bar.
        settings.soundScrollBar.Value = 0.25f;
        settings.musicScrollBar.Value = 0.75f;
        rt.Step(1f / 60f);
        Assert.Equal(0.25f, rt.Prefs.GetFloat(PrefKeys.SoundVolume), 3);
        Assert.Equal(0.75f, rt.Prefs.GetFloat(PrefKeys.MusicVolume), 3);
        Assert.Equal(0.25f, rt.Audio().MasterVolume, 3);
    }

    /// <summary>
    /// Values below or above the range go to the nearest end, infinity included: -5 becomes 0 and
    /// 1.7 becomes 1. NaN has no nearest end and reads as 0.5. JSON has no number form for NaN or
    /// infinity, so those two are stored as quoted strings.
    /// </summary>
    [Theory]
    [InlineData("-5", 0f)]
    [InlineData("1.7", 1f)]
    [InlineData("\"NaN\"", 0.5f)]
    [InlineData("\"-Infinity\"", 0f)]
    public void Stored_volumes_out_of_range_are_clamped_and_the_discoveries_stay(string stored, float shown)
    {
        using var folder = new TempFolder();
        var file = folder.Write("preferences.json",
            "{\"int\":{\"H2O\":1,\"NaCl\":1},\"float\":{\"SOUND_VOLUME\":" + stored + ",\"MUSIC_VOLUME\":" + stored + "}}");
        var rt = StartMenu(new PreferenceStore(file, new DiagnosticLog()));
        var settings = rt.Scenes.Find("SettingUI")!.GetComponent<SettingManager>()!;
        // The player is added before the step because it takes its volume when it starts, and that
        // start must see the damaged preference.
        var player = Sounds.AddButtonSound(rt, rt.Scenes.Create("player"));
        rt.Step(1f / 60f);

        Assert.Equal(shown, settings.soundScrollBar.Value);
        Assert.Equal(shown, settings.musicScrollBar.Value);
        Assert.Equal(shown, player.audioSource!.Volume);
        // Anchors are fractions of the parent's size, so a value outside 0 to 1 would put the
        // handle beyond its bar.
        var handle = settings.soundScrollBar.HandleRect!;
        Assert.InRange(handle.AnchorMin.X, 0f, 1f);
        Assert.InRange(handle.AnchorMax.X, 0f, 1f);

        // What the bars write back is in range too, whatever they are handed.
        settings.OnSoundSliderValueChange(-3f);
        settings.OnMusicSliderValueChange(float.PositiveInfinity);
        // Infinity has just been stored as 1. The reopened file must still say 1, so NaN may not
        // replace the last good value.
        settings.OnMusicSliderValueChange(float.NaN);
        // A new store reads the file again, so these checks cover what was saved to disk and not
        // just what the first store holds in memory.
        var reopened = new PreferenceStore(file, new DiagnosticLog());
        Assert.Equal(0f, reopened.GetFloat(PrefKeys.SoundVolume));
        Assert.Equal(1f, reopened.GetFloat(PrefKeys.MusicVolume));
        Assert.Equal((1, 1), (reopened.GetInt("H2O"), reopened.GetInt("NaCl")));
    }

    [Fact]
    public void A_pop_up_closed_twice_stays_collapsed_with_its_backdrop_hidden()
    {
        var rt = StartMenu();
        var help = rt.Scenes.Find("Help")!.GetComponent<PopUpScript>()!;
        help.OnShow();
        rt.Run(0.3f);
        Assert.Equal(1f, help.popUpPanel.Transform.LocalScale.Y, 3);
        Assert.True(help.fadeBG.SceneObject.ActiveSelf);
        help.OnClose();
        // No frame runs between the two calls, so the second close arrives while the first is
        // still folding the panel.
        help.OnClose();
        rt.Run(0.3f);
        Assert.Equal(0f, help.popUpPanel.Transform.LocalScale.Y, 3);
        // The panel is hidden by its zero height and stays active; only the backdrop is switched
        // off.
        Assert.True(help.popUpPanel.ActiveSelf);
        Assert.False(help.fadeBG.SceneObject.ActiveSelf);
        Assert.Equal(0f, help.fadeBG.Alpha);
    }
}
