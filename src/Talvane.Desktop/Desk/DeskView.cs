using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Talvane.Desktop.Gl;
using Talvane.Desktop.Text;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;
using EngineColor = Talvane.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Talvane.Desktop.Desk;

/// <summary>
/// Draws the virtual desk in the window: <see cref="DrawPicture"/> is what the AR camera sees
/// (a lit wooden desk with the cards and their shadows), drawn before the 3D pass;
/// <see cref="DrawControls"/> is the drawer, the flip buttons, the "Print cards" button and
/// the hints, drawn after it and under the interface. It also answers the print button.
/// The empty desk is drawn once into a texture, the desk with its resting cards into another and
/// the drawer into a third, so a desk at rest costs copies; the faces and the shadow come from one
/// atlas, so moving cards cost a batch of vertices, not a texture change each. Its pictures are
/// let go when camera mode closes.
/// </summary>
public sealed class DeskView : IDisposable
{
    const float FlipShowSeconds = 0.18f;
    const float MessageSeconds = 5f;

    /// <summary>The hints sit this far down the picture, below the camera scene's top bar.</summary>
    const float HintHeight = 0.19f;

    readonly VirtualDesk desk;
    readonly CardFonts fonts;
    readonly DeckPrinter? printer;
    // Keyed by value, so finding a drawn label each frame builds no string; a label no longer
    // drawn (an old message, the sizes a resized window went through) gives its texture back.
    readonly UnusedDrops<(string Text, float Size, SKColor Colour, SKTypeface Face), (Texture2D Texture, int Width, int Height)> labels =
        new(label => Raylib.UnloadTexture(label.Texture));
    readonly Func<(string Text, float Size, SKColor Colour, SKTypeface Face), (Texture2D, int, int)> makeLabel;
    readonly CardPoses poses = new();
    readonly Func<DeskCard, float> flipWidth;
    readonly Action drawCards, paintDrawer;
    DrawerPicture? drawerPicture;
    (Texture2D Texture, int Width, int Height) printLabel;
    DeskSurfaces? surfaces;
    Task<DeskSurfaces.Pixels>? painting;
    CardAtlas? atlas;
    DeskBackdrop? backdrop;
    string? message;
    double messageUntil;

    public DeskView(VirtualDesk desk, CardFonts fonts, DeckPrinter? printer = null)
    {
        this.desk = desk;
        this.fonts = fonts;
        this.printer = printer;
        makeLabel = MakeLabel;
        flipWidth = FlipWidth;
        drawCards = DrawCards;
        paintDrawer = PaintDrawer;
        if (printer != null) desk.PrintRequested += Print;
        desk.Preparing += StartPainting;
        desk.Tracker.CameraClosed += ReleaseOnClose;
    }

    /// <summary>Paints the desk's surfaces on another thread while the camera's screen loads.</summary>
    void StartPainting()
    {
        if (surfaces == null) painting ??= Task.Run(DeskSurfaces.Paint);
    }

    /// <summary>The surfaces, uploaded the first time the open desk is drawn; painted here if no
    /// load painted them ahead.</summary>
    DeskSurfaces Surfaces()
    {
        if (surfaces != null) return surfaces;
        var pixels = painting?.GetAwaiter().GetResult() ?? DeskSurfaces.Paint();
        painting = null;
        return surfaces = new DeskSurfaces(pixels);
    }

    /// <summary>Shapes the texts in the font of their script, as the interface's labels are (Myanmar
    /// needs it); without it they are drawn in the card fonts.</summary>
    public SkiaTextRasterizer? Shaping { get; set; }

    /// <summary>The desk's texts in the learner's language, by their <see cref="DeskTexts"/> key; English when unset.</summary>
    public Func<string, string>? Texts { get; set; }

    string Text(string key) => Texts?.Invoke(key) ?? DeskTexts.English(key);

    /// <summary>The path of the last deck written by the print button.</summary>
    public string? LastPrinted { get; private set; }

    public void ShowMessage(string text)
    {
        message = text;
        messageUntil = Raylib.GetTime() + MessageSeconds;
    }

    void Print()
    {
        var (path, report) = printer!.PrintAndReport(desk.Log, Text);
        LastPrinted = path ?? LastPrinted;
        ShowMessage(report);
    }

