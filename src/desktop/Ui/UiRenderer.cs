using System.Numerics;
using System.Runtime.CompilerServices;
using PackTrail.Desktop.Render;
using PackTrail.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace PackTrail.Desktop.Ui;

/// <summary>Draws the engine's retained UI, the immediate-mode GUI, 3D texts and the busy indicator over the world.</summary>
sealed class UiRenderer : IDisposable
{
    readonly Fonts fonts;
    readonly ConditionalWeakTable<object, TextLayout> layouts = new();

    public UiRenderer(Action<string> log) => fonts = new Fonts(log);

    internal Fonts Fonts => fonts;

    public void Draw(World world, int width, int height, WorldRenderer view)
    {
        if (view.HasView) DrawTexts3D(world, view, width, height);
        float scale = world.Ui.Scale;
        // The focused button standing in the world is ringed where its camera shows it, under every screen element.
        if (world.Ui.Focus.FocusedInWorld is { } inWorld)
            Focus(true, 18f, world.Ui.ScreenRectOf(inWorld), scale, world.Ui.GlyphOf(inWorld));
        var ordered = world.Ui.Ordered;
        for (int i = 0; i < ordered.Count; i++)
        {
            var e = ordered[i];
            if (!e.IsActiveAndEnabled) continue;
            var r = world.Ui.ResolveRect(e);
            float s = world.Ui.ScaleOf(e);
            if (!e.Drawn)
            {
                if (e is UiButton hidden) KeyTag(hidden, r, s, world.Ui.GlyphOf(hidden));
                continue;
            }
            switch (e)
            {
                case UiPanel p: Panel(p, r, s); break;
                case UiImage img: Image(img, r, s); break;
                case UiText t: Text(t, r, s); break;
                case UiButton b: Button(b, r, s); Focus(b.IsFocused, b.CornerRadius, r, s, world.Ui.GlyphOf(b)); break;
                case OnScreenJoystick j: Joystick(j, r, s); break;
            }
        }
        DrawGui(world);
        // The immediate-mode GUI's focused button is ringed over what that GUI drew.
        int gui = world.Ui.Focus.FocusedGuiButton;
        if (gui >= 0 && gui < world.Gui.Buttons.Count) Focus(true, 12f, world.Gui.Buttons[gui], scale, world.Ui.PressGlyph);
        if (world.App.BusyIndicator) Busy(width, height, (float)Raylib.GetTime(), scale);
    }

