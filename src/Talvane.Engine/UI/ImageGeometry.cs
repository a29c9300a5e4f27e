using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>One textured quad of an image: where it goes in element space and which part
/// of the sprite it shows (UV 0..1, V down from the sprite's top).</summary>
public readonly record struct UiQuad(UiRect Rect, Vector2 UvMin, Vector2 UvMax);

/// <summary>Splits an image into the quads it draws: one for a plain or filled image,
/// up to nine for a sliced one.</summary>
public static class ImageGeometry
{
    public const int MaxQuads = 9;

    /// <summary>Writes the quads into <paramref name="quads"/> and returns how many there are.</summary>
    public static int Build(Image image, UiRect rect, Span<UiQuad> quads)
    {
        var sprite = image.ActiveSprite;
        float sw = sprite?.Width ?? 0, sh = sprite?.Height ?? 0;
        if (rect.Width <= 0 || rect.Height <= 0) return 0;

        if (image.PreserveAspect && sw > 0 && sh > 0) rect = FitAspect(rect, sw / sh);

        if (!image.Border.IsEmpty && sw > 0 && sh > 0)
            return Sliced(image.Border, image.BorderScale, sw, sh, rect, image.FillAmount, quads);

        float fill = image.FillAmount;
        if (fill <= 0) return 0;
        quads[0] = new UiQuad(new UiRect(rect.X, rect.Y, rect.Width * fill, rect.Height), Vector2.Zero, new Vector2(fill, 1));
        return 1;
    }

    /// <summary>The largest rectangle of the given aspect centred in the box.</summary>
    public static UiRect FitAspect(UiRect box, float aspect)
    {
        float w = box.Width, h = box.Width / aspect;
        if (h > box.Height) { h = box.Height; w = h * aspect; }
        return new UiRect(box.X + (box.Width - w) * 0.5f, box.Y + (box.Height - h) * 0.5f, w, h);
    }

    static int Sliced(SliceBorder b, float scale, float sw, float sh, UiRect rect, float fill, Span<UiQuad> quads)
    {
        // Borders shrink together when the rectangle is smaller than both of them.
        float left = b.Left * scale, right = b.Right * scale, bottom = b.Bottom * scale, top = b.Top * scale;
        float kx = left + right > rect.Width ? rect.Width / (left + right) : 1f;
        float ky = bottom + top > rect.Height ? rect.Height / (bottom + top) : 1f;
        left *= kx; right *= kx; bottom *= ky; top *= ky;

        Span<float> xs = stackalloc float[] { rect.X, rect.X + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax };
        Span<float> us = stackalloc float[] { 0, b.Left / sw, 1 - b.Right / sw, 1 };
        // V runs down from the top: the bottom row of quads samples the bottom of the sprite.
        Span<float> vs = stackalloc float[] { 1, 1 - b.Bottom / sh, b.Top / sh, 0 };

        float cut = rect.X + rect.Width * fill;
        int n = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float x0 = xs[col], x1 = xs[col + 1];
                if (x1 <= x0 || ys[row + 1] <= ys[row] || x0 >= cut) continue;
                float u0 = us[col], u1 = us[col + 1];
                if (x1 > cut)
                {
                    u1 = u0 + (u1 - u0) * (cut - x0) / (x1 - x0);
                    x1 = cut;
                }
                quads[n++] = new UiQuad(new UiRect(x0, ys[row], x1 - x0, ys[row + 1] - ys[row]),
                    new Vector2(u0, vs[row + 1]), new Vector2(u1, vs[row]));
            }
        }
        return n;
    }
}
