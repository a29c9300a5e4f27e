using Raylib_cs;
using Talvane.Desktop.Gl;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop.Desk;

/// <summary>
/// The card faces the desk draws, and the cards' shadow, on one texture, so that the cards, their
/// shadows and the drawer's column are drawn without changing textures. A face is painted into a
/// slot the first time it is asked for in a frame, and its pixels on the CPU side are let go then;
/// when every slot is taken, the one drawn least lately gives way. Only when a single frame shows
/// more faces than a page holds does a second page open.
/// </summary>
internal sealed class CardAtlas : IDisposable
{
    public const int FaceWidth = CardPictures.DeskPixelWidth;
    public static readonly int FaceHeight = CardPictures.PixelHeight(FaceWidth);
    const int PageSize = 2048;
    // Clear pixels around each face, so filtering and the smaller mipmap levels never reach a neighbour.
    const int Gutter = 8;
    // Slots start on multiples of this, so a face's first smaller levels fall on whole pixels.
    const int Alignment = 8;
    const int ShadowWidth = 160, ShadowHeight = 208;

    static readonly int StrideX = Align(FaceWidth + Gutter), StrideY = Align(FaceHeight + Gutter);
    // The shadow takes the strip right of the faces.
    static readonly int Columns = (PageSize - ShadowWidth - 2 * Gutter) / StrideX;
    static readonly int Rows = PageSize / StrideY;
    static readonly int PageLevels = MipmapChain.LevelCount(PageSize, PageSize);

    sealed class Slot
    {
        public int Page;
        public Rectangle Source;
        public Sprite? Face;
        public long DrawnInFrame = -1;
    }

    readonly List<Texture2D> pages = new();
    readonly List<bool> pageChanged = new();
    readonly List<Slot> slots = new();
    readonly Dictionary<Sprite, Slot> placed = new();
    // One face and its gutter, reused for every upload. The shadow is smaller than a face.
    readonly byte[] framed = new byte[(FaceWidth + 2 * Gutter) * (FaceHeight + 2 * Gutter) * 4];
    // The framed face's smaller levels, each made from the other.
    readonly byte[] smaller = new byte[(FaceWidth / 2 + Gutter) * (FaceHeight / 2 + Gutter) * 4];
    readonly byte[] smallerStill = new byte[(FaceWidth / 2 + Gutter) * (FaceHeight / 2 + Gutter) * 4];
    // Without a way to write the levels, OpenGL makes them after each frame's new faces.
    readonly bool levelsWritten = TextureLevels.Available;
    long frame;

    /// <summary>Where the shadow picture lies on the first page.</summary>
    public Rectangle Shadow { get; } = new(Columns * StrideX + Gutter, Gutter, ShadowWidth, ShadowHeight);

    /// <summary>Pages open: one, unless a frame showed more faces than a page holds.</summary>
    public int PageCount => pages.Count;

    public int FacesPerPage => Columns * Rows;

    public Texture2D Page(int index) => pages[index];

    /// <summary>The first page, which also holds the shadow.</summary>
    public Texture2D Texture
    {
        get
        {
            if (pages.Count == 0) AddPage();
            return pages[0];
        }
    }

    /// <summary>Starts a frame's placing: faces placed from here on are kept for this frame.</summary>
    public void BeginFrame() => frame++;

    /// <summary>Puts a face on a page, painting it if it is not there; returns its page and pixels.</summary>
    public (int Page, Rectangle Source) Place(Sprite face)
    {
        if (!placed.TryGetValue(face, out var slot))
        {
            slot = FreeSlot();
            if (slot.Face != null) placed.Remove(slot.Face);
            slot.Face = face;
            placed[face] = slot;
            Upload(slot, face);
        }
        slot.DrawnInFrame = frame;
        return (slot.Page, new Rectangle(slot.Source.X, slot.Source.Y, Math.Min(face.Width, FaceWidth), Math.Min(face.Height, FaceHeight)));
    }

