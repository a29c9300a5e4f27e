/*
 * Builds the main menu and every layer that can lie over it, then hands the pieces to
 * MainMenuManager, SettingManager and PopUpScript, which act on them at run time. Build creates
 * the managers first, because the helper methods fill their fields and bind buttons to their
 * methods. The order of the calls also sets the order of siblings: menu and help come first, then
 * the fade, the settings panel, the policy screen and the loading screen. Language choices from
 * the settings and from the policy screen both end in the menu's OnClickLanguage.
 */
using System.Numerics;
using Talvane.Engine.Audio;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>The hub: title, four main buttons, help, settings, the policy screen and the loading screen.</summary>
public static class MainMenuScene
{
    public static void Build(SceneBuild b)
    {
        // One kit serves all the helpers below, and the one sound player made here is passed to
        // each of them that builds buttons.
        var ui = new UiKit(b.Runtime);
        var canvas = ui.Canvas("MainMenu Canvas").SceneObject;
        var sound = Sounds.AddButtonSound(b.Runtime, canvas);
        // The settings panel starts before the menu, so the menu's reset to English comes last.
        var settingsPanel = ui.Panel(canvas, "SettingUI", Vector2.Zero, new Vector2(1000, 1040));
        var settings = settingsPanel.SceneObject.AddComponent<SettingManager>();
        var menu = canvas.AddComponent<MainMenuManager>();

        ui.Backdrop(canvas, "Background", Theme.Sprites.MenuBackground, Engine.Rendering.Color.White);
        Title(ui, canvas);
        MainButtons(ui, canvas, menu, sound);
        // Built before the corner buttons because the help button binds to the PopUpScript
        // returned here, as does the escape key below.
        var help = HelpPopUp(ui, canvas, sound);
        CornerButtons(ui, canvas, menu, help, sound);
        // Created after the main and corner buttons, so it follows them among the canvas's
        // children; Settings then moves its panel behind it in that order, which keeps the panel
        // on top of the dimming.
        menu.fade = ui.Backdrop(canvas, "Fade", Theme.Sprites.Dim, Engine.Rendering.Color.White);
        Settings(ui, settingsPanel, settings, menu, sound);
        Policy(ui, canvas, menu, sound);
        Loading(ui, canvas, menu);
        // SettingUI and popUpPanel are read inside the lambdas, each time the condition is tested.
        // By then Settings and HelpPopUp have assigned them.
        canvas.AddComponent<EscapeKey>()
            .When(() => IsUnfolded(menu.SettingUI), menu.SettingClose)
            .When(() => IsUnfolded(help.popUpPanel), help.OnClose);
    }

    /// <summary>
    /// Tells an open panel by its vertical scale and not by its active flag. A panel halfway
    /// through folding switches sides at 0.5: at 0.6 it still counts as open, at exactly 0.5 it is
    /// closed.
    /// </summary>
    static bool IsUnfolded(SceneObject panel) => panel.Transform.LocalScale.Y > 0.5f;

    static void Title(UiKit ui, SceneObject canvas)
    {
        ui.Image(canvas, "Logo", Theme.Sprites.Logo, Engine.Rendering.Color.White, new Vector2(0, -40), new Vector2(440, 220), UiKit.Top).RaycastTarget = false;
        ui.Localized(canvas, "Title", "title", 96f, Theme.LightText, new Vector2(0, -250), new Vector2(1200, 120), UiKit.Top, bold: true);
        ui.Localized(canvas, "Tagline", "tagline", 40f, Theme.Accent, new Vector2(0, -360), new Vector2(1400, 70), UiKit.Top);
    }

