using System.Numerics;
using Talvane.AR;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>
/// What the camera scene's interface builders share: the themed builder, the controller they wire,
/// the click sound, and the few shapes every bar and panel of camera mode is made of. The card
/// drawer runs down the left edge, so everything keeps clear of it by <see cref="DrawerClearance"/>.
/// </summary>
public sealed class CameraUi
{
    /// <summary>Reference units left free for the card drawer (its width is 15 % of the screen height).</summary>
    public const float DrawerClearance = 190f;

    public const float BarHeight = 120f;
    public const float Margin = 24f;
    public const float RoundButton = 110f;

    /// <summary>A dark, slightly see-through ground that reads over the wooden desk.</summary>
    public static readonly Color GroundColour = Color.FromHex("#14213DDE");

    public CameraUi(UiKit kit, ARController controller, SceneObject root, SoundPlayer sound)
    {
        Kit = kit;
        Controller = controller;
        Root = root;
        Sound = sound;
    }

    public UiKit Kit { get; }
    public ARController Controller { get; }

    /// <summary>The canvas "MainUI" everything is built on.</summary>
    public SceneObject Root { get; }

    public SoundPlayer Sound { get; }

    /// <summary>A strip along the top or bottom of the screen, clear of the drawer, holding nothing but its buttons.</summary>
    public SceneObject Bar(string name, Edge edge, SceneObject? parent = null) =>
        Kit.Band(parent ?? Root, name, edge, BarHeight, Margin, startInset: DrawerClearance, endInset: Margin).SceneObject;

    /// <summary>The accent button that closes a view or steps back out of it.</summary>
    public Button WayOut(SceneObject bar, string name, string key, string icon, Vector2 anchor, System.Action act) =>
        Action(bar, name, key, icon, Vector2.Zero, new Vector2(280, 100), anchor, act, UiKit.ButtonStyle.Accent);

    /// <summary>A dark rounded ground with a localized text on it.</summary>
    public Label Pill(SceneObject parent, string name, string key, Vector2 position, Vector2 size, Vector2? anchor = null, float fontSize = 30f)
    {
        var ground = Ground(parent, name, position, size, anchor);
        return Kit.Localized(ground, "Text", key, fontSize, Theme.LightText, Vector2.Zero, size - new Vector2(48, 16), file: UiTexts.Camera);
    }

    public SceneObject Ground(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var image = Kit.Panel(parent, name, position, size, anchor, GroundColour);
        image.RaycastTarget = false;
        return image.SceneObject;
    }

    /// <summary>A button with an icon and a caption in the learner's language.</summary>
    public Button Action(SceneObject parent, string name, string key, string icon, Vector2 position, Vector2 size, Vector2? anchor,
        System.Action act, UiKit.ButtonStyle style = UiKit.ButtonStyle.Primary, float fontSize = 34f) =>
        Wire(Kit.LocalizedButton(parent, name, key, UiTexts.Camera, position, size, anchor, style, fontSize, icon), act);

    /// <summary>A narration button: shown only in a language that has narration.</summary>
    public Button Listen(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor, System.Action act, float fontSize = 34f)
    {
        var button = Action(parent, name, "bar.listen", Theme.Icons.Sound, position, size, anchor, act, fontSize: fontSize);
        Controller.listenButtons.Add(button.SceneObject);
        return button;
    }

    /// <summary>A round button that is only an icon.</summary>
    public Button Round(SceneObject parent, string name, string icon, Vector2 position, Vector2? anchor, System.Action act, float side = RoundButton) =>
        Wire(Kit.Button(parent, name, null, position, new Vector2(side, side), anchor, UiKit.ButtonStyle.Round, icon: icon), act);

    /// <summary>The round close button at a panel's top-right corner.</summary>
    public Button CloseCorner(SceneObject panel, System.Action act)
    {
        var close = Kit.ImageButton(panel, "Close", Theme.Sprites.RoundButton, Theme.Wrong, new Vector2(-18, -18), new Vector2(72, 72), UiKit.TopRight);
        Kit.Image(close.SceneObject, "Icon", Theme.Icons.Close, Theme.LightText, Vector2.Zero, new Vector2(40, 40)).RaycastTarget = false;
        return Wire(close, act);
    }

    public Button Wire(Button button, System.Action act)
    {
        button.AddListener(Sound.PlayAudio);
        button.AddListener(act);
        return button;
    }

    /// <summary>A light panel for reading, as the other screens have them.</summary>
    public SceneObject Sheet(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        Kit.Panel(parent, name, position, size, anchor).SceneObject;

    public Label Text(SceneObject parent, string name, string key, float fontSize, Color color, Vector2 position, Vector2 size,
        Vector2? anchor = null, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        Kit.Localized(parent, name, key, fontSize, color, position, size, anchor, alignment, bold, UiTexts.Camera);
}
