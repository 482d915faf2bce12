/*
 * Packs int channels into a Raylib colour.
 */
namespace PackTrail.Desktop.Ui;

static class Col
{
    /// <summary>
    /// Pass 0 to 255: an unchecked cast wraps, so 256 becomes 0.
    /// </summary>
    public static Raylib_cs.Color Rgba(int r, int g, int b, int a) => new((byte)r, (byte)g, (byte)b, (byte)a);
}
