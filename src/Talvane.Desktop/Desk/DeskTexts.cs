namespace Talvane.Desktop.Desk;

/// <summary>The keys of the desk's texts and their English wording; "{file}", "{folder}" and
/// "{reason}" stand for the printed file, its folder and why it could not be written.</summary>
public static class DeskTexts
{
    public const string Drag = "desk.drag";
    public const string Flip = "desk.flip";
    public const string Print = "desk.print";
    public const string Saved = "desk.saved";
    public const string Failed = "desk.failed";

    public static string English(string key) => key switch
    {
        Drag => "Drag a card from the drawer onto the desk",
        Flip => "Turn a card over with its round button or a right click",
        Print => "Print cards",
        Saved => "Saved \"{file}\" in {folder}",
        Failed => "The cards could not be saved: {reason}",
        _ => key,
    };
}
