/*
 * Sets up the main menu's panels from stored preferences and turns its clicks into scene loads,
 * preference writes or the settings animation. Start puts the panels in their resting state, then
 * decides whether the policy screen shows. The handlers hand nothing to each other directly: the
 * policy answer and the language go to Runtime.Prefs, where a later Start or another screen reads
 * them.
 */
using System.Collections;
using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.Shell;

/// <summary>The hub: the four main buttons, the policy screen, the settings panel and the loading screen.</summary>
public sealed class MainMenuManager : Component
{
    public SceneObject policyScreen = null!;
    public SceneObject loadingScreen = null!;
    public Image fillImage = null!;
    public Image fade = null!;
    public SceneObject SettingUI = null!;
    public Toggle policyToggle = null!;
    public Toggle btnEng = null!;
    public Toggle btnMya = null!;
    public Toggle btnInd = null!;
    public Toggle btnVie = null!;

    protected override void Start()
    {
        policyScreen.SetActive(true);
        loadingScreen.SetActive(false);
        // Flat at full width, with the backdrop clear and inactive, is also the state
        // SettingsAnimation.Close ends in, so the first Open grows the panel from a line.
        SettingUI.Transform.LocalScale = new Vector3(1, 0, 0);
        fade.Alpha = 0f;
        fade.SceneObject.SetActive(false);
        Runtime.Prefs.SetString(PrefKeys.Language, PrefKeys.DefaultLanguage);
        btnEng.SetIsOnWithoutNotify(true);
        var prefs = Runtime.Prefs;
        if (prefs.HasKey(PrefKeys.ToggleIsOn))
        {
            // Only the exact text "true" counts as accepted, the form OnClickToggle writes. The
            // toggle is set without notifying, so showing the stored answer does not run its
            // change handler.
            bool accepted = prefs.GetString(PrefKeys.ToggleIsOn) == "true";
            policyToggle.SetIsOnWithoutNotify(accepted);
            policyScreen.SetActive(!accepted);
        }
        else policyScreen.SetActive(true);
    }

    public void OnClickButton(int btnID)
    {
        switch (btnID)
        {
            case 1: StartRoutine(LoadThroughLoadingScreen(SceneNames.ARSceneWorkplace)); break;
            case 2: Runtime.Scenes.LoadScene(SceneNames.PeriodicTable); break;
            case 3: Runtime.Scenes.LoadScene(SceneNames.QuizMenu); break;
            case 4: Runtime.Scenes.LoadScene(SceneNames.InventoryScene); break;
        }
    }

    /// <summary>The fill starts one width to the left and slides in as the load progresses.</summary>
    IEnumerator LoadThroughLoadingScreen(string sceneName)
    {
        var load = Runtime.Scenes.LoadSceneAsync(sceneName);
        loadingScreen.SetActive(true);
        float w = fillImage.RectTransform!.Width;
        // For a width of 400, FillX gives -400 at progress 0, -300 at 0.25 and 0 at 1, where the
        // fill covers the bar.
        fillImage.Transform.LocalPosition = new Vector3(FillX(w, 0f), 0, 0);
        while (!load.IsDone)
        {
            fillImage.Transform.LocalPosition = new Vector3(FillX(w, load.Progress), 0, 0);
            yield return null;
        }
    }

    /// <summary>Where the fill of a bar of width w sits at a load progress p.</summary>
    public static float FillX(float w, float p) => w * p - w;

    public void OnClickToggle(bool isOn) => Runtime.Prefs.SetString(PrefKeys.ToggleIsOn, isOn ? "true" : "false");

    /// <summary>
    /// Only hides the screen. The answer is stored by OnClickToggle, so unless "true" is stored the
    /// screen shows again at the next Start.
    /// </summary>
    public void OnClickOK() => policyScreen.SetActive(false);

    public void OnClickLanguage(int languageId)
    {
        // An id without a code gives null, and the stored language stays as it was.
        var code = PrefKeys.LanguageCode(languageId);
        if (code != null) Runtime.Prefs.SetString(PrefKeys.Language, code);
    }

    public void SettingOpen() => SettingsAnimation.Open(Runtime, fade, SettingUI);

    public void SettingClose() => SettingsAnimation.Close(Runtime, fade, SettingUI);
}