    static Rectangle R(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    static float Round(float radius, Rect r) => Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    void Panel(UiPanel p, Rect r, float scale)
    {
        float round = Round(p.CornerRadius * scale, r);
        // a full-window veil casts no shadow: it would only cost a second blended pass over the whole window
        if (p.Color.A > 0.05f && r.Width > 8 && !p.Stretch)
            Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + 4 * scale, r.Width, r.Height), round, 10, UiColor.Rgba(0, 0, 0, (byte)(50 * p.Color.A)));
        // a clear layer (a full-screen parent, a hit area) would cost a blended pass over its whole rect for nothing
        var face = GpuConvert.ToRaylib(p.Color);
        if (face.A > 0) Raylib.DrawRectangleRounded(R(r), round, 10, face);
        if (p.Border.A > 0) Raylib.DrawRectangleRoundedLinesEx(R(r), round, 10, MathF.Max(1.5f, 3f * scale), GpuConvert.ToRaylib(p.Border));
    }

    void Image(UiImage img, Rect r, float scale)
    {
        float fill = Math.Clamp(img.FillAmount, 0f, 1f);
        if (fill <= 0f) return;
        var kind = Icons.Classify(img.Sprite);
        var col = GpuConvert.ToRaylib(img.Color);
        if (col.A == 0) return;
        if (kind == Icons.Kind.Fill)
        {
            Icons.Draw(kind, new Rectangle(r.X, r.Y, r.Width * fill, r.Height), col, img.CornerRadius * scale);
            return;
        }
        if (kind == Icons.Kind.Up && img.Rotation != 0f) { Icons.Arrow(R(r), col, img.Rotation); return; }
        bool crop = fill < 1f;
        if (crop) Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width * fill), (int)MathF.Ceiling(r.Height));
        Icons.Draw(kind, R(r), col);
        if (crop) Raylib.EndScissorMode();
    }

    void Text(UiText t, Rect r, float scale)
    {
        if (string.IsNullOrEmpty(t.Text)) return;
        var lay = layouts.GetValue(t, static _ => new TextLayout());
        // a text being typed out takes the size and the lines of the whole of it, so it does not shrink and rewrap as it grows
        bool typing = t.FitText.Length > t.Text.Length && t.FitText.StartsWith(t.Text, StringComparison.Ordinal);
        lay.Fit(fonts, typing ? t.FitText : t.Text, r.Width, r.Height, MathF.Max(9f, t.FontSize * scale), t.Bold);
        var lines = typing ? lay.Typed(t.Text.Length) : lay.Lines;
        var col = GpuConvert.ToRaylib(t.Color);
        var shadow = UiColor.Rgba(0, 0, 0, (byte)(col.A * 0.55f));
        float off = MathF.Max(1f, lay.Size * 0.06f);
        for (int i = 0; i < lines.Count; i++)
        {
            var at = lay.LineOrigin(fonts, i, r, t.Align, t.Bold);
            if (t.Shadow) fonts.Draw(lines[i], at + new Vector2(off, off), lay.Size, shadow, t.Bold);
            fonts.Draw(lines[i], at, lay.Size, col, t.Bold);
        }
    }

    void Button(UiButton b, Rect r, float scale)
    {
        var baseColor = b.Color;
        if (b.IsPressed) baseColor = GpuConvert.Mul(baseColor, b.PressedColor);
        else if (b.IsHovered) baseColor = new Platform.Color(Lighter(baseColor.R), Lighter(baseColor.G), Lighter(baseColor.B), baseColor.A);
        if (!b.Interactable) baseColor = new Platform.Color(baseColor.R * 0.5f + 0.25f, baseColor.G * 0.5f + 0.25f, baseColor.B * 0.5f + 0.25f, baseColor.A * 0.6f);
        float round = Round(b.CornerRadius * scale, r);
        float drop = b.IsPressed ? 1.5f * scale : 5f * scale;
        var face = b.IsPressed ? new Rect(r.X, r.Y + 3f * scale, r.Width, r.Height) : r;
        if (baseColor.A > 0.05f)
        {
            Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + drop, r.Width, r.Height), round, 10, UiColor.Rgba(0, 0, 0, (byte)(70 * baseColor.A)));
            Raylib.DrawRectangleRounded(R(face), round, 10, GpuConvert.ToRaylib(baseColor));
            if (b.IsHovered && !b.IsPressed) Raylib.DrawRectangleRoundedLinesEx(R(face), round, 10, MathF.Max(2f, 3f * scale), UiColor.Rgba(255, 255, 255, 200));
            // a soft highlight on the upper half (round buttons keep their plain face)
            if (round < 0.9f)
                Raylib.DrawRectangleRounded(new Rectangle(face.X + 3 * scale, face.Y + 2 * scale, face.Width - 6 * scale, face.Height * ButtonLook.Shine), round, 10, UiColor.Rgba(255, 255, 255, (byte)(40 * baseColor.A)));
        }
        float luma = 0.3f * baseColor.R + 0.59f * baseColor.G + 0.11f * baseColor.B;
        var ink = baseColor.A < 0.3f || luma < 0.62f ? UiColor.Rgba(255, 255, 255, 255) : UiColor.Rgba(35, 38, 48, 255);
        if (!b.Interactable) ink.A = 150;
        bool hasIcon = !string.IsNullOrEmpty(b.Icon);
        bool hasLabel = !string.IsNullOrEmpty(b.Label);
        var inner = new Rect(face.X + 8 * scale, face.Y + 4 * scale, face.Width - 16 * scale, face.Height - 8 * scale);
        if (hasIcon)
        {
            float s = MathF.Min(inner.Height, hasLabel ? inner.Height * 0.8f : inner.Width);
            var iconRect = hasLabel ? new Rectangle(inner.X, inner.Y + (inner.Height - s) / 2, s, s)
                                    : new Rectangle(inner.X + (inner.Width - s) / 2, inner.Y + (inner.Height - s) / 2, s, s);
            Icons.Draw(Icons.Classify(b.Icon), iconRect, ink);
            if (hasLabel) inner = new Rect(inner.X + s + 6 * scale, inner.Y, inner.Width - s - 6 * scale, inner.Height);
        }
        if (hasLabel)
        {
            var lay = layouts.GetValue(b, static _ => new TextLayout());
            lay.Fit(fonts, b.Label, inner.Width, inner.Height, MathF.Max(10f, b.FontSize * scale), true);
            for (int i = 0; i < lay.Lines.Count; i++)
                fonts.Draw(lay.Lines[i], lay.LineOrigin(fonts, i, inner, TextAlign.MiddleCenter, true), lay.Size, ink, true);
        }
    }

    // The keyboard and pad focus: a gold ring just outside the button; then the key or pad button that presses it, on
    // a small dark tag at its top right corner.
    void Focus(bool focused, float cornerRadius, Rect r, float scale, string glyph)
    {
        if (focused)
        {
            float pad = 6f * scale;
            var ring = new Rect(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
            Raylib.DrawRectangleRoundedLinesEx(R(ring), Round((cornerRadius + 6f) * scale, ring), 12, MathF.Max(2.5f, 4f * scale), UiColor.Rgba(255, 204, 77, 255));
        }
        if (glyph.Length == 0) return;
        var (w, h, px) = TagSize(glyph, scale);
        Tag(new Rectangle(r.X + r.Width - w * 0.75f, r.Y - h * 0.45f, w, h), glyph, px, scale);
    }

    /// <summary>A key tag's width, height and text size for this glyph at this UI scale.</summary>
    (float w, float h, float px) TagSize(string glyph, float scale)
    {
        float px = MathF.Max(11f, 18f * scale);
        var size = fonts.Measure(glyph, px, true);
        return (size.X + 14f * scale, px + 8f * scale, px);
    }

    void Tag(Rectangle tag, string glyph, float px, float scale)
    {
        var size = fonts.Measure(glyph, px, true);
        Raylib.DrawRectangleRounded(tag, 0.5f, 8, UiColor.Rgba(18, 22, 30, 230));
        Raylib.DrawRectangleRoundedLinesEx(tag, 0.5f, 8, MathF.Max(1f, 1.5f * scale), UiColor.Rgba(255, 255, 255, 120));
        fonts.Draw(glyph, new Vector2(tag.X + (tag.Width - size.X) / 2, tag.Y + (tag.Height - size.Y) / 2), px, UiColor.Rgba(255, 255, 255, 255), true);
    }

    // A button out of the picture (a touch control while the keys play) leaves a chip in its corner: its icon, and
    // beside it the key that presses it, so the player still sees what each key does.
    void KeyTag(UiButton b, Rect r, float scale, string glyph)
    {
        if (glyph.Length == 0) return;
        var (w, h, px) = TagSize(glyph, scale);
        var (disc, tag) = KeyChip.Layout(r, scale, w, h);
        var c = disc.Center;
        float d = disc.Width;
        Raylib.DrawCircleV(c + new Vector2(0, 3 * scale), d / 2, UiColor.Rgba(0, 0, 0, 60));
        var face = GpuConvert.ToRaylib(b.Color);
        face.A = 225;
        Raylib.DrawCircleV(c, d / 2, face);
        Raylib.DrawRing(c, d / 2 - MathF.Max(1.5f, 2.5f * scale), d / 2, 0, 360, 40, UiColor.Rgba(255, 255, 255, 110));
        if (!string.IsNullOrEmpty(b.Icon))
        {
            float s = d * 0.55f;
            Icons.Draw(Icons.Classify(b.Icon), new Rectangle(c.X - s / 2, c.Y - s / 2, s, s), UiColor.Rgba(255, 255, 255, 255));
        }
        Focus(b.IsFocused, d / 2 / MathF.Max(scale, 0.01f), disc, scale, "");
        Tag(R(tag), glyph, px, scale);
    }

    // The hover look: a step towards white.
    static float Lighter(float c) => c + (1f - c) * 0.18f;

    static void Joystick(OnScreenJoystick j, Rect r, float scale)
    {
        var c = r.Center;
        float radius = MathF.Min(r.Width, r.Height) / 2;
        var tint = j.Color;
        Raylib.DrawCircleV(c, radius, UiColor.Rgba(255, 255, 255, (byte)(45 * tint.A)));
        Raylib.DrawRing(c, radius - 4 * scale, radius, 0, 360, 48, UiColor.Rgba(255, 255, 255, (byte)(150 * tint.A)));
        var knob = c + j.KnobOffset * scale;
        Raylib.DrawCircleV(knob + new Vector2(0, 3 * scale), radius * 0.42f, UiColor.Rgba(0, 0, 0, 60));
        Raylib.DrawCircleV(knob, radius * 0.42f, UiColor.Rgba(255, 255, 255, (byte)(210 * tint.A)));
        Raylib.DrawCircleV(knob, radius * 0.3f, UiColor.Rgba(225, 232, 240, (byte)(230 * tint.A)));
    }

    void DrawGui(World world)
    {
        var cmds = world.Gui.Commands;
        for (int i = 0; i < cmds.Count; i++)
        {
            var cmd = cmds[i];
            bool transformed = !cmd.Matrix.IsIdentity;
            if (transformed)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.PushMatrix();
                var m = cmd.Matrix;
                Rlgl.MultMatrixf(Matrix4x4.Transpose(new Matrix4x4(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1)));
            }
            var r = cmd.Rect;
            switch (cmd.Kind)
            {
                case GuiCommandKind.Texture:
                    Icons.Draw(Icons.Classify(cmd.Texture ?? ""), R(r), GpuConvert.ToRaylib(world.Gui.Color));
                    break;
                case GuiCommandKind.Button:
                    if (cmd.Style == null) break;
                    GuiButtonFace(r, GpuConvert.ToRaylib(cmd.Style.Background));
                    if (!string.IsNullOrEmpty(cmd.Texture)) Icons.Draw(Icons.Classify(cmd.Texture), R(r), RColor.White);
                    GuiLabel(cmd, r, i);
                    break;
                case GuiCommandKind.Label:
                    GuiLabel(cmd, r, i);
                    break;
            }
            if (transformed) { Rlgl.DrawRenderBatchActive(); Rlgl.PopMatrix(); }
        }
    }

    // The immediate-mode GUI's buttons in the look of the retained ones: a drop shadow, well rounded corners and a
    // soft highlight on the upper half.
    static void GuiButtonFace(Rect r, RColor face)
    {
        float round = Round(MathF.Min(r.Width, r.Height) * 0.3f, r);
        float drop = MathF.Max(3f, r.Height * 0.06f);
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + drop, r.Width, r.Height), round, 10, UiColor.Rgba(0, 0, 0, (byte)(70 * face.A / 255)));
        Raylib.DrawRectangleRounded(R(r), round, 10, face);
        Raylib.DrawRectangleRounded(new Rectangle(r.X + 3, r.Y + 2, r.Width - 6, r.Height * 0.45f), round, 10, UiColor.Rgba(255, 255, 255, (byte)(40 * face.A / 255)));
    }

    // One layout per command slot: the same call draws in the same slot frame after frame.
    readonly List<TextLayout> guiLayouts = new();

    void GuiLabel(in GuiCommand cmd, Rect r, int slot)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.Style == null) return;
        while (guiLayouts.Count <= slot) guiLayouts.Add(new TextLayout());
        var lay = guiLayouts[slot];
        lay.Fit(fonts, cmd.Text, r.Width, r.Height, cmd.Style.FontSize, false);
        var col = GpuConvert.ToRaylib(cmd.Style.TextColor);
        for (int i = 0; i < lay.Lines.Count; i++) fonts.Draw(lay.Lines[i], lay.LineOrigin(fonts, i, r, cmd.Style.Align, false), lay.Size, col);
    }

    void DrawTexts3D(World world, WorldRenderer view, int w, int h)
    {
        var cam = world.Visibility.MainCamera;
        if (cam == null) return;
        var texts = world.Visibility.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (t.IsDestroyed || !t.IsActiveAndEnabled || string.IsNullOrEmpty(t.Text)) continue;
            float px = t.PixelSize(cam);
            if (px <= 0f) continue;
            var s = Raylib.GetWorldToScreenEx(GpuConvert.ToGpu(t.Transform.Position), view.View, w, h);
            var size = fonts.Measure(t.Text, px, true);
            var area = world.Ui.ContentRect;
            // a label belongs to what it names: with that off the screen it is not pinned to the edge
            if (s.X < area.X - size.X / 2 || s.X > area.XMax + size.X / 2 || s.Y < area.Y - size.Y || s.Y > area.YMax + size.Y) continue;
            float x = Math.Clamp(s.X - size.X / 2, area.X + 8, MathF.Max(area.X + 8, area.XMax - size.X - 8));
            // below the screen's top row of controls, which are drawn over it
            float top = area.Y + world.Ui.TopRow * world.Ui.Scale;
            float y = Math.Clamp(s.Y - size.Y / 2, top, MathF.Max(top, area.YMax - size.Y - 8));
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            // under a card of the screen (a notice, a badge) it would show through it or crowd it: the card's words win
            if (world.Ui.Covers(new Rect(at.X, at.Y, size.X, size.Y))) continue;
            var col = GpuConvert.ToRaylib(t.Color);
            fonts.Draw(t.Text, at + new Vector2(MathF.Max(1f, px * 0.07f)), px, UiColor.Rgba(0, 0, 0, (byte)(col.A * 0.6f)), true);
            fonts.Draw(t.Text, at, px, col, true);
        }
    }

    static void Busy(int w, int h, float t, float scale)
    {
        var c = new Vector2(w * 0.5f, h - 56 * scale);   // bottom centre, clear of the corner buttons
        float a = t * 360f % 360f;
        Raylib.DrawRing(c, 18 * scale, 26 * scale, 0, 360, 36, UiColor.Rgba(255, 255, 255, 60));
        Raylib.DrawRing(c, 18 * scale, 26 * scale, a, a + 100, 16, UiColor.Rgba(255, 255, 255, 230));
    }

    public void Dispose() => fonts.Dispose();
}