    static void MainButtons(UiKit ui, SceneObject canvas, MainMenuManager menu, SoundPlayer sound)
    {
        // Tiles of 380 placed 420 apart leave gaps of 40. Their centres at -630, -210, 210 and 630
        // reach to 820 on either side, within the row's half width of 840.
        var row = ui.Rect(canvas, "Main Buttons", new Vector2(0, -110), new Vector2(1680, 340));
        (string key, string icon)[] tiles =
        {
            ("menu.camera", Theme.Icons.Camera), ("menu.table", Theme.Icons.PeriodicTable),
            ("menu.quiz", Theme.Icons.Quiz), ("menu.inventory", Theme.Icons.Inventory),
        };
        for (int i = 0; i < tiles.Length; i++)
        {
            // A fresh variable for each turn of the loop. The click handler captures it; had it
            // captured i, which the whole loop shares, each tile would send the value i has after
            // the last turn. The menu receives 1 for camera, 2 for table, 3 for quiz and 4 for
            // inventory, so reordering the tiles changes what a number opens.
            int id = i + 1;
            var tile = ui.Button(row.SceneObject, "Button" + id, null, new Vector2(-630 + i * 420, 0), new Vector2(380, 320),
                style: i % 2 == 0 ? UiKit.ButtonStyle.Primary : UiKit.ButtonStyle.Accent);
            ui.Image(tile.SceneObject, "Icon", tiles[i].icon, Theme.LightText, new Vector2(0, 50), new Vector2(150, 150)).RaycastTarget = false;
            ui.Localized(tile.SceneObject, "Caption", tiles[i].key, 40f, Theme.LightText, new Vector2(0, -95), new Vector2(350, 100), bold: true);
            tile.AddListener(sound.PlayAudio);
            tile.AddListener(() => menu.OnClickButton(id));
        }
    }

    static void CornerButtons(UiKit ui, SceneObject canvas, MainMenuManager menu, PopUpScript help, SoundPlayer sound)
    {
        var settings = ui.Button(canvas, "Settings Button", null, new Vector2(-40, -40), new Vector2(120, 120), UiKit.TopRight, UiKit.ButtonStyle.Round, icon: Theme.Icons.Settings);
        settings.AddListener(sound.PlayAudio);
        // Binds to the menu itself, so it does not matter that the menu's SettingUI field is
        // filled only later, in Settings.
        settings.AddListener(menu.SettingOpen);
        var helpButton = ui.Button(canvas, "Help Button", null, new Vector2(40, -40), new Vector2(120, 120), UiKit.TopLeft, UiKit.ButtonStyle.Round, icon: Theme.Icons.Question);
        helpButton.AddListener(sound.PlayAudio);
        helpButton.AddListener(help.OnShow);
    }

    static PopUpScript HelpPopUp(UiKit ui, SceneObject canvas, SoundPlayer sound)
    {
        // The fade and the panel share this root, which also carries the PopUpScript; the script
        // is given both, and opens and closes them through OnShow and OnClose.
        var root = ui.Fill(canvas, "Help").SceneObject;
        var popUp = root.AddComponent<PopUpScript>();
        popUp.fadeBG = ui.Backdrop(root, "Help Fade", Theme.Sprites.Dim, Engine.Rendering.Color.White);
        // Room for four paragraphs, the longest (Myanmar) at a size a learner reads easily.
        var panel = ui.Panel(root, "Help Panel", Vector2.Zero, new Vector2(1560, 940));
        popUp.popUpPanel = panel.SceneObject;
        ui.Localized(panel.SceneObject, "Heading", "help.title", 60f, Theme.PanelText, new Vector2(0, -40), new Vector2(1300, 90), UiKit.Top, bold: true);
        ui.Localized(panel.SceneObject, "Body", "help.body", 36f, Theme.PanelText, new Vector2(0, -145), new Vector2(1420, 620), UiKit.Top, TextAlignment.UpperLeft);
        var close = ui.Button(panel.SceneObject, "Close", null, new Vector2(0, 40), new Vector2(360, 100), UiKit.Bottom);
        ui.LocalizedCaption(close, "help.close");
        close.AddListener(sound.PlayAudio);
        close.AddListener(popUp.OnClose);
        return popUp;
    }

