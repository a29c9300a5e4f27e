using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Tests.Engine.UI;

/// <summary>A runtime with one screen canvas and a mouse that presses, moves and releases frame by frame.</summary>
internal sealed class UiBench
{
    bool down;
    Vector2 pointer;

    public UiBench(int width = 1920, int height = 1080)
    {
        Runtime = new Runtime { ScreenSize = new Vector2(width, height) };
        Canvas = UiFactory.Canvas(Runtime, "Canvas");
        Runtime.Step(1f / 60f);
    }

    public Runtime Runtime { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    /// <summary>The screen pixel of a point given in canvas units from the canvas centre.</summary>
    public Vector2 Screen(Vector2 canvasPoint) => Canvas.CanvasToScreen(canvasPoint);

    /// <summary>The screen pixel at the centre of a rectangle, as last laid out.</summary>
    public Vector2 CenterOf(RectTransform rect)
    {
        Canvas.Refresh();
        var c = rect.LocalRect.Center;
        return Canvas.CanvasToScreen(Vector2.Transform(c, rect.ToCanvas));
    }

    public void MoveTo(Vector2 screen) { pointer = screen; Frame(); }
    public void Press(Vector2 screen) { pointer = screen; down = true; Frame(); }
    public void Release() { down = false; Frame(); }
    public void Click(Vector2 screen) { Press(screen); Release(); }

    public void Frame()
    {
        Runtime.Input.BeginFrame(pointer, down, false, 0);
        Runtime.Step(1f / 60f);
    }

    public void Wheel(Vector2 screen, float pinch)
    {
        pointer = screen;
        Runtime.Input.BeginFrame(pointer, down, false, pinch);
        Runtime.Step(1f / 60f);
    }
}
