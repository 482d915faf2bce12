using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// The immediate-mode GUI. Each frame runs a layout pass, a repaint pass, and one pass per pointer event; behaviours
/// draw from their OnGUI. Coordinates are GUI pixels (origin top-left), through <see cref="Matrix"/>.
/// </summary>
public sealed class GuiSystem
{
    readonly World world;
    readonly List<GuiCommand> building = new(64);
    List<GuiCommand> last = new(64);
    List<GuiCommand> spare = new(64);
    static readonly GuiStyle DefaultStyle = new();
    Vector2 downAt;
    bool downValid;

    internal GuiSystem(World world) => this.world = world;

    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;
    public GuiEventType Event { get; private set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>What the last repaint pass drew, for the desktop.</summary>
    public IReadOnlyList<GuiCommand> Commands => last;

    /// <summary>
    /// Turns what is drawn next by <paramref name="degrees"/> (clockwise on screen) around <paramref name="pivot"/>, a point in
    /// screen pixels: the turn comes after the matrix set so far, so a scaled GUI still turns about the given point.
    /// </summary>
    public void RotateAroundPivot(float degrees, Vector2 pivot)
        => Matrix = Matrix * Matrix3x2.CreateRotation(degrees * Mathf.Deg2Rad, pivot);

    public void DrawTexture(Rect rect, string texture)
    {
        if (Event == GuiEventType.Repaint) building.Add(new GuiCommand(GuiCommandKind.Texture, rect, Matrix, null, texture, null));
    }

    public void Label(Rect rect, string text, GuiStyle? style = null)
    {
        if (Event == GuiEventType.Repaint) building.Add(new GuiCommand(GuiCommandKind.Label, rect, Matrix, text, null, style ?? DefaultStyle));
    }

    /// <summary>True in the pass of a pointer release inside the rectangle that was pressed inside it.</summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        if (Event == GuiEventType.Repaint) building.Add(new GuiCommand(GuiCommandKind.Button, rect, Matrix, text, style?.Texture, style ?? DefaultStyle));
        if (Event != GuiEventType.MouseUp || !downValid) return false;
        return Hit(rect, world.Input.PointerGui) && Hit(rect, downAt);
    }

    bool Hit(Rect rect, Vector2 gui)
    {
        if (!Matrix3x2.Invert(Matrix, out var inv)) return false;
        return rect.Contains(Vector2.Transform(gui, inv));
    }

    internal void RunPasses()
    {
        var input = world.Input;
        Pass(GuiEventType.Layout);
        if (input.GetMouseButtonDown(0)) { downAt = input.PointerGui; downValid = true; Pass(GuiEventType.MouseDown); }
        if (input.GetMouseButtonUp(0)) { Pass(GuiEventType.MouseUp); downValid = false; }
        building.Clear();
        Pass(GuiEventType.Repaint);
        (last, spare) = (spare, last);
        last.Clear();
        last.AddRange(building);
    }

    void Pass(GuiEventType type)
    {
        Event = type;
        Matrix = Matrix3x2.Identity;
        world.Lifecycle.GuiPass();
    }
}