    static void Settings(UiKit ui, Image panel, SettingManager settings, MainMenuManager menu, SoundPlayer sound)
    {
        // The panel was created first of all, so that its manager starts early, and would
        // otherwise lie beneath the background and everything built since. The policy and loading
        // screens are created after this move and so still come above it.
        panel.Transform.SetAsLastSibling();
        menu.SettingUI = panel.SceneObject;
        var p = panel.SceneObject;
        ui.Localized(p, "Heading", "settings.title", 60f, Theme.PanelText, new Vector2(0, -50), new Vector2(900, 90), UiKit.Top, bold: true);

        ui.Localized(p, "Sound Caption", "settings.sound", 38f, Theme.PanelText, new Vector2(80, -180), new Vector2(260, 70), UiKit.TopLeft, TextAlignment.MiddleLeft);
        settings.soundScrollBar = ui.Bar(p, "Sound Bar", new Vector2(-80, -195), new Vector2(520, 40), UiKit.TopRight);
        ui.Localized(p, "Music Caption", "settings.music", 38f, Theme.PanelText, new Vector2(80, -280), new Vector2(260, 70), UiKit.TopLeft, TextAlignment.MiddleLeft);
        settings.musicScrollBar = ui.Bar(p, "Music Bar", new Vector2(-80, -295), new Vector2(520, 40), UiKit.TopRight);
        // The sound bar gets a second listener in MasterVolume, the music bar only this one.
        settings.soundScrollBar.AddListener(settings.OnSoundSliderValueChange);
        settings.musicScrollBar.AddListener(settings.OnMusicSliderValueChange);
        // Needs the sound bar to exist already, as the bar itself is passed on and not looked up
        // later.
        MasterVolume(ui, p, settings.soundScrollBar);

        // The panel's own language cursor is kept but not shown: the four language buttons choose here.
        settings.selectedLanguageText = ui.Label(p, "Selected Language", "", 30f, Theme.MutedText, Vector2.Zero, new Vector2(10, 10));
        // Hidden, not left out: the manager keeps a real label in its field to write to.
        settings.selectedLanguageText.SceneObject.SetActive(false);

        ui.Localized(p, "Language Caption", "settings.language", 38f, Theme.PanelText, new Vector2(0, -390), new Vector2(900, 70), UiKit.Top);
        LanguageToggles(ui, p, menu, sound);
        CameraChoice(ui, p, sound);

        var close = ui.Button(p, "Close", null, new Vector2(0, 45), new Vector2(360, 100), UiKit.Bottom, UiKit.ButtonStyle.Accent);
        ui.LocalizedCaption(close, "settings.close");
        close.AddListener(sound.PlayAudio);
        close.AddListener(menu.SettingClose);
    }

    /// <summary>What camera mode sees: the virtual desk or a camera, stepped through with two arrows.</summary>
    static void CameraChoice(UiKit ui, SceneObject panel, SoundPlayer sound)
    {
        ui.Localized(panel, "Camera Caption", "settings.camera", 38f, Theme.PanelText, new Vector2(80, -700), new Vector2(240, 80), UiKit.TopLeft, TextAlignment.MiddleLeft);
        var row = ui.Image(panel, "Camera Choice", Theme.Sprites.OptionNormal, Engine.Rendering.Color.White, new Vector2(-80, -700), new Vector2(560, 80), UiKit.TopRight);
        row.Border = new SliceBorder(UiKit.SliceBorder);
        // The chooser sits on the panel and not on the row. Both of its labels start empty, and
        // the arrows only call its step methods, so the texts shown come from the chooser.
        var chooser = panel.AddComponent<CameraChooser>();
        chooser.choiceText = ui.Label(row.SceneObject, "Camera Name", "", 30f, Theme.PanelText, Vector2.Zero, new Vector2(400, 70));
        chooser.noteText = ui.Label(panel, "Camera Note", "", 26f, Theme.MutedText, new Vector2(0, -790), new Vector2(880, 70), UiKit.Top);
        // Each arrow is 68 wide and stands 6 in from its end of the row, which leaves 412 of the
        // 560 for the name, whose label is 400 wide.
        var previous = ui.Button(row.SceneObject, "Previous Camera", null, new Vector2(6, 0), new Vector2(68, 68), new Vector2(0f, 0.5f), UiKit.ButtonStyle.Round, icon: Theme.Icons.ArrowLeft);
        var next = ui.Button(row.SceneObject, "Next Camera", null, new Vector2(-6, 0), new Vector2(68, 68), new Vector2(1f, 0.5f), UiKit.ButtonStyle.Round, icon: Theme.Icons.ArrowRight);
        previous.AddListener(sound.PlayAudio);
        previous.AddListener(chooser.OnClickPrevious);
        next.AddListener(sound.PlayAudio);
        next.AddListener(chooser.OnClickNext);
    }

