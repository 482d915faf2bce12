/*
 * Checks the visibility pass, which decides each frame what the cameras see, tells behaviours
 * about changes, and keeps lists of live lights and texts. Most tests place a model in front of or
 * behind a camera at the origin looking along +z, run frames and read the calls a Watcher
 * recorded. Visibility calls come from the pass, so a move or switch needs a frame before its
 * effect can be checked. Box queries are different: they must take in moves made since the last
 * pass.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Render;

public class VisibilityTests
{
    sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Filled in call order, so comparing the whole list also catches a repeated or missing
        /// call.
        /// </summary>
        public readonly List<string> Calls = new();
        protected override void OnBecameVisible() => Calls.Add("visible");
        protected override void OnBecameInvisible() => Calls.Add("invisible");
    }

    /// <summary>
    /// Runs no frames itself, so the caller's first frame is the one that reports the car, 10 ahead
    /// of the camera, as visible.
    /// </summary>
    static Fixture View(out Watcher w, out Camera cam)
    {
        Watcher made = null!; Camera c = null!;
        var f = new Fixture(s =>
        {
            c = s.Create("Main Camera").Add<Camera>();
            var car = s.Create("car", new Vector3(0, 0, 10));
            car.Add<Model>(m => m.KindId = 8);
            made = car.Add<Watcher>();
        });
        w = made!; cam = c!;
        return f;
    }

    [Fact]
    public void Entering_and_leaving_the_view_are_reported_once_each()
    {
        var f = View(out var w, out _);
        f.Frames(3);
        Assert.Equal(new[] { "visible" }, w.Calls);
        // The same distance behind the camera.
        w.Transform.Position = new Vector3(0, 0, -10);
        f.Frames(3);
        Assert.Equal(new[] { "visible", "invisible" }, w.Calls);
        w.Transform.Position = new Vector3(60, 0, 10); // far out to the side
        f.Frames(1);
        // The car goes from one unseen place to another, so the count stays at 2.
        Assert.Equal(2, w.Calls.Count);
    }

    // The pass keeps each model's culling sphere until the model is told it moved: every way its place or size can
    // change must reach it, and count up its moves (frames with nothing moved leave them as they were).
    [Theory]
    [InlineData("parent moved")]
    [InlineData("size grown")]
    [InlineData("new parent")]
    [InlineData("a model before it left")]
    public void A_model_brought_into_view_any_way_is_reported(string how)
    {
        GameObject holder = null!, ahead = null!, first = null!;
        Watcher w = null!;
        var f = new Fixture(s =>
        {
            s.Create("Main Camera").Add<Camera>();
            // Created before the car and placed behind the camera. It only matters to the last
            // case, where it leaves the pass while the car stays.
            first = s.Create("first", new Vector3(0, 0, -20));
            first.Add<Model>();
            ahead = s.Create("ahead", new Vector3(0, 0, 10));
            holder = s.Create("holder", new Vector3(0, 0, -10));
            var car = s.Create("car", new Vector3(0, 0, -10), holder);
            car.Add<Model>();
            w = car.Add<Watcher>();
        });
        f.Frames(2);
        // Everything watched starts behind the camera, so any call so far would be wrong.
        Assert.Empty(w.Calls);
        var model = w.GetComponent<Model>()!;
        uint moves = model.Moves;
        // These two quiet frames must not raise the count, or the final check on Moves would pass
        // without any change.
        f.Frames(2);
        Assert.Equal(moves, model.Moves);

        switch (how)
        {
            case "parent moved": holder.Transform.Position = new Vector3(0, 0, 10); break;
            // The car stays where it is, behind the camera; its size alone has to make it reach
            // into the view.
            case "size grown": w.GetComponent<Model>()!.Size = new Vector3(40f); break;
            // Keeps the local offset instead of the world place, so the change of parent alone
            // moves the car.
            case "new parent": w.Transform.SetParent(ahead.Transform, worldPositionStays: false); break;
            case "a model before it left":
                first.SetActive(false);
                // Lets the pass drop the first model before the car moves, so the car's move must
                // still reach the right model afterwards.
                f.Frames(1);
                w.Transform.Position = new Vector3(0, 0, 10);
                break;
        }
        f.Frames(1);
        Assert.Equal(new[] { "visible" }, w.Calls);
        Assert.True(model.Moves > moves, $"{how}: the model's moves stayed at {moves}");
    }

    [Fact]
    public void Models_near_a_box_include_big_ones_reaching_in_and_ones_moved_this_frame()
    {
        GameObject big = null!, mover = null!;
        var f = new Fixture(s =>
        {
            // Never close to the box; it is there to show that the query leaves models out.
            s.Create("far", new Vector3(50, 0, 0)).Add<Model>();
            big = s.Create("big", new Vector3(12, 0, 0));
            big.Add<Model>(m => m.Size = new Vector3(20, 1, 1));
            mover = s.Create("mover", new Vector3(-50, 0, 0));
            mover.Add<Model>();
        });
        f.Frames(1);
        mover.Transform.Position = new Vector3(0.5f, 0, 0);   // after the last pass, before the question

        var near = new List<Model>();
        f.World.Visibility.ModelsNear(new Vector3(-1, -1, -1), new Vector3(1, 1, 1), near);
        // Sorted by name because the order of the results is not part of the check. The mover was
        // at -50 in the last pass, so using its old place would leave it out.
        Assert.Equal(new[] { "big", "mover" }, near.Select(m => m.Name).OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void A_disabled_camera_sees_nothing()
    {
        var f = View(out var w, out var cam);
        f.Frames(1);
        cam.Enabled = false;
        // With no enabled camera left, the car has to be reported as invisible and not just left
        // in its last state.
        f.Frames(1);
        Assert.Equal(new[] { "visible", "invisible" }, w.Calls);
        Assert.False(w.GetComponent<Model>()!.IsVisible);
    }

    [Fact]
    public void Any_enabled_camera_counts()
    {
        var f = View(out var w, out var cam);
        f.Frames(1);
        var back = f.Scene.Create("Rear Camera", new Vector3(0, 0, 20));
        // Turned half round at z 20, this camera looks back along -z and has the car 10 ahead of
        // it.
        back.Transform.EulerAngles = new Vector3(0, 180, 0);
        back.Add<Camera>();
        // Both changes come before the next frame, so the car passes from one camera to the other
        // without an invisible call in between.
        cam.Enabled = false;
        f.Frames(2);
        Assert.Equal(new[] { "visible" }, w.Calls);
    }

    [Fact]
    public void Lights_and_texts_are_listed_while_their_object_is_live()
    {
        Light lamp = null!; Text3D sign = null!; GameObject post = null!;
        var f = new Fixture(s =>
        {
            post = s.Create("post");
            lamp = post.Add<Light>();
            sign = s.Create("sign").Add<Text3D>(t => t.Text = "Den");
            // Switched off while the scene is being built, so the sign must not be listed even on
            // the first frame.
            sign.GameObject.SetActive(false);
        });
        f.Frames(1);
        Assert.Equal(new[] { lamp }, f.World.Visibility.Lights);
        Assert.Empty(f.World.Visibility.Texts);

        sign!.GameObject.SetActive(true);
        post!.SetActive(false);
        f.Frames(1);
        Assert.Empty(f.World.Visibility.Lights);
        Assert.Equal(new[] { sign }, f.World.Visibility.Texts);

        post.SetActive(true);
        var late = post.Add<Light>();   // added to a live object: listed at once
        f.World.Destroy(sign.GameObject);
        // The destroyed sign goes only when a frame ends, so this frame has to run before the list
        // is read.
        f.Frames(1);
        // Lamp comes first because it was listed again when its post was switched on, before the
        // second light was added.
        Assert.Equal(new[] { lamp, late }, f.World.Visibility.Lights);
        Assert.Empty(f.World.Visibility.Texts);

        f.World.Scenes.Run("Empty", _ => { });
        // No frame runs in between: changing the scene must clear the list by itself.
        Assert.Empty(f.World.Visibility.Lights);
    }
}
