namespace Talvane.Desktop.Text;

/// <summary>Rasterised text: straight-alpha RGBA pixels, top row first. The bitmap is as wide as
/// the box and at least as high; <see cref="OverflowTop"/> pixels of it stick out above the box's
/// top (text taller than its box overflows the way its alignment points).</summary>
public sealed record TextBitmap(byte[] Rgba, int Width, int Height, int OverflowTop);