    /// <summary>
    /// Joins the visible sound bar to the master volume by way of a slider nobody sees. A move of
    /// the bar calls ScrollBarValueChange on the link, which holds both bar and slider, and
    /// MasterVolumeControl is given the same slider.
    /// </summary>
    static void MasterVolume(UiKit ui, SceneObject panel, Scrollbar soundBar)
    {
        var sliderObject = ui.Rect(panel, "Voice Slider", Vector2.Zero, new Vector2(10, 10)).SceneObject;
        var slider = sliderObject.AddComponent<Slider>();
        // Sets the starting value without raising the slider's change event.
        slider.SetValueWithoutNotify(1f);
        sliderObject.SetActive(false);
        // The link and the volume control go on the panel, because the slider's own object has
        // just been switched off and components on it would be inactive too.
        var link = panel.AddComponent<VolumeBarControl>();
        link.slider = slider;
        link.scrollbar = soundBar;
        soundBar.AddListener(_ => link.ScrollBarValueChange());
        var master = panel.AddComponent<MasterVolumeControl>();
        master.voiceSlider = slider;
    }

    static void LanguageToggles(UiKit ui, SceneObject panel, MainMenuManager menu, SoundPlayer sound)
    {
        // The group makes the four toggles exclude one another, so choosing one turns the previous
        // one off.
        var group = panel.AddComponent<ToggleGroup>();
        string[] names = { "English", "မြန်မာ", "Bahasa Indonesia", "Tiếng Việt" };
        var toggles = new Toggle[4];
        for (int i = 0; i < 4; i++)
        {
            int id = i + 1;
            // Two columns and two rows. The division is between integers, so 0 and 1 give the row
            // at -480, 2 and 3 the row at -590. With toggles of 430 by 90 the gaps are 20 both
            // ways.
            var pos = new Vector2(i % 2 == 0 ? -225 : 225, -480 - i / 2 * 110);
            var toggle = ui.ChoiceToggle(panel, "Language" + id, names[i], pos, new Vector2(430, 90), UiKit.Top, fontSize: 32f);
            toggle.Group = group;
            // A change of language makes two toggles report, the new one with true and the old one
            // with false. Only the first counts; without the test the sound would play twice and
            // the old language would be sent as well. The id runs from 1 to 4 in the order of the
            // names.
            toggle.AddListener(on => { if (on) { sound.PlayAudio(); menu.OnClickLanguage(id); } });
            toggles[i] = toggle;
        }
        (menu.btnEng, menu.btnMya, menu.btnInd, menu.btnVie) = (toggles[0], toggles[1], toggles[2], toggles[3]);
        // Takes the same array, so its order has to stay that of the names and of the menu's four
        // button fields.
        panel.AddComponent<LanguageMarks>().toggles = toggles;
    }

    static void Policy(UiKit ui, SceneObject canvas, MainMenuManager menu, SoundPlayer sound)
    {
        // The policy screen gets the menu's language handler directly, so a choice made there
        // takes the same path as one in the settings.
        var policy = PolicyScreen.Build(ui, canvas, sound, menu.OnClickLanguage);
        menu.policyScreen = policy.Screen;
        menu.policyToggle = policy.Read;
        // Reading and accepting are separate steps: the toggle reports to OnClickToggle, the
        // button to OnClickOK, and the menu holds the toggle and the screen to act on them.
        policy.Read.AddListener(menu.OnClickToggle);
        policy.Ok.AddListener(menu.OnClickOK);
    }

    static void Loading(UiKit ui, SceneObject canvas, MainMenuManager menu)
    {
        var screen = ui.Fill(canvas, "Loading Screen").SceneObject;
        menu.loadingScreen = screen;
        ui.Backdrop(screen, "Loading Background", Theme.Sprites.MenuBackground, Engine.Rendering.Color.White);
        ui.Image(screen, "Atom", Theme.Icons.Atom, Theme.Accent, new Vector2(0, 160), new Vector2(200, 200)).RaycastTarget = false;
        ui.Localized(screen, "Loading Text", "loading.camera", 48f, Theme.LightText, new Vector2(0, 0), new Vector2(1200, 80));
        var frame = ui.Image(screen, "Progress Frame", Theme.Sprites.ProgressFrame, Engine.Rendering.Color.White, new Vector2(0, -120), new Vector2(1000, 56));
        frame.Border = new SliceBorder(UiKit.SliceBorder);
        // Clips the fill to the frame's rectangle. The fill is built at the frame's full 1000 by
        // 56, so whatever part of it is moved beyond the frame stays out of sight.
        frame.SceneObject.AddComponent<RectMask>();
        menu.fillImage = ui.Image(frame.SceneObject, "Fill", Theme.Sprites.ProgressFill, Theme.Accent, Vector2.Zero, new Vector2(1000, 56));
        menu.fillImage.Border = new SliceBorder(UiKit.SliceBorder);
    }
}