    /// <summary>Seconds until the desk's picture changes by itself: a card turning over, a message going.</summary>
    public double SecondsUntilChange()
    {
        if (!desk.IsOpen) return double.PositiveInfinity;
        double now = desk.Tracker.Camera!.Runtime.Time.Time;
        var cards = desk.Cards;
        for (int i = 0; i < cards.Count; i++)
            if (now - cards[i].FlippedAt < FlipShowSeconds) return 0;
        return message != null && Raylib.GetTime() < messageUntil ? messageUntil - Raylib.GetTime() : double.PositiveInfinity;
    }

    public void DrawPicture()
    {
        if (!desk.IsOpen) return;
        var painted = Surfaces();
        atlas ??= new CardAtlas();
        backdrop ??= new DeskBackdrop();
        PlaceFaces();
        var view = desk.View;
        // Cards drawn as in the frame before are at rest: the desk is copied with them on it.
        if (poses.Unchanged(view, desk.Cards, flipWidth))
        {
            backdrop.DrawWithCards(view, desk.Layout, painted, drawCards);
            return;
        }
        backdrop.ForgetCards();
        backdrop.Draw(view, desk.Layout, painted);
        DrawCards();
    }

    /// <summary>The shadows and the cards, from one texture: one draw call for them all.</summary>
    void DrawCards()
    {
        var view = desk.View;
        var cards = desk.Cards;
        for (int i = 0; i < cards.Count; i++) DrawShadow(view, cards[i]);
        for (int i = 0; i < cards.Count; i++) DrawCard(view, cards[i]);
        Rlgl.SetTexture(0);
    }

    /// <summary>Puts every face this frame shows on the atlas before anything is drawn from it.</summary>
    void PlaceFaces()
    {
        atlas!.BeginFrame();
        var cards = desk.Cards;
        for (int i = 0; i < cards.Count; i++) atlas.Place(cards[i].Face.Picture);
        var drawer = desk.Drawer;
        var row = drawer.Row;
        for (int i = 0; i < desk.Deck.Count; i++)
        {
            var r = drawer.SlotRect(i);
            if (r.Bottom >= row.Y && r.Y <= row.Bottom) atlas.Place(desk.Deck[i].Front.Picture);
        }
        atlas.Commit();
    }

    public void DrawControls()
    {
        labels.EndFrame();
        if (!desk.IsOpen) return;
        var painted = Surfaces();
        if (atlas == null)
        {
            atlas = new CardAtlas();
            PlaceFaces();
        }
        var cards = desk.Cards;
        int buttons = desk.ShowsFlipButtons ? cards.Count : 0;
        for (int i = 0; i < buttons; i++)
        {
            var card = cards[i];
            if (card.IsHeld || card.Design.Faces.Count < 2) continue;
            var (centre, radius) = desk.FlipButton(card);
            Raylib.DrawTexturePro(painted.FlipIcon, new Rectangle(0, 0, 96, 96), new Rectangle(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), Vector2.Zero, 0, RColor.White);
        }
        DrawDrawer();
        DrawHints();
    }

    internal static void Tint(float light, float alpha = 1f)
    {
        Rlgl.Color4ub(Byte(light), Byte(light * 0.97f), Byte(light * 0.9f), Byte(alpha));
    }

    // The shadow picture spans the card and a margin around it; a resting card covers the middle
    // of its shadow, so only the ring around that middle is drawn: two thirds of the pixels.
    static readonly float[] ShadowCuts = { 0f, (0.3f + 0.15f) / 1.6f, (0.3f + 0.85f) / 1.6f, 1f };
    static readonly float[] ShadowCutsDown = { 0f, (30f / 148f + 0.15f) / (1f + 60f / 148f), (30f / 148f + 0.85f) / (1f + 60f / 148f), 1f };

