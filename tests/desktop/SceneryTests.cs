/*
 * Moves, hides and shows a tree and a rock in a running window and checks that the picture
 * follows. One world and one host serve the whole test, so each change meets scenery that has
 * already been drawn. Look steps three frames, saves a screenshot and returns the background share
 * for the screen columns at x = -4 and x = 4. A share above 0.97 is read as an empty column, one
 * below 0.85 as something standing there.
 */
using System.Numerics;
using PackTrail.Desktop.Window;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>Trees and rocks are merged into bigger meshes; what is drawn must still follow the scene.</summary>
[Collection("window")]
public sealed class SceneryTests
{
    readonly VirtualDisplay display;
    public SceneryTests(VirtualDisplay display) => this.display = display;

    [WindowFact]
    public void A_moved_hidden_or_new_tree_is_drawn_where_it_stands_now()
    {
        display.Require();
        var world = GameSetup.CreateWorld(new GameOptions());
        GameObject tree = null!, rock = null!;
        world.Scenes.Run("Scenery", s =>
        {
            var cam = s.Create("MainCamera", new Vector3(0, 3f, -12f));
            cam.Tag = "MainCamera";
            cam.Add<Camera>(c => { c.FieldOfView = 60f; c.Far = 500f; });
            cam.Transform.LookAt(new Vector3(0, 3f, 0));
            tree = s.Create("Tree", new Vector3(-4f, 0, 0));
            tree.Add<Model>(m => m.Kind = ModelKind.Tree);
            rock = s.Create("Rock", new Vector3(4f, 1f, 0));
            rock.Add<Model>(m => { m.Kind = ModelKind.Rock; m.Size = new Vector3(3f); });
            // The rock exists from the start but is inactive, so the first picture must be empty
            // on the right and the last step tests switching on an object that was hidden.
            rock.SetActive(false);
        });
        var dir = Path.Combine(AppContext.BaseDirectory, "shots");
        using var host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        (double left, double right) Look(string name)
        {
            for (int i = 0; i < 3; i++) host.StepFrame();
            var file = Path.Combine(dir, $"scenery-{name}.png");
            Assert.True(host.Screenshot(file));
            using var shot = new Shot(file);
            var cam = world.Visibility.MainCamera!;
            // The columns come from projecting fixed world points through the scene's camera, so
            // they stay right if the window size changes.
            int left = (int)cam.WorldToScreenPoint(new Vector3(-4f, 2f, 0)).X, right = (int)cam.WorldToScreenPoint(new Vector3(4f, 2f, 0)).X;
            return (shot.BackgroundShare(left), shot.BackgroundShare(right));
        }
        var start = Look("start");
        Assert.True(start.left < 0.85 && start.right > 0.97, $"the tree on the left only: {start}");
        tree.Transform.Position = new Vector3(4f, 0, 0);
        var moved = Look("moved");
        Assert.True(moved.left > 0.97 && moved.right < 0.85, $"the tree moved to the right: {moved}");
        tree.SetActive(false);
        var hidden = Look("hidden");
        Assert.True(hidden.left > 0.97 && hidden.right > 0.97, $"the tree hidden: {hidden}");
        // The tree also stands at x = 4 by now but remains hidden, so whatever fills the right
        // column is the rock.
        rock.SetActive(true);
        var shown = Look("rock");
        Assert.True(shown.left > 0.97 && shown.right < 0.85, $"the rock shown on the right: {shown}");
    }
}
