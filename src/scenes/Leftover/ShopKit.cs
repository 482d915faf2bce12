using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The pieces of the 3D shop screens: a screen root, boards, buttons that a ray from the camera picks (a box with a
/// collider and a label), and 3D texts. Screens stand on the plane z = 0 in front of <see cref="Eye"/>; in the
/// camera's view the plane spans y -3.1..6.1 in every window and x -6.2..6.2 in the narrowest (4:3) one, so content
/// keeps within <see cref="Side"/> of the middle; the top 0.7 is kept for the advert banner.
/// </summary>
public static class ShopKit
{
    public static readonly Vector3 Eye = new(0f, 1.5f, -10f);
    public const float FieldOfView = 50f;
    /// <summary>Highest a screen's content may reach: above it the advert banner may lie.</summary>
    public const float Top = 5.3f;
    /// <summary>Furthest a screen's content may reach to either side: a 4:3 window shows no more.</summary>
    public const float Side = 5.8f;

    public const string ButtonUp = "ButtonUp", ButtonDown = "ButtonDown";
    public static readonly string[] ButtonLooks = { ButtonUp, ButtonDown };

    public static readonly Color Gold = new(0.96f, 0.78f, 0.3f), Go = new(0.3f, 0.72f, 0.42f), Calm = new(0.28f, 0.45f, 0.72f),
        Warn = new(0.85f, 0.35f, 0.3f), BoardColor = new(0.16f, 0.2f, 0.27f), Paper = new(0.92f, 0.92f, 0.88f);

    public static GameObject Screen(Scene s, string name, bool active = false) => s.Create(name, Vector3.Zero, null, active);

    /// <summary>A flat board behind a screen's content, centred on (x, y).</summary>
    public static GameObject Board(Scene s, GameObject screen, string name, float x, float y, float w, float h, Color color)
    {
        var b = s.Create(name, new Vector3(x, y - h / 2, 0.6f), screen);
        b.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Size = new Vector3(w, h, 0.1f); m.Tint = color; m.CastShadows = false; });
        return b;
    }

    /// <summary>A button centred on (x, y) with its label in front; the ray picks it by its object name, and the
    /// keyboard and pad focus reaches it once <see cref="Wire"/> has told it its screen.</summary>
    public static GameObject Button(Scene s, GameObject screen, string name, string label, float x, float y, Color color, float w = 2.6f, float h = 0.9f)
    {
        var b = s.Create(name, new Vector3(x, y - h / 2, 0f), screen);
        b.Add<BoxCollider>(c => { c.Size = new Vector3(w, h, 0.4f); c.Center = new Vector3(0, h / 2, 0); });
        b.Add<WorldButton>();
        b.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Size = new Vector3(w, h, 0.4f); m.Tint = color; m.Material = ButtonUp; m.CastShadows = false; });
        Text(s, b, name + "Label", label, 0f, h / 2, 0.34f, Color.White, z: -0.3f);
        return b;
    }

    /// <summary>
    /// Hands a screen's buttons to its behaviour: a key or pad press of one goes to <paramref name="press"/>, seen
    /// through <paramref name="camera"/>; those named in <paramref name="mainActions"/> take the focus as the screen
    /// comes up (of two that share a place, as buy and play do, only one is shown at a time).
    /// </summary>
    public static void Wire(GameObject screen, Camera camera, Action<string> press, params string[] mainActions)
    {
        foreach (var b in screen.GetComponentsInChildren<WorldButton>(includeInactive: true))
        {
            b.Camera = camera;
            b.OnPress = press;
            b.MainAction = Array.IndexOf(mainActions, b.GameObject.Name) >= 0;
        }
    }

    /// <summary>A 3D text at (x, y) of its parent, facing the camera.</summary>
    public static Text3D Text(Scene s, GameObject parent, string name, string text, float x, float y, float size, Color color, float z = -0.1f)
    {
        var o = s.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o.Add<Text3D>(t => { t.Text = text; t.CharacterSize = size; t.Color = color; });
    }

    /// <summary>A model on show at (x, y), turned to face the camera a little from the side.</summary>
    public static GameObject Show(Scene s, GameObject parent, string name, ModelKind kind, float x, float y, float scale, Color tint, string material = "", bool active = true)
    {
        var o = s.Create(name, new Vector3(x, y, 0f), parent, active);
        o.Transform.Rotation = Rotation.Euler(-8f, 215f, 0f);
        o.Transform.LocalScale = new Vector3(scale);
        o.Add<Model>(m => { m.Kind = kind; m.Tint = tint; m.Material = material; });
        return o;
    }

    /// <summary>The board at the top of a showroom with the model's name, rating and price lines.</summary>
    public static (Text3D heading, Text3D rating, Text3D price) InfoBoard(Scene s, GameObject screen, string board,
        (string name, string text) heading, (string name, string text) rating, (string name, string text) price)
    {
        Board(s, screen, board, 0f, 4.1f, 7.0f, 2.0f, BoardColor);
        return (Text(s, screen, heading.name, heading.text, 0f, 4.55f, 0.46f, Gold),
            Text(s, screen, rating.name, rating.text, 0f, 3.95f, 0.32f, Color.White),
            Text(s, screen, price.name, price.text, 0f, 3.45f, 0.32f, Color.White));
    }
}
