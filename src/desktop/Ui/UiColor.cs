namespace PackTrail.Desktop.Ui;

/// <summary>A UI colour from byte channels (0..255), as the screens are drawn.</summary>
static class UiColor
{
    public static Raylib_cs.Color Rgba(int r, int g, int b, int a) => new((byte)r, (byte)g, (byte)b, (byte)a);
}
