using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Leftover;

/// <summary>
/// The extras' 3D screens laid out as they are drawn: each text where its camera puts it and at the size it is drawn,
/// its width judged on the wide side of the game's bold font, at the window sizes the game is played in.
/// </summary>
[Collection("statics")]
public class ShopLayoutTests
{
    // A bold glyph of the game's font is at most this wide, as a share of the text's height (capitals and digits).
    const float GlyphWidth = 0.66f;

    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "BIKESelection", "GunSelection", "Storemenu", "freeCoinsADpromotion", "InAPPMenu", "levelSelection", "modeSelection", "buyPopUp", "buygun" })
            foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (1920, 1080) }) data.Add(screen, w, h);
        return data;
    }

    // The hub at a window size, a frame in: where its logo is drawn (top-left and bottom-right) and its title plate.
    static (ExtrasRun run, Vector2 at, Vector2 end, Rect plate) Hub(int width, int height)
    {
        var run = new ExtrasRun(SceneNames.Showroom);
        run.Input.ScreenWidth = width; run.Input.ScreenHeight = height;
        run.World.Run(2);
        var menu = run.World.Find("menuObj")!.GetComponent<MenuScript>()!;
        var logo = run.World.Gui.Commands.First(c => c.Kind == GuiCommandKind.Texture && c.Texture == menu.logo);
        var at = Vector2.Transform(new Vector2(logo.Rect.X, logo.Rect.Y), logo.Matrix);
        var end = Vector2.Transform(new Vector2(logo.Rect.XMax, logo.Rect.YMax), logo.Matrix);
        return (run, at, end, run.World.Find("ExtrasTitlePlate")!.GetComponent<UiElement>()!.ScreenRect);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_hubs_title_plate_lies_under_the_whole_logo(int width, int height)
    {
        var (run, at, end, plate) = Hub(width, height);
        Assert.True(plate.X <= at.X && plate.Y <= at.Y && plate.XMax >= end.X && plate.YMax >= end.Y,
            $"the plate {plate} leaves the logo ({at}..{end}) uncovered at {width}x{height}");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_hubs_title_words_lie_on_the_plate_either_side_of_the_wolfs_head(int width, int height)
    {
        var (run, at, end, plate) = Hub(width, height);
        // a picture keeps its aspect: the head is a square in the middle of the logo's rectangle
        float side = MathF.Min(end.X - at.X, end.Y - at.Y), middle = (at.X + end.X) / 2;
        foreach (var name in new[] { "ExtrasTitlePack", "ExtrasTitleTrail" })
        {
            var word = run.World.Find(name)!.GetComponent<UiText>()!;
            var r = word.ScreenRect;
            float w = word.Text.Length * GlyphWidth * word.FontSize * run.World.Ui.ScaleOf(word);
            float x0 = word.Align == TextAlign.MiddleRight ? r.XMax - w : r.X, x1 = x0 + w;
            Assert.True(x0 >= plate.X && x1 <= plate.XMax && r.Y >= plate.Y && r.YMax <= plate.YMax, $"{name} {x0}..{x1} leaves the plate {plate} at {width}x{height}");
            Assert.True(x1 <= middle - side / 2 || x0 >= middle + side / 2, $"{name} {x0}..{x1} runs into the head ({middle - side / 2}..{middle + side / 2}) at {width}x{height}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_of_the_extras_keeps_its_texts_apart_inside_the_window_and_its_labels_on_their_buttons(string name, int width, int height)
    {
        var run = new ExtrasRun(SceneNames.Showroom);
        run.Input.ScreenWidth = width; run.Input.ScreenHeight = height;
        var world = run.World;
        foreach (var root in world.Scenes.Current!.Objects)
            if (root.Transform.Parent == null && root.GetComponent<Camera>() == null && root.GetComponent<Light>() == null && root.Name != "Floor" && root.Name != "Wallet")
                root.SetActive(root.Name == name);
        // the vehicle with the longest texts, so the widest line is the one measured
        if (name == "BIKESelection") run.Play("click previous");
        world.Run(1);
        var cam = Camera.Main(world)!;

        var placed = new List<(string name, Rect rect)>();
        foreach (var t in world.Visibility.Texts)
        {
            if (!t.IsActiveAndEnabled || t.Text.Trim().Length == 0) continue;
            float px = t.PixelSize(cam);
            var at = cam.WorldToScreenPoint(t.Transform.Position);
            float w = t.Text.Trim().Length * GlyphWidth * px;
            var rect = new Rect(at.X - w / 2, height - at.Y - px / 2, w, px);
            Assert.True(rect.X >= 0 && rect.XMax <= width && rect.Y >= world.Ui.ContentRect.Y && rect.YMax <= height,
                $"'{t.Text}' leaves the {width}x{height} window: {rect}");
            placed.Add((t.GameObject.Name, rect));

            // a button's label lies on its button's face
            var button = t.Transform.Parent?.GameObject;
            var box = button?.GetComponent<BoxCollider>();
            if (box == null) continue;
            var face = ScreenBox(cam, box, height);
            Assert.True(rect.X >= face.X && rect.XMax <= face.XMax && rect.Y >= face.Y && rect.YMax <= face.YMax,
                $"'{t.Text}' runs off its button {button!.Name} at {width}x{height}: {rect} on {face}");
        }
        Assert.NotEmpty(placed);
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
                Assert.False(Overlap(placed[i].rect, placed[j].rect),
                    $"{placed[i].name} and {placed[j].name} overlap at {width}x{height}: {placed[i].rect} and {placed[j].rect}");
    }

    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    // The screen rectangle of a button's front face (the side toward the camera), top-left origin.
    static Rect ScreenBox(Camera cam, BoxCollider box, int height)
    {
        var t = box.Transform;
        var half = box.Size / 2;
        var a = cam.WorldToScreenPoint(t.TransformPoint(box.Center + new Vector3(-half.X, -half.Y, -half.Z)));
        var b = cam.WorldToScreenPoint(t.TransformPoint(box.Center + new Vector3(half.X, half.Y, -half.Z)));
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        return new Rect(x0, height - y1, x1 - x0, y1 - y0);
    }
}
