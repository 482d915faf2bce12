/*
 * Turns sprite names into small icons painted from raylib shapes, so no image files are needed.
 * Classify picks a Kind by looking for known words in the name and remembers the answer; Draw then
 * paints that Kind into a rectangle, and UiRenderer calls the two back to back for images, buttons
 * and GUI textures. Apart from Fill, a picture is laid out from its centre and half the
 * rectangle's shorter side, so one set of proportions serves any size. Arrow is a separate way in
 * for a turned arrow and shares ArrowAt with Draw. The name cache is the only state kept between
 * calls.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace PackTrail.Desktop.Ui;

/// <summary>Simple vector pictures for the sprite names the screens use; anything unknown is a plain filled shape.</summary>
static class Icons
{
    /// <summary>
    /// Fill is what Classify falls back to. Draw's switch has no default branch, so a new kind
    /// paints nothing until it gets a case there.
    /// </summary>
    public enum Kind { Fill, Pause, Play, Next, Restart, Home, Back, Forward, Coin, Lock, Star, Heart, Paw, Sound, Gear, Close, Check, Clock, Video, More, Wolf, Up, Circle, Ring, Wheel }

    /// <summary>
    /// Order matters: the first key found anywhere in the name wins. "arrow_left" meets "left"
    /// before "arrow" and becomes Back; "popup_close" meets "close" before "up" and becomes Close.
    /// Keys must be lower case, because the name is lowered before the search.
    /// </summary>
    static readonly (string key, Kind kind)[] names =
    {
        ("wheel", Kind.Wheel), ("steer", Kind.Wheel), ("pause", Kind.Pause), ("resume", Kind.Play), ("play", Kind.Play), ("start", Kind.Play), ("next", Kind.Next),
        ("restart", Kind.Restart), ("retry", Kind.Restart), ("replay", Kind.Restart), ("home", Kind.Home), ("menu", Kind.Home),
        ("back", Kind.Back), ("previous", Kind.Back), ("prev", Kind.Back), ("left", Kind.Back), ("right", Kind.Forward), ("forward", Kind.Forward),
        ("coin", Kind.Coin), ("cash", Kind.Coin), ("money", Kind.Coin), ("lock", Kind.Lock), ("star", Kind.Star), ("rate", Kind.Star),
        ("heart", Kind.Heart), ("life", Kind.Heart), ("attack", Kind.Paw), ("paw", Kind.Paw), ("bite", Kind.Paw),
        ("sound", Kind.Sound), ("music", Kind.Sound), ("audio", Kind.Sound), ("setting", Kind.Gear), ("gear", Kind.Gear),
        ("close", Kind.Close), ("exit", Kind.Close), ("cross", Kind.Close), ("check", Kind.Check), ("tick", Kind.Check), ("ok", Kind.Check),
        ("clock", Kind.Clock), ("timer", Kind.Clock), ("time", Kind.Clock), ("watch", Kind.Video), ("video", Kind.Video), ("advert", Kind.Video),
        ("more", Kind.More), ("wolf", Kind.Wolf), ("logo", Kind.Wolf), ("arrow", Kind.Up), ("jump", Kind.Up), ("up", Kind.Up),
        ("circle", Kind.Circle), ("dot", Kind.Circle), ("knob", Kind.Circle), ("joystick", Kind.Ring), ("ring", Kind.Ring),
    };

    /// <summary>
    /// Keyed by the name as given, before lowering, so a repeated lookup builds no new string.
    /// Entries are only added, one per distinct spelling, and there is no lock, so calls must not
    /// overlap between threads.
    /// </summary>
    static readonly Dictionary<string, Kind> cache = new();

    public static Kind Classify(string sprite)
    {
        // Answers before the cache is touched, since a dictionary lookup throws on a null key.
        if (string.IsNullOrEmpty(sprite)) return Kind.Fill;
        if (cache.TryGetValue(sprite, out var k)) return k;
        k = Kind.Fill;
        var lower = sprite.ToLowerInvariant();
        foreach (var (key, kind) in names) if (lower.Contains(key)) { k = kind; break; }
        // Names that matched nothing are stored too, as Fill, so they do not walk the whole table
        // again each frame.
        cache[sprite] = k;
        return k;
    }

    /// <summary>Draws the picture into <paramref name="r"/>; pictures keep their aspect, centred.</summary>
    /// <summary>An arrow in the middle of the rectangle, turned clockwise from pointing up.</summary>
    public static void Arrow(Rectangle r, RColor c, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        // Screen y grows downwards, hence the minus: 0 degrees gives (0, -1), up, and 90 gives (1,
        // 0), right.
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var o = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float h = MathF.Min(r.Width, r.Height) / 2;
        // The same stroke as in Draw, a tenth of the shorter side but at least 2 pixels: a 40
        // pixel square has h = 20 and a 4 pixel line.
        ArrowAt(o, dir, h, MathF.Max(2f, h * 0.2f), c);
    }

    /// <summary>
    /// Expects dir to have length one, as the head and shaft are scaled from it by h. The head's
    /// base runs through o, with its tip 0.8h ahead and the shaft 0.75h behind.
    /// </summary>
    static void ArrowAt(Vector2 o, Vector2 dir, float h, float line, RColor c)
    {
        // dir turned a quarter: for up, (0, -1), this is (1, 0), so the head spreads evenly to
        // both sides.
        var side = new Vector2(-dir.Y, dir.X);
        // These two calls give the same corners in opposite orders. Only one order is filled, so a
        // translucent colour is not blended twice.
        Raylib.DrawTriangle(o + dir * h * 0.8f, o + side * h * 0.6f, o - side * h * 0.6f, c);
        Raylib.DrawTriangle(o + dir * h * 0.8f, o - side * h * 0.6f, o + side * h * 0.6f, c);
        Raylib.DrawLineEx(o, o - dir * h * 0.75f, line * 1.4f, c);
    }

    /// <summary>
    /// The corner radius is in pixels and affects Fill alone; the other kinds ignore it.
    /// </summary>
    public static void Draw(Kind kind, Rectangle r, RColor c, float corner = 0f)
    {
        // Fill covers the whole rectangle, stretched as it is, so it leaves before the centred
        // square is worked out.
        if (kind == Kind.Fill)
        {
            // Raylib wants roundness as a share of half the shorter side, not pixels: a 100 by 40
            // box with corner 10 gives 20 / 40 = 0.5. The floor of 1 avoids dividing by zero on an
            // empty box, and the clamp stops at fully round ends.
            float round = corner > 0 ? Math.Clamp(corner * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f) : 0f;
            if (round > 0) Raylib.DrawRectangleRounded(r, round, 8, c); else Raylib.DrawRectangleRec(r, c);
            return;
        }
        float s = MathF.Min(r.Width, r.Height);
        var o = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float h = s / 2;
        float line = MathF.Max(2f, s * 0.1f);
        switch (kind)
        {
            case Kind.Pause:
                Raylib.DrawRectangleRounded(new Rectangle(o.X - h * 0.55f, o.Y - h * 0.7f, h * 0.38f, h * 1.4f), 0.4f, 4, c);
                Raylib.DrawRectangleRounded(new Rectangle(o.X + h * 0.17f, o.Y - h * 0.7f, h * 0.38f, h * 1.4f), 0.4f, 4, c);
                break;
            case Kind.Play:
                // Corners run counter-clockwise on screen, the order raylib fills; listed the
                // other way round, the triangle would vanish. The other direct DrawTriangle calls
                // depend on this too.
                Raylib.DrawTriangle(new(o.X - h * 0.45f, o.Y - h * 0.7f), new(o.X - h * 0.45f, o.Y + h * 0.7f), new(o.X + h * 0.7f, o.Y), c);
                break;
            case Kind.Next:
                Raylib.DrawTriangle(new(o.X - h * 0.7f, o.Y - h * 0.6f), new(o.X - h * 0.7f, o.Y + h * 0.6f), new(o.X + h * 0.2f, o.Y), c);
                Raylib.DrawRectangleRec(new Rectangle(o.X + h * 0.3f, o.Y - h * 0.6f, h * 0.25f, h * 1.2f), c);
                break;
            case Kind.Restart:
                // Angles start at the right and run clockwise on screen, so 40 to 330 leaves a 70
                // degree gap on the right for the arrowhead.
                Raylib.DrawRing(o, h * 0.5f, h * 0.5f + line, 40, 330, 24, c);
                // The point on the ring at its 40 degree end, where the arrowhead is placed;
                // change both angles together.
                var tip = o + new Vector2(MathF.Cos(40 * MathF.PI / 180) * h * 0.55f, MathF.Sin(40 * MathF.PI / 180) * h * 0.55f);
                Raylib.DrawTriangle(tip + new Vector2(h * 0.35f, -h * 0.05f), tip + new Vector2(-h * 0.3f, -h * 0.1f), tip + new Vector2(h * 0.05f, h * 0.38f), c);
                break;
            case Kind.Home:
                Raylib.DrawTriangle(new(o.X, o.Y - h * 0.8f), new(o.X - h * 0.8f, o.Y), new(o.X + h * 0.8f, o.Y), c);
                Raylib.DrawRectangleRec(new Rectangle(o.X - h * 0.55f, o.Y - h * 0.05f, h * 1.1f, h * 0.8f), c);
                break;
            case Kind.Back:
            case Kind.Forward:
            case Kind.Up:
            {
                var dir = kind == Kind.Back ? new Vector2(-1, 0) : kind == Kind.Forward ? new Vector2(1, 0) : new Vector2(0, -1);
                ArrowAt(o, dir, h, line, c);
                break;
            }
            case Kind.Coin:
                // The coin has its own golds and takes only the alpha from c, so it still fades
                // with its element.
                Raylib.DrawCircleV(o, h * 0.85f, UiColor.Rgba(200, 140, 20, c.A));
                Raylib.DrawCircleV(o, h * 0.7f, UiColor.Rgba(255, 200, 60, c.A));
                Raylib.DrawRectangleRec(new Rectangle(o.X - h * 0.08f, o.Y - h * 0.45f, h * 0.16f, h * 0.9f), UiColor.Rgba(200, 140, 20, c.A));
                break;
            case Kind.Lock:
                // 180 to 360 degrees is the upper half, and its centre lies on the body's top
                // edge, so the shackle's ends meet the body.
                Raylib.DrawRing(new(o.X, o.Y - h * 0.15f), h * 0.3f, h * 0.3f + line, 180, 360, 16, c);
                Raylib.DrawRectangleRounded(new Rectangle(o.X - h * 0.55f, o.Y - h * 0.15f, h * 1.1f, h * 0.9f), 0.25f, 4, c);
                break;
            case Kind.Star:
                Star(o, h * 0.9f, c);
                break;
            case Kind.Heart:
                Raylib.DrawCircleV(new(o.X - h * 0.32f, o.Y - h * 0.2f), h * 0.38f, c);
                Raylib.DrawCircleV(new(o.X + h * 0.32f, o.Y - h * 0.2f), h * 0.38f, c);
                Raylib.DrawTriangle(new(o.X - h * 0.68f, o.Y - h * 0.08f), new(o.X, o.Y + h * 0.75f), new(o.X + h * 0.68f, o.Y - h * 0.08f), c);
                break;
            case Kind.Paw:
                Raylib.DrawEllipse((int)o.X, (int)(o.Y + h * 0.25f), h * 0.42f, h * 0.34f, c);
                for (int i = 0; i < 4; i++)
                {
                    // Gives -135, -105, -75 and -45 degrees, a fan of toes even about straight up
                    // (-90).
                    float a = (-135 + i * 30) * MathF.PI / 180f;
                    Raylib.DrawCircleV(o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * h * 0.62f + new Vector2(0, h * 0.12f), h * 0.17f, c);
                }
                break;
            case Kind.Sound:
                Raylib.DrawRectangleRec(new Rectangle(o.X - h * 0.7f, o.Y - h * 0.25f, h * 0.35f, h * 0.5f), c);
                Raylib.DrawTriangle(new(o.X - h * 0.4f, o.Y), new(o.X + h * 0.1f, o.Y + h * 0.65f), new(o.X + h * 0.1f, o.Y - h * 0.65f), c);
                Raylib.DrawRing(new(o.X + h * 0.1f, o.Y), h * 0.35f, h * 0.35f + line * 0.7f, -50, 50, 10, c);
                Raylib.DrawRing(new(o.X + h * 0.1f, o.Y), h * 0.6f, h * 0.6f + line * 0.7f, -50, 50, 10, c);
                break;
            case Kind.Gear:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    Raylib.DrawLineEx(o, o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * h * 0.85f, h * 0.28f, c);
                }
                // Drawn over the eight spokes, leaving only their ends from 0.62h to 0.85h showing
                // as teeth.
                Raylib.DrawCircleV(o, h * 0.62f, c);
                // Shapes cannot cut a hole, so the hub is a black disc at half the icon's alpha
                // that darkens the middle.
                Raylib.DrawCircleV(o, h * 0.25f, UiColor.Rgba(0, 0, 0, (byte)(c.A / 2)));
                break;
            case Kind.Close:
                Raylib.DrawLineEx(o + new Vector2(-h, -h) * 0.6f, o + new Vector2(h, h) * 0.6f, line * 1.6f, c);
                Raylib.DrawLineEx(o + new Vector2(-h, h) * 0.6f, o + new Vector2(h, -h) * 0.6f, line * 1.6f, c);
                break;
            case Kind.Check:
                // Both strokes share the point (-0.2, 0.5), the bottom of the tick, so they join
                // there.
                Raylib.DrawLineEx(o + new Vector2(-0.65f, 0.05f) * h, o + new Vector2(-0.2f, 0.5f) * h, line * 1.6f, c);
                Raylib.DrawLineEx(o + new Vector2(-0.2f, 0.5f) * h, o + new Vector2(0.7f, -0.5f) * h, line * 1.6f, c);
                break;
            case Kind.Clock:
                Raylib.DrawRing(o, h * 0.7f, h * 0.7f + line, 0, 360, 32, c);
                Raylib.DrawLineEx(o, o + new Vector2(0, -h * 0.5f), line, c);
                Raylib.DrawLineEx(o, o + new Vector2(h * 0.38f, 0), line, c);
                break;
            case Kind.Video:
                Raylib.DrawRectangleRounded(new Rectangle(o.X - h * 0.85f, o.Y - h * 0.55f, h * 1.7f, h * 1.1f), 0.3f, 6, c);
                Raylib.DrawTriangle(new(o.X - h * 0.25f, o.Y - h * 0.32f), new(o.X - h * 0.25f, o.Y + h * 0.32f), new(o.X + h * 0.35f, o.Y), UiColor.Rgba(30, 30, 40, c.A));
                break;
            case Kind.More:
                for (int i = -1; i <= 1; i++) Raylib.DrawCircleV(o + new Vector2(i * h * 0.6f, 0), h * 0.18f, c);
                break;
            case Kind.Wolf:
                Raylib.DrawTriangle(new(o.X - h * 0.7f, o.Y - h * 0.2f), new(o.X - h * 0.2f, o.Y - h * 0.35f), new(o.X - h * 0.55f, o.Y - h * 0.9f), c);
                Raylib.DrawTriangle(new(o.X + h * 0.2f, o.Y - h * 0.35f), new(o.X + h * 0.7f, o.Y - h * 0.2f), new(o.X + h * 0.55f, o.Y - h * 0.9f), c);
                Raylib.DrawCircleV(new(o.X, o.Y - h * 0.05f), h * 0.6f, c);
                Raylib.DrawTriangle(new(o.X - h * 0.4f, o.Y + h * 0.1f), new(o.X, o.Y + h * 0.85f), new(o.X + h * 0.4f, o.Y + h * 0.1f), c);
                // Must come after the ears, head and muzzle, which would otherwise cover it.
                WolfFace(o, h, UiColor.Rgba(30, 34, 48, c.A));
                break;
            case Kind.Circle:
                Raylib.DrawCircleV(o, h, c);
                break;
            case Kind.Ring:
                // The band grows inwards from h, so the ring has the same outer size as Circle.
                Raylib.DrawRing(o, h - line, h, 0, 360, 40, c);
                break;
            case Kind.Wheel:
                Wheel(o, h, c);
                break;
        }
    }

    // The face on the wolf's head: the ears' hollows, slanted eyes and the nose, in the dark ink.
    static void WolfFace(Vector2 o, float h, RColor ink)
    {
        // side is -1, then 1, and mirrors the x offsets. Mirroring also reverses the winding,
        // which is why these go through Triangle.
        for (int side = -1; side <= 1; side += 2)
        {
            Triangle(o + new Vector2(side * 0.58f, -0.36f) * h, o + new Vector2(side * 0.36f, -0.42f) * h, o + new Vector2(side * 0.52f, -0.72f) * h, ink);
            Triangle(o + new Vector2(side * 0.1f, -0.06f) * h, o + new Vector2(side * 0.38f, -0.2f) * h, o + new Vector2(side * 0.3f, 0.02f) * h, ink);
        }
        Raylib.DrawCircleV(o + new Vector2(0, 0.76f) * h, h * 0.1f, ink);
    }

    // Raylib fills only triangles wound one way on screen; this takes the corners in either order.
    static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor col)
    {
        // The cross product of two edges; with y downwards, a positive result means clockwise.
        // (0,0), (10,0), (0,10) gives 100, so b and c swap and the order becomes
        // counter-clockwise.
        float turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, col);
    }

    // A steering wheel: a dark rim with a light grip at the top (so its turn shows), three spokes and a hub.
    static void Wheel(Vector2 o, float h, RColor c)
    {
        var rim = UiColor.Rgba(40, 42, 48, c.A);
        var spoke = UiColor.Rgba(170, 174, 182, c.A);
        Raylib.DrawRing(o, h * 0.78f, h, 0, 360, 48, rim);
        Raylib.DrawRing(o, h * 0.78f, h, 250, 290, 12, UiColor.Rgba(230, 80, 60, c.A));
        float t = h * 0.13f;
        // The rectangle's x and y say where its origin point lands, so an origin at the bar's
        // middle centres it on o and makes two spokes. The next bar's origin is at its top edge,
        // so it runs only downwards as the third.
        Raylib.DrawRectanglePro(new Rectangle(o.X, o.Y, h * 1.6f, t), new Vector2(h * 0.8f, t / 2), 0, spoke);
        Raylib.DrawRectanglePro(new Rectangle(o.X, o.Y, t, h * 0.85f), new Vector2(t / 2, 0), 0, spoke);
        Raylib.DrawCircleV(o, h * 0.26f, rim);
        Raylib.DrawCircleV(o, h * 0.16f, spoke);
    }

    static void Star(Vector2 o, float r, RColor c)
    {
        // On the stack, so drawing a star each frame leaves nothing for the garbage collector.
        Span<Vector2> p = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees; even points are the five tips and odd ones
            // the notches at 0.45 of the radius.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = (i & 1) == 0 ? r : r * 0.45f;
            p[i] = o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        // A fan about the centre. The next point comes before the current one to keep the filled
        // winding, and % 10 joins the last point back to the first.
        for (int i = 0; i < 10; i++) Raylib.DrawTriangle(o, p[(i + 1) % 10], p[i], c);
    }
}
