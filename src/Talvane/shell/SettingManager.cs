/*
 * Shows the stored volumes and language in the settings panel and writes each change straight back
 * to Runtime.Prefs, with no separate save step. The language choice is a cursor, curLanguageId,
 * into languageList: the arrows move it, ShowSelected displays the name and SetLanguage stores
 * both the cursor and the matching language code. Start has to fill the list before any of these
 * run, since they index it without a check.
 */
using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.Shell;

/// <summary>The settings panel: sound and music bars, the language arrows and the close button.</summary>
public sealed class SettingManager : Component
{
    public Scrollbar soundScrollBar = null!;
    public Scrollbar musicScrollBar = null!;
    public Label selectedLanguageText = null!;
    public List<string> languageList = new();
    public int curLanguageId;

    protected override void Start()
    {
        var prefs = Runtime.Prefs;
        soundScrollBar.Value = prefs.GetVolume(PrefKeys.SoundVolume, PrefKeys.DefaultSoundVolume);
        musicScrollBar.Value = prefs.GetVolume(PrefKeys.MusicVolume, PrefKeys.DefaultMusicVolume);
        languageList.Add("ENGLISH");
        languageList.Add("MYANMAR");
        // A cursor outside the list (a hand-edited file) falls back to English instead of failing.
        curLanguageId = prefs.GetInt(PrefKeys.CurLanguageId, PrefKeys.DefaultCurLanguageId);
        // With two names only 0 and 1 are valid: a stored 2 or -1 becomes 0. SetLanguage below
        // then stores the corrected cursor.
        if (curLanguageId < 0 || curLanguageId >= languageList.Count) curLanguageId = 0;
        ShowSelected();
        SetLanguage();
    }

    public void OnSoundSliderValueChange(float val) => Runtime.Prefs.SetVolume(PrefKeys.SoundVolume, val);

    public void OnMusicSliderValueChange(float val) => Runtime.Prefs.SetVolume(PrefKeys.MusicVolume, val);

    public void OnClickLanguageRight()
    {
        // Wraps past the end: with two names, 0 goes to 1 and 1 goes back to 0.
        curLanguageId = curLanguageId + 1 >= languageList.Count ? 0 : curLanguageId + 1;
        ShowSelected();
        SetLanguage();
    }

    public void OnClickLanguageLeft()
    {
        // Wraps the other way: from 0 to Count - 1, which is 1 for two names.
        curLanguageId = curLanguageId == 0 ? languageList.Count - 1 : curLanguageId - 1;
        ShowSelected();
        SetLanguage();
    }

    public void SetLanguage()
    {
        Runtime.Prefs.SetInt(PrefKeys.CurLanguageId, curLanguageId);
        // The code is chosen by the displayed name, so a name changed in Start must change here
        // too; a name matching neither branch leaves the stored language alone.
        var selected = languageList[curLanguageId];
        if (selected == "ENGLISH") Runtime.Prefs.SetString(PrefKeys.Language, PrefKeys.English);
        else if (selected == "MYANMAR") Runtime.Prefs.SetString(PrefKeys.Language, PrefKeys.Myanmar);
    }

    /// <summary>
    /// Folds the object this component sits on into a flat line and leaves it active.
    /// </summary>
    public void OnClose() => Runtime.Tweens.Scale(SceneObject, new Vector3(1, 0, 0), 0.5f).SetEase(Ease.InBack);

    void ShowSelected() => selectedLanguageText.Text = languageList[curLanguageId];
}
