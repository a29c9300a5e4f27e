using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>
/// The cell pop-up's look, on the table's own screen and in camera mode alike: a dimming
/// backdrop that lets the pointer through (the next tap on a cell closes the pop-up), and a panel
/// that unfolds from its middle with the typed sentence, the element's heading and a close button.
/// The sentence is the panel's first label.
/// </summary>
public sealed record CellPopUpView(SceneObject Backdrop, SceneObject Panel, Label Sentence, Label Title, Button Close)
{
    public static readonly Vector2 Size = new(1100, 220);

    public static CellPopUpView Build(UiKit ui, SceneObject root, Vector2 position, Vector2? anchor = null)
    {
        var backdrop = ui.Backdrop(root, "BGFade", Theme.Sprites.Dim, Color.White with { A = 0f });
        backdrop.RaycastTarget = false;
        var panel = ui.Image(root, "PTPopUpUI", Theme.Sprites.Panel, Theme.Panel, position, Size, anchor ?? UiKit.Top, pivot: UiKit.Center).SceneObject;
        // Sized for the longest sentences (why a value is missing, in Myanmar's taller lines) at
        // one size, since a size fitted to the text would shrink while it types.
        var sentence = ui.Label(panel, "Sentence", "", 32, Theme.PanelText, new Vector2(0, -32), new Vector2(1040, 130), alignment: TextAlignment.MiddleLeft, fit: false);
        var title = ui.Label(panel, "Title", "", 32, Theme.PrimaryDark, new Vector2(-30, 62), new Vector2(980, 56), alignment: TextAlignment.MiddleLeft, fit: false);
        var close = ui.ImageButton(panel, "Close", Theme.Sprites.RoundButton, Theme.Wrong, new Vector2(510, 70), new Vector2(64, 64));
        ui.Image(close.SceneObject, "Icon", Theme.Icons.Close, Theme.LightText, Vector2.Zero, new Vector2(36, 36)).RaycastTarget = false;
        return new CellPopUpView(backdrop.SceneObject, panel, sentence, title, close);
    }
}