    void DrawShadow(TrackerView view, DeskCard card)
    {
        bool held = card.IsHeld;
        var offset = held ? new Vector2(0.22f, -0.28f) : new Vector2(0.05f, -0.07f);
        float grow = held ? 1.1f : 1f;
        var source = atlas!.Shadow;
        float alpha = held ? 170f / 255f : 1f;
        Rlgl.CheckRenderBatchLimit(9 * 4);
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            // A held card's shadow lies well off it, and a turning card is narrower: the middle shows.
            if (i == 1 && j == 1 && !held && FlipWidth(card) >= 1f) continue;
            float u0 = ShadowCuts[i], u1 = ShadowCuts[i + 1], v0 = ShadowCutsDown[j], v1 = ShadowCutsDown[j + 1];
            ShadowVertex(view, card, offset, grow, source, u0, v0, alpha);
            ShadowVertex(view, card, offset, grow, source, u0, v1, alpha);
            ShadowVertex(view, card, offset, grow, source, u1, v1, alpha);
            ShadowVertex(view, card, offset, grow, source, u1, v0, alpha);
        }
        Rlgl.End();
    }

    /// <summary>A point of the shadow picture, from 0 to 1 across and down, placed on the desk
    /// where that point falls around the card.</summary>
    void ShadowVertex(TrackerView view, DeskCard card, Vector2 offset, float grow, Rectangle source, float tu, float tv, float alpha)
    {
        const float s0 = -0.3f, s1 = 1.3f, t0 = -30f / 148f, t1 = 1f + 30f / 148f;
        float s = s0 + (s1 - s0) * tu, t = t0 + (t1 - t0) * tv;
        Rlgl.Color4ub(255, 255, 255, Byte(alpha));
        AtlasCoord(source, tu, tv);
        float gs = 0.5f + (s - 0.5f) * grow, gt = 0.5f + (t - 0.5f) * grow;
        var p = desk.Layout.ScreenPoint(view, desk.Layout.LocalPointOnCard(card.DeskPosition + offset, 0f, gs, gt));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    void DrawCard(TrackerView view, DeskCard card)
    {
        var (page, source) = atlas!.Place(card.Face.Picture);
        float width = FlipWidth(card);
        float lift = desk.LiftOf(card);
        float light = DeskLight.Lamp(card.DeskPosition) * (card.IsHeld ? 1.06f : 1f);
        const int across = 4, down = 6;
        Rlgl.CheckRenderBatchLimit(across * down * 4);
        // The same texture as the shadows' unless a frame shows more faces than a page holds.
        Rlgl.SetTexture(atlas.Page(page).Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < across; i++)
        for (int j = 0; j < down; j++)
        {
            float s0 = i / (float)across, s1 = (i + 1) / (float)across;
            float t0 = j / (float)down, t1 = (j + 1) / (float)down;
            CardVertex(view, card, lift, width, light, source, s0, t0);
            CardVertex(view, card, lift, width, light, source, s0, t1);
            CardVertex(view, card, lift, width, light, source, s1, t1);
            CardVertex(view, card, lift, width, light, source, s1, t0);
        }
        Rlgl.End();
    }

    /// <summary>How wide a card is drawn as it turns over: from a sliver to whole.</summary>
    float FlipWidth(DeskCard card)
    {
        float sinceFlip = (float)(desk.Tracker.Camera!.Runtime.Time.Time - card.FlippedAt);
        return Math.Clamp(sinceFlip / FlipShowSeconds, 0.05f, 1f);
    }

    void CardVertex(TrackerView view, DeskCard card, float lift, float width, float light, Rectangle source, float s, float t)
    {
        var p = desk.Layout.ScreenPoint(view, desk.Layout.LocalPointOnCard(card.DeskPosition, lift, 0.5f + (s - 0.5f) * width, t));
        // The vignette lies over the desk's picture; the cards take it from here.
        Tint((MathF.Min(light, 1f) * 0.96f + 0.04f) * (1f - DeskLight.Vignette(p, view.ScreenSize)));
        AtlasCoord(source, s, t);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>A point of a picture on the atlas, from 0 to 1 across and down.</summary>
    void AtlasCoord(Rectangle source, float s, float t)
    {
        var page = atlas!.Texture;
        Rlgl.TexCoord2f((source.X + s * source.Width) / page.Width, (source.Y + t * source.Height) / page.Height);
    }

    /// <summary>The drawer from its picture, and the shadow it casts on the desk beside it.</summary>
    void DrawDrawer()
    {
        var drawer = desk.Drawer;
        var b = drawer.Bounds;
        var button = drawer.PrintButton;
        bool hover = button.Contains(desk.PointerPosition);
        printLabel = Fitted(Text(DeskTexts.Print), fonts.Bold, button.Height * 0.42f, new SKColor(0x1F, 0x2D, 0x44), button.Width * 0.9f);
        drawerPicture ??= new DrawerPicture();
        drawerPicture.Draw(new DrawerPicture.Look(b, drawer.Scroll, hover, printLabel.Texture.Id), paintDrawer);
        Raylib.DrawRectangleGradientH((int)b.Right, 0, 18, (int)b.Height, new RColor(0, 0, 0, 110), new RColor(0, 0, 0, 0));
    }

    /// <summary>The drawer as its picture shows it: the column of cards and the print button.</summary>
    void PaintDrawer()
    {
        var drawer = desk.Drawer;
        var b = drawer.Bounds;
        Raylib.DrawTexturePro(surfaces!.Drawer, new Rectangle(0, 0, 64, 512), new Rectangle(b.X, b.Y, b.Width, b.Height), Vector2.Zero, 0, RColor.White);
        var row = drawer.Row;
        Raylib.BeginScissorMode((int)row.X, (int)row.Y, (int)row.Width, (int)row.Height);
        var shadowPage = atlas!.Texture;
        for (int i = 0; i < desk.Deck.Count; i++)
        {
            var r = drawer.SlotRect(i);
            if (r.Bottom < row.Y || r.Y > row.Bottom) continue;
            var shadowPad = new Vector2(r.Width * 0.3f, r.Height * 0.2f);
            Raylib.DrawTexturePro(shadowPage, atlas.Shadow,
                new Rectangle(r.X - shadowPad.X + 3, r.Y - shadowPad.Y + 4, r.Width + shadowPad.X * 2, r.Height + shadowPad.Y * 2), Vector2.Zero, 0, RColor.White);
            var (page, source) = atlas.Place(desk.Deck[i].Front.Picture);
            Raylib.DrawTexturePro(atlas.Page(page), source, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0, RColor.White);
        }
        Raylib.EndScissorMode();
        if (drawer.Scroll < drawer.MaxScroll - 1)
            Raylib.DrawRectangleGradientV((int)row.X, (int)(row.Bottom - 40), (int)row.Width, 40, new RColor(0x2B, 0x1C, 0x12, 0), new RColor(0x1B, 0x10, 0x08, 230));
        if (drawer.Scrolls) DrawScrollBar(drawer);

        var button = drawer.PrintButton;
        var rect = new Rectangle(button.X, button.Y, button.Width, button.Height);
        bool hover = button.Contains(desk.PointerPosition);
        Raylib.DrawRectangleRounded(rect, 0.5f, 12, hover ? new RColor(0xFF, 0xD9, 0x5A, 255) : new RColor(0xF4, 0xC4, 0x30, 255));
        var label = printLabel;
        Raylib.DrawTexture(label.Texture, (int)(button.Center.X - label.Width / 2f), (int)(button.Center.Y - label.Height / 2f), RColor.White);
    }

    static void DrawScrollBar(DeskDrawer drawer)
    {
        var track = drawer.ScrollTrack;
        var thumb = drawer.ScrollThumb;
        Raylib.DrawRectangleRounded(new Rectangle(track.X, track.Y, track.Width, track.Height), 1f, 8, new RColor(0, 0, 0, 90));
        Raylib.DrawRectangleRounded(new Rectangle(thumb.X, thumb.Y, thumb.Width, thumb.Height), 1f, 8, new RColor(0xF4, 0xC4, 0x30, 230));
    }

    void DrawHints()
    {
        var picture = desk.PictureBounds;
        float size = picture.Height * 0.026f;
        // The hints ask for cards: not while the camera looks at nothing but an opened model.
        if (desk.Tracker.IsTracking && desk.HintsWanted()) DrawCardHint(picture, size);
        if (message != null && Raylib.GetTime() < messageUntil)
            Pill(Label(message, fonts.Regular, size * 0.85f, SKColors.White), picture.Center.X, picture.Bottom - picture.Height * 0.2f);
    }

    void DrawCardHint(DeskRect picture, float size)
    {
        float y = picture.Y + picture.Height * HintHeight;
        if (desk.Cards.Count == 0)
            Pill(Label(Text(DeskTexts.Drag), fonts.Bold, size, SKColors.White), picture.Center.X, y);
        else if (NoCardTurnedYet())
            Pill(Label(Text(DeskTexts.Flip), fonts.Regular, size * 0.8f, SKColors.White), picture.Center.X, y);
    }

    // A plain loop: the list is an interface, and enumerating it would allocate every frame.
    bool NoCardTurnedYet()
    {
        var cards = desk.Cards;
        for (int i = 0; i < cards.Count; i++)
            if (cards[i].FlippedAt != double.NegativeInfinity) return false;
        return true;
    }

    static void Pill((Texture2D Texture, int Width, int Height) label, float centreX, float centreY)
    {
        float padX = label.Height * 0.8f, padY = label.Height * 0.35f;
        var rect = new Rectangle(centreX - label.Width / 2f - padX, centreY - label.Height / 2f - padY, label.Width + padX * 2, label.Height + padY * 2);
        Raylib.DrawRectangleRounded(rect, 1f, 16, new RColor(0x1F, 0x2D, 0x44, 210));
        Raylib.DrawTexture(label.Texture, (int)(centreX - label.Width / 2f), (int)(centreY - label.Height / 2f), RColor.White);
    }

    (Texture2D Texture, int Width, int Height) Label(string words, SKTypeface face, float size, SKColor colour) =>
        labels.Get((words, MathF.Round(size, 1), colour, face), makeLabel);

    (Texture2D Texture, int Width, int Height) MakeLabel((string Text, float Size, SKColor Colour, SKTypeface Face) key) =>
        Shaping == null
            ? SkiaTextures.Label(key.Text, key.Face, key.Size, key.Colour)
            : Shaped(Shaping, key.Text, key.Face == fonts.Bold, key.Size, key.Colour);

    /// <summary>A label no wider than <paramref name="maxWidth"/>: a text that runs longer in its language is set smaller.</summary>
    (Texture2D Texture, int Width, int Height) Fitted(string words, SKTypeface face, float size, SKColor colour, float maxWidth)
    {
        var label = Label(words, face, size, colour);
        return label.Width <= maxWidth ? label : Label(words, face, MathF.Floor(size * maxWidth / label.Width), colour);
    }

    static (Texture2D Texture, int Width, int Height) Shaped(SkiaTextRasterizer text, string words, bool bold, float size, SKColor colour)
    {
        var request = new TextRequest(words, size, RichText: false, bold, Italic: false, WrapWidth: 0);
        var measured = text.Measure(request);
        int w = (int)MathF.Ceiling(measured.X) + 4, h = (int)MathF.Ceiling(measured.Y) + 4;
        var ink = new EngineColor(colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f, colour.Alpha / 255f);
        var bitmap = text.Rasterize(request, TextAlignment.MiddleCenter, ink, w, h);
        return (TextureUpload.Of(bitmap.Rgba, bitmap.Width, bitmap.Height, mipmaps: false), bitmap.Width, bitmap.Height);
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    void ReleaseOnClose(TrackerCamera camera) => ReleasePictures();

    /// <summary>Lets go of the desk's pictures and the faces' pixels: camera mode has closed, and
    /// the screens around it hold no card.</summary>
    void ReleasePictures()
    {
        atlas?.Dispose();
        atlas = null;
        backdrop?.Dispose();
        backdrop = null;
        poses.Clear();
        drawerPicture?.Dispose();
        drawerPicture = null;
        surfaces?.Dispose();
        surfaces = null;
        painting = null;
        foreach (var design in desk.Deck)
            foreach (var face in design.Faces) face.Picture.ForgetPixels();
    }

    public void Dispose()
    {
        desk.Tracker.CameraClosed -= ReleaseOnClose;
        desk.Preparing -= StartPainting;
        if (printer != null) desk.PrintRequested -= Print;
        ReleasePictures();
        labels.Clear();
    }
}
