using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// The retained UI of the running scenes: layout against the reference 1280 x 720, draw order, the pointer hit test
/// and button clicks (press and release on the same reachable button). A live strip element (the advert banner)
/// takes a band of the window at its top or bottom edge, and every other screen lays out in what is left.
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;

    readonly World world;
    readonly List<UiElement> elements = new(128);
    readonly List<UiElement> ordered = new(128);
    readonly List<UiElement> strips = new(2);
    readonly List<WorldButton> worldButtons = new(16);
    bool orderDirty = true;
    UiButton? pressed, hovered;

    /// <summary>
    /// Reference pixels at the top of the content area that the screen's top row of controls takes; labels drawn in
    /// the world keep below it so the controls never cover them. Each scene starts with none.
    /// </summary>
    public float TopRow { get; set; }

    /// <summary>Played each time a button is clicked; none when null.</summary>
    public AudioClip? ClickSound { get; set; }

    readonly Action<UiFocus.Item> fire;

    internal UiSystem(World world)
    {
        this.world = world;
        Focus = new UiFocus(world, this);
        fire = Press;
    }

    /// <summary>The keyboard and pad focus over the buttons.</summary>
    public UiFocus Focus { get; }

    /// <summary>A key or pad button pressed a button this frame (a shortcut or the focus): behaviours that read the same
    /// key themselves (Space for the attack, Escape to quit the menu) leave it alone.</summary>
    public bool TookKeyThisFrame { get; private set; }

    /// <summary>Goes up each time an element comes or goes, so the focus knows a screen may have changed.</summary>
    internal int Version { get; private set; }

    /// <summary>Live buttons standing in the world, in no set order.</summary>
    public IReadOnlyList<WorldButton> WorldButtons => worldButtons;

    /// <summary>Live elements, back to front.</summary>
    public IReadOnlyList<UiElement> Ordered { get { Sort(); return ordered; } }

    /// <summary>Reference pixels to screen pixels in the content area (the window less the strip).</summary>
    public float Scale => MathF.Min(world.Input.ScreenWidth / ReferenceWidth, ContentRect.Height / ReferenceHeight);

    /// <summary>Reference pixels to screen pixels over the whole window (the strip and window-wide layers).</summary>
    public float WindowScale => MathF.Min(world.Input.ScreenWidth / ReferenceWidth, world.Input.ScreenHeight / ReferenceHeight);

    /// <summary>The band the live strip element takes (zero height when there is none), screen pixels.</summary>
    public Rect StripRect
    {
        get
        {
            float w = world.Input.ScreenWidth, h = world.Input.ScreenHeight;
            for (int i = 0; i < strips.Count; i++)
            {
                var e = strips[i];
                if (!e.IsActiveAndEnabled) continue;
                float band = MathF.Min(h / 2, e.Size.Y * WindowScale);
                return e.Anchor.Y > 0.5f ? new Rect(0, h - band, w, band) : new Rect(0, 0, w, band);
            }
            return new Rect(0, 0, w, 0);
        }
    }

    /// <summary>Where the screens lay out: the window less the strip, screen pixels.</summary>
    public Rect ContentRect
    {
        get
        {
            var strip = StripRect;
            float w = world.Input.ScreenWidth, h = world.Input.ScreenHeight;
            if (strip.Height <= 0) return new Rect(0, 0, w, h);
            return strip.Y > 0 ? new Rect(0, 0, w, strip.Y) : new Rect(0, strip.Height, w, h - strip.Height);
        }
    }

    internal void Add(UiElement e)
    {
        if (!elements.Contains(e)) { elements.Add(e); orderDirty = true; Version++; }
        if (e.Area == UiArea.Strip && !strips.Contains(e)) strips.Add(e);
    }

    internal void Remove(UiElement e)
    {
        strips.Remove(e);
        if (elements.Remove(e)) { orderDirty = true; Version++; }
        if (e is UiButton fb) Focus.Forget(fb);
        if (e == pressed) { pressed.IsPressed = false; pressed = null; }
        if (e == hovered) { hovered.IsHovered = false; hovered = null; }
    }

    internal void Add(WorldButton b)
    {
        if (!worldButtons.Contains(b)) { worldButtons.Add(b); Version++; }
    }

    internal void Remove(WorldButton b)
    {
        if (worldButtons.Remove(b)) Version++;
        Focus.Forget(b);
    }

    void Sort()
    {
        if (!orderDirty) return;
        orderDirty = false;
        ordered.Clear();
        ordered.AddRange(elements);
        ordered.Sort(static (a, b) =>
        {
            int sa = RootOrder(a), sb = RootOrder(b);
            if (sa != sb) return sa.CompareTo(sb);
            bool pa = a.GameObject.Scene != b.GameObject.Scene && a.GameObject.Scene.Name == "(persistent)";
            bool pb = a.GameObject.Scene != b.GameObject.Scene && b.GameObject.Scene.Name == "(persistent)";
            if (pa != pb) return pa ? 1 : -1;
            return a.GameObject.sceneOrder.CompareTo(b.GameObject.sceneOrder);
        });
    }

    static int RootOrder(UiElement e)
    {
        int order = e.SortOrder;
        for (var t = e.Transform.Parent; t != null; t = t.Parent)
        {
            var pe = t.GameObject.GetComponent<UiElement>();
            if (pe != null) order = pe.SortOrder;
        }
        return order;
    }

    public Rect ResolveRect(UiElement e) => Resolve(e, out _);

    /// <summary>
    /// Whether a card of the screen covers any of <paramref name="r"/> (pixels): an active, drawn panel at least
    /// <paramref name="opaque"/> opaque. What the world shows there (a 3D label) would show through it or crowd its words.
    /// </summary>
    public bool Covers(Rect r, float opaque = 0.3f)
    {
        var list = Ordered;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not UiPanel p || !p.Drawn || p.Color.A < opaque || !p.IsActiveAndEnabled) continue;
            var c = ResolveRect(p);
            if (c.X < r.XMax && r.X < c.XMax && c.Y < r.YMax && r.Y < c.YMax) return true;
        }
        return false;
    }

    /// <summary>Reference pixels to screen pixels for this element: its root's area decides.</summary>
    public float ScaleOf(UiElement e) => RootArea(e) == UiArea.Content ? Scale : WindowScale;

    static UiArea RootArea(UiElement e)
    {
        var area = e.Area;
        for (var t = e.Transform.Parent; t != null; t = t.Parent)
        {
            var pe = t.GameObject.GetComponent<UiElement>();
            if (pe != null) area = pe.Area;
        }
        return area;
    }

    Rect Resolve(UiElement e, out UiArea area)
    {
        UiElement? parentElement = null;
        for (var t = e.Transform.Parent; t != null && parentElement == null; t = t.Parent)
            parentElement = t.GameObject.GetComponent<UiElement>();
        Rect parent;
        if (parentElement != null) parent = Resolve(parentElement, out area);
        else
        {
            area = e.Area;
            if (area == UiArea.Strip) return StripRect;
            parent = area == UiArea.Content ? ContentRect : new Rect(0, 0, world.Input.ScreenWidth, world.Input.ScreenHeight);
        }
        float s = area == UiArea.Content ? Scale : WindowScale;
        if (e.Stretch)
        {
            float i = e.Inset * s;
            return new Rect(parent.X + i, parent.Y + i, parent.Width - 2 * i, parent.Height - 2 * i);
        }
        // The element's own scale sizes it about its pivot; a size or scale below zero draws nothing.
        var scale = e.Transform.LocalScale;
        float w = MathF.Max(0f, e.Size.X * scale.X) * s, h = MathF.Max(0f, e.Size.Y * scale.Y) * s;
        float x = parent.X + e.Anchor.X * parent.Width + e.Position.X * s - e.Pivot.X * w;
        float y = parent.Y + e.Anchor.Y * parent.Height + e.Position.Y * s - e.Pivot.Y * h;
        return new Rect(x, y, w, h);
    }

    /// <summary>The front-most element that takes the pointer at this GUI point, or null.</summary>
    public UiElement? HitTest(Vector2 guiPoint)
    {
        Sort();
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var e = ordered[i];
            if (!e.RaycastTarget || !e.IsActiveAndEnabled) continue;
            if (!ResolveRect(e).Contains(guiPoint)) continue;
            if (!e.AcceptsHit(guiPoint)) continue;
            return e;
        }
        return null;
    }

    /// <summary>
    /// What takes the pointer at this point: the front-most hit element, or, when that is a picture or text inside a
    /// button or the joystick, the button or joystick holding it (a button's icon belongs to the button).
    /// </summary>
    public UiElement? HandlerAt(Vector2 guiPoint)
    {
        var hit = HitTest(guiPoint);
        if (hit == null || hit is UiButton || hit is OnScreenJoystick) return hit;
        for (var t = hit.Transform.Parent; t != null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UiButton or OnScreenJoystick && !comps[i].IsDestroyed && comps[i].Enabled) return (UiElement)comps[i];
        }
        return hit;
    }

    /// <summary>Phase 1: pointer presses and releases on buttons, and button shortcuts.</summary>
    internal void ProcessPointer()
    {
        var input = world.Input;
        TookKeyThisFrame = false;
        var over = input.TouchCount > 1 ? null : HandlerAt(input.PointerGui) as UiButton;
        if (over != null && !over.Interactable) over = null;
        bool hoverChanged = over != hovered;
        if (hoverChanged)
        {
            if (hovered != null) hovered.IsHovered = false;
            hovered = over;
            if (over != null) over.IsHovered = true;
        }
        // No key presses a button in a scene's first frame: its behaviours have not started yet, and a press that
        // reached them first (Space still being pressed through the loading) would be undone by their own start-up.
        bool keys = world.Scene is not { FramesRun: 0 };
        // A button standing in the world or of the immediate-mode GUI takes the focus from the pointer as a screen's
        // button does; they are looked for only when the pointer moved or went down, the only times the focus asks.
        var focusHover = new UiFocus.Item(over, -1);
        if (over == null && input.TouchCount <= 1 && (input.PointerGui != input.PreviousPointerGui || input.GetMouseButtonDown(0)))
        {
            int gui = GuiButtonAt(input.PointerGui);
            focusHover = gui >= 0 ? new UiFocus.Item(null, gui) : new UiFocus.Item(worldButtons.Count > 0 ? WorldButtonAt(input.PointerGui) : null, -1);
        }
        // A press of the focused button is that key's whole work this frame: no shortcut sees it too.
        if (Focus.Update(focusHover, fire, keys)) { TookKeyThisFrame = true; return; }
        if (input.GetMouseButtonDown(0))
        {
            var hit = HandlerAt(input.PointerGui);
            if (hit is UiButton b && b.Interactable) { pressed = b; b.IsPressed = true; }
        }
        if (input.GetMouseButtonUp(0) && pressed != null)
        {
            var b = pressed;
            pressed = null;
            b.IsPressed = false;
            if (HandlerAt(input.PointerGui) == b && b.IsActiveAndEnabled) Fire(b);
        }
        Sort();
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            if (keys && ordered[i] is UiButton sb && ShortcutDown(sb, input) && IsReachable(sb))
            {
                TookKeyThisFrame = true;
                Fire(sb);
                break;
            }
        }
    }

    static bool ShortcutDown(UiButton b, InputState input)
    {
        if (b.Shortcut != KeyCode.None && input.GetKeyDown(b.Shortcut)) return true;
        if (b.PadShortcut is PadButton p && input.GetPadDown(p)) return true;
        return b.Shortcut == KeyCode.Escape && input.GetPadDown(PadButton.East);
    }

    /// <summary>
    /// The glyph beside a button for the device used last: its key (or <see cref="UiButton.KeyHint"/>) or its pad
    /// button; the focused button shows the key or pad button that presses it. Empty for none. The texts are fixed
    /// strings, so drawing them every frame costs nothing.
    /// </summary>
    public string GlyphOf(UiButton b)
    {
        if (world.Input.LastDevice == InputDevice.Pad)
        {
            if (b.PadShortcut is PadButton p) return Glyphs.Pad(p);
            if (b.Shortcut == KeyCode.Escape) return Glyphs.Pad(PadButton.East);
            return b.IsFocused ? Glyphs.Pad(PadButton.South) : "";
        }
        if (b.KeyHint.Length > 0) return b.KeyHint;
        if (b.Shortcut != KeyCode.None) return Glyphs.Key(b.Shortcut);
        return b.IsFocused ? Glyphs.Key(KeyCode.Enter) : "";
    }

    // A key or pad press of the focused button: a screen's button clicks, one in the world tells its screen, and the
    // immediate-mode GUI's is pressed in this frame's passes.
    void Press(UiFocus.Item target)
    {
        if (target.Button is UiButton b) { Fire(b); return; }
        if (target.Button == null) { world.Gui.PressButton(target.Gui); return; }
        if (target.Button is not WorldButton w) return;
        try { w.Press(); }
        catch (Exception e) when (!world.RethrowBehaviourErrors) { world.Log.Error($"button '{w.GameObject.Name}': {e}"); }
    }

    /// <summary>The glyph beside the focused button in the world: the key or pad button that presses it (empty when
    /// it is not focused).</summary>
    public string GlyphOf(WorldButton b) => b.IsFocused ? PressGlyph : "";

    /// <summary>The key or pad button that presses the focused button, for the device used last.</summary>
    public string PressGlyph => world.Input.LastDevice == InputDevice.Pad ? Glyphs.Pad(PadButton.South) : Glyphs.Key(KeyCode.Enter);

    void Fire(UiButton b)
    {
        if (ClickSound != null && b.Interactable) world.Audio.PlayOnce(ClickSound, 0.6f);
        try { b.Click(); }
        catch (Exception e) when (!world.RethrowBehaviourErrors) { world.Log.Error($"button '{b.GameObject.Name}': {e}"); }
    }

    /// <summary>Whether the button is live and the hit test at its centre finds it (not covered).</summary>
    public bool IsReachable(UiButton b) => b.IsActiveAndEnabled && b.Interactable && HandlerAt(ResolveRect(b).Center) == b;

    /// <summary>
    /// Whether the button in the world can be pressed: live, its collider on, in its camera's view, the camera's ray
    /// at its centre meeting it before anything else, and no screen element over that point.
    /// </summary>
    public bool IsReachable(WorldButton b)
    {
        if (!b.IsActiveAndEnabled || b.Eye is not { IsActiveAndEnabled: true } eye) return false;
        if (b.GetComponent<Collider>() is not { IsActiveAndEnabled: true } collider) return false;
        var p = eye.WorldToScreenPoint(collider.Bounds.Center);
        float w = world.Input.ScreenWidth, h = world.Input.ScreenHeight;
        if (p.Z <= eye.Near || p.X < 0 || p.Y < 0 || p.X > w || p.Y > h) return false;
        if (HandlerAt(new Vector2(p.X, h - p.Y)) != null) return false;
        return world.Physics.Raycast(eye.ScreenPointToRay(new Vector2(p.X, p.Y)), out var hit, eye.Far, collider.IsTrigger)
            && hit.Collider == collider;
    }

    /// <summary>Where the button in the world shows on screen, GUI pixels: the box round its collider's corners as
    /// its camera sees them (empty when it has no collider or camera).</summary>
    public Rect ScreenRectOf(WorldButton b)
    {
        if (b.Eye is not { } eye || b.GetComponent<Collider>() is not { } collider) return default;
        var box = collider.Bounds;
        float h = world.Input.ScreenHeight;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var p = eye.WorldToScreenPoint(corner);
            if (p.Z <= 0f) return default;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, h - p.Y); maxY = MathF.Max(maxY, h - p.Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The screen point the focus measures a button from: its rectangle's centre, GUI pixels.</summary>
    internal Vector2 CenterOf(Component target) => target switch
    {
        UiButton b => ResolveRect(b).Center,
        WorldButton w => ScreenRectOf(w).Center,
        _ => default,
    };

    /// <summary>The number of the front-most immediate-mode GUI button under this GUI point (drawn last, so on top);
    /// -1 for none.</summary>
    public int GuiButtonAt(Vector2 guiPoint)
    {
        var buttons = world.Gui.Buttons;
        for (int i = buttons.Count - 1; i >= 0; i--)
            if (buttons[i].Contains(guiPoint)) return i;
        return -1;
    }

    /// <summary>The live button in the world under this GUI point, picked by its camera's ray; null when a screen
    /// element is there or the ray meets no such button.</summary>
    public WorldButton? WorldButtonAt(Vector2 guiPoint)
    {
        if (HandlerAt(guiPoint) != null) return null;
        var screen = new Vector2(guiPoint.X, world.Input.ScreenHeight - guiPoint.Y);
        Camera? tried = null;
        for (int i = 0; i < worldButtons.Count; i++)
        {
            var eye = worldButtons[i].Eye;
            if (eye == null || eye == tried || !eye.IsActiveAndEnabled) continue;
            tried = eye;
            if (!world.Physics.Raycast(eye.ScreenPointToRay(screen), out var hit, eye.Far)) continue;
            if (hit.GameObject.GetComponent<WorldButton>() is { } b && b.IsActiveAndEnabled && b.Eye == eye) return b;
        }
        return null;
    }

    /// <summary>The live button of that name, or null.</summary>
    public UiButton? FindButton(string name)
    {
        Sort();
        for (int i = ordered.Count - 1; i >= 0; i--)
            if (ordered[i] is UiButton b && b.GameObject.Name == name && b.IsActiveAndEnabled) return b;
        return null;
    }

    /// <summary>Clicks a button the way a pointer would; null on success, else why it could not be clicked.</summary>
    public string? Click(string name)
    {
        var b = FindButton(name);
        if (b == null) return $"no active button '{name}'";
        var c = ResolveRect(b).Center;
        var hit = HandlerAt(c);
        if (hit != b) return $"button '{name}' is covered by '{hit?.GameObject.Name ?? "nothing"}'";
        if (!b.Interactable) return $"button '{name}' is not interactable";
        Fire(b);
        return null;
    }
}
