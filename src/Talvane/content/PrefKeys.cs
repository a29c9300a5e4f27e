namespace Talvane.Content;

/// <summary>Every preference key with its default, in one place.</summary>
public static class PrefKeys
{
    public const string Language = "LANGUAGE";

    // The language codes.
    public const string English = "ENG";
    public const string Myanmar = "MYA";
    public const string Indonesian = "IND";
    public const string Vietnamese = "VIE";

    public const string DefaultLanguage = English;

    /// <summary>The settings panel's own cursor in its language list.</summary>
    public const string CurLanguageId = "CUR_LANGUAGE_ID";
    public const int DefaultCurLanguageId = 0;

    public const string SoundVolume = "SOUND_VOLUME";
    public const float DefaultSoundVolume = 0.5f;

    public const string MusicVolume = "MUSIC_VOLUME";
    public const float DefaultMusicVolume = 0.5f;

    /// <summary>"true" or "false"; absent until the policy toggle is first used.</summary>
    public const string ToggleIsOn = "ToggleIsOn";

    /// <summary>The last compound stored as discovered.</summary>
    public const string CompoundName = "CompoundName";

    /// <summary>Where camera mode's cards come from: "desk" (the default), or the name of a camera.</summary>
    public const string CameraSource = "CAMERA_SOURCE";
    public const string DeskSource = "desk";

    /// <summary>The chosen camera's model from its calibration, as stored text; absent until calibrated.</summary>
    public const string CameraCalibration = "CAMERA_CALIBRATION";

    /// <summary>Language codes in the order the language buttons number them, 1 to 4.</summary>
    public static readonly IReadOnlyList<string> LanguageCodes = new[] { English, Myanmar, Indonesian, Vietnamese };

    /// <summary>The code of a language button number, or none for a number that is no button.</summary>
    public static string? LanguageCode(int languageId) =>
        languageId >= 1 && languageId <= LanguageCodes.Count ? LanguageCodes[languageId - 1] : null;
}