    /// <summary>Brings the pages' smaller mipmap levels up to date after this frame's faces were
    /// placed, where they were not written with the faces.</summary>
    public unsafe void Commit()
    {
        for (int i = 0; i < pages.Count; i++)
        {
            if (!pageChanged[i] || levelsWritten) continue;
            var page = pages[i];
            Raylib.GenTextureMipmaps(&page);
            Raylib.SetTextureFilter(page, TextureFilter.Trilinear);
            pages[i] = page;
            pageChanged[i] = false;
        }
    }

    Slot FreeSlot()
    {
        Slot? oldest = null;
        foreach (var s in slots)
        {
            if (s.Face == null) return s;
            if (s.DrawnInFrame < frame && (oldest == null || s.DrawnInFrame < oldest.DrawnInFrame)) oldest = s;
        }
        if (oldest != null) return oldest;
        AddPage();
        return FreeSlot();
    }

    unsafe void AddPage()
    {
        // Left unfilled: every face is written with its clear gutter, and nothing else is sampled.
        int levels = levelsWritten ? PageLevels : 1;
        uint id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, levels);
        var texture = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (levelsWritten) Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        int page = pages.Count;
        pages.Add(texture);
        pageChanged.Add(true);
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
            slots.Add(new Slot { Page = page, Source = new Rectangle(Gutter + column * StrideX, Gutter + row * StrideY, FaceWidth, FaceHeight) });
        if (page == 0) UploadShadow(texture);
    }

    void Upload(Slot slot, Sprite face)
    {
        // A face larger than a slot (the desk paints none) would spill into its neighbours: it stays blank.
        if (face.Width > FaceWidth || face.Height > FaceHeight) return;
        var pixels = face.Rgba;
        if (pixels == null || pixels.Length < face.Width * face.Height * 4) return;
        UploadFramed(pages[slot.Page], slot.Source.X, slot.Source.Y, pixels, face.Width, face.Height);
        pageChanged[slot.Page] = true;
        // The page holds the face now; painted again should the slot be given to another.
        face.ForgetPixels();
    }

    void UploadShadow(Texture2D page) =>
        UploadFramed(page, Shadow.X, Shadow.Y, SkiaTextures.Pixels(ShadowWidth, ShadowHeight, DeskSurfaces.PaintShadow), ShadowWidth, ShadowHeight);

    /// <summary>Writes a picture at (x, y) with its clear gutter around it, so nothing else
    /// on the page (which is never cleared) shows at its edges; and its smaller levels, when
    /// they can be written.</summary>
    unsafe void UploadFramed(Texture2D page, float x, float y, byte[] pixels, int width, int height)
    {
        int w = width + 2 * Gutter, h = height + 2 * Gutter;
        Array.Clear(framed, 0, w * h * 4);
        for (int row = 0; row < height; row++)
            Buffer.BlockCopy(pixels, row * width * 4, framed, ((row + Gutter) * w + Gutter) * 4, width * 4);
        int left = (int)x - Gutter, top = (int)y - Gutter;
        fixed (byte* p = framed) Raylib.UpdateTextureRec(page, new Rectangle(left, top, w, h), p);
        if (!levelsWritten) return;
        ReadOnlySpan<byte> level = framed;
        var target = smaller;
        for (int k = 1; k < PageLevels; k++)
        {
            MipmapChain.Halve(level, w, h, target);
            (w, h) = (MipmapChain.Half(w), MipmapChain.Half(h));
            int size = PageSize >> k;
            int lx = Math.Min(left >> k, size - w), ly = Math.Min(top >> k, size - h);
            TextureLevels.Write(page, k, lx, ly, w, h, target.AsSpan(0, w * h * 4));
            level = target;
            target = target == smaller ? smallerStill : smaller;
        }
    }

    static int Align(int size) => (size + Alignment - 1) / Alignment * Alignment;

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
        pageChanged.Clear();
        slots.Clear();
        placed.Clear();
    }
}
