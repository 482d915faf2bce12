using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// The immediate-mode GUI. Each frame runs a layout pass, a repaint pass, one pass per pointer event and one for a key
/// or pad press of the focused button; behaviours draw from their OnGUI. Coordinates are GUI pixels (origin top-left), through <see cref="Matrix"/>.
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
    readonly List<Rect> buttons = new(16);
    int buttonIndex, keyPressed = -1;

    internal GuiSystem(World world) => this.world = world;

    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;
    public GuiEventType Event { get; private set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>What the last repaint pass drew, for the desktop.</summary>
    public IReadOnlyList<GuiCommand> Commands => last;

    /// <summary>Where each button of the last repaint pass lay on screen (GUI pixels, the box round its rectangle
    /// through the matrix), in the order they were asked for: the keyboard and pad focus reaches them by that number.</summary>
    public IReadOnlyList<Rect> Buttons => buttons;

    /// <summary>The button of that number is pressed in this frame's passes as a pointer pressed and released on it
    /// would (a key or pad press of the focused one).</summary>
    internal void PressButton(int index) => keyPressed = index;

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
        int index = buttonIndex++;
        if (Event == GuiEventType.Repaint)
        {
            building.Add(new GuiCommand(GuiCommandKind.Button, rect, Matrix, text, style?.Texture, style ?? DefaultStyle));
            buttons.Add(OnScreen(rect));
        }
        if (Event == GuiEventType.KeyPress) return index == keyPressed;
        if (Event != GuiEventType.MouseUp || !downValid) return false;
        return Hit(rect, world.Input.PointerGui) && Hit(rect, downAt);
    }

    Rect OnScreen(Rect rect)
    {
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), Matrix);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), Matrix);
        var c = Vector2.Transform(new Vector2(rect.X, rect.YMax), Matrix);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), Matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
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
        if (keyPressed >= 0) { Pass(GuiEventType.KeyPress); keyPressed = -1; }
        building.Clear();
        buttons.Clear();
        Pass(GuiEventType.Repaint);
        (last, spare) = (spare, last);
        last.Clear();
        last.AddRange(building);
    }

    void Pass(GuiEventType type)
    {
        Event = type;
        Matrix = Matrix3x2.Identity;
        buttonIndex = 0;
        world.Lifecycle.GuiPass();
    }
}
