/*
 * Folds the settings panel flat and hides the fade on start, then opens or closes the panel
 * through SettingsAnimation and writes the chosen language to the preferences.
 */
using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Shell;

/// <summary>A second home screen with its own settings panel and language buttons.</summary>
public sealed class ARHomeManagerForSetting : Component
{
    public Image fade = null!;
    public SceneObject SettingUI = null!;

    protected override void Start()
    {
        SettingUI.Transform.LocalScale = new Vector3(1, 0, 0);
        fade.Alpha = 0f;
        fade.SceneObject.SetActive(false);
        Runtime.Prefs.SetString(PrefKeys.Language, PrefKeys.DefaultLanguage);
    }

    public void OnClickLanguage(int languageId)
    {
        // An id without a language code gives null, and the stored language then stays as it was.
        var code = PrefKeys.LanguageCode(languageId);
        if (code != null) Runtime.Prefs.SetString(PrefKeys.Language, code);
    }

    public void SettingOpen() => SettingsAnimation.Open(Runtime, fade, SettingUI);

    public void SettingClose() => SettingsAnimation.Close(Runtime, fade, SettingUI);
}
