/*
 * Checks what World.Instantiate copies, what it redirects and what it leaves shared. A template is
 * built inside a Fixture, copied, and the copy's fields and callbacks are compared with the
 * template's. References to objects or behaviours inside the copied tree must lead to their
 * counterparts in the copy, while references to things outside it stay as they are. Plain values
 * come over as they stand at the moment of the call, so counters in a copy start from the
 * template's numbers.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Core;

public class InstantiateTests
{
    sealed class Holder : Behaviour
    {
        public GameObject Child = null!;
        public Holder Self = null!;
        /// <summary>
        /// Set to something outside the copied tree, so it must still point at the same object
        /// after the copy.
        /// </summary>
        public Transform Outside = null!;
        public GameObject[] Parts = null!;
        public List<int> Numbers = new();
        public GameObject AwokeOn = null!;
        /// <summary>
        /// Stays -1 until Start has run, as frame counts are not negative.
        /// </summary>
        public long StartFrame = -1;
        protected override void Awake() => AwokeOn = GameObject;
        protected override void Start() => StartFrame = Time.FrameCount;
    }

    [Fact]
    public void Copy_wakes_and_points_at_its_own_parts()
    {
        Holder template = null!;
        GameObject outside = null!;
        var f = new Fixture(s =>
        {
            outside = s.Create("outside");
            // Inactive, so the template itself does not wake and its AwokeOn is still null at the
            // end.
            var root = s.Create("dog", active: false);
            var child = s.Create("nose", root);
            template = root.Add<Holder>(h =>
            {
                h.Child = child; h.Outside = outside.Transform; h.Parts = new[] { child, outside };
                h.Numbers.Add(1);
            });
            // Can't be set in the callback above, because template gets its value only when Add
            // returns.
            template.Self = template;
        });

        var copy = f.World.Instantiate(template!.GameObject, new Vector3(1, 2, 3), Rotation.Euler(0, 90, 0));
        copy.SetActive(true);
        var h = copy.GetComponent<Holder>();

        Assert.NotSame(template, h);
        Assert.Same(copy, h!.AwokeOn);
        Assert.Null(template.AwokeOn);
        Assert.Same(copy.Transform.Find("nose")!.GameObject, h.Child);
        Assert.Same(h, h.Self);
        Assert.Same(outside!.Transform, h.Outside);
        Assert.Same(h.Child, h.Parts[0]);
        // One array mixes both cases: the child at index 0 is redirected to the copy's nose, and
        // the outside object at index 1 is kept.
        Assert.Same(outside, h.Parts[1]);
        Assert.Same(template.Child, template.Parts[0]);
        h.Numbers.Add(2);
        // The list itself is copied, not shared: adding 2 to the copy's list leaves the template's
        // at 1 alone.
        Assert.Equal(new[] { 1 }, template.Numbers);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void Active_copy_wakes_during_the_call_and_starts_next_update()
    {
        Holder template = null!;
        var f = new Fixture(s => template = s.Create("dog").Add<Holder>());
        // Lets the template's Start run in frame 1, so the copy begins with StartFrame 1 and its
        // own Start can be told apart by the 2 it writes.
        f.Frames(1);
        var copy = f.World.Instantiate(template!.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Holder>();
        Assert.Same(copy!.GameObject, copy.AwokeOn);
        Assert.Equal(1, copy.StartFrame); // the template's value, copied
        f.Frames(1);
        Assert.Equal(2, copy.StartFrame);
        Assert.Same(template.GameObject, template.AwokeOn);
    }

    sealed class Shop : Behaviour
    {
        public readonly List<string> Pressed = new();
        public void BtnController(string name) => Pressed.Add(name);
    }

    sealed class Seen : Behaviour
    {
        public int Visible;
        protected override void OnBecameVisible() => Visible++;
    }

    [Fact]
    public void A_copied_button_calls_the_copy_s_handler()
    {
        Shop template = null!;
        var f = new Fixture(s =>
        {
            var panel = s.Create("ShopPanel", active: false);
            template = panel.Add<Shop>();
            // The delegate is bound to the template's Shop. In the copy it has to be bound to the
            // copy's Shop, or the press would land in template.Pressed.
            s.Create("Buy", panel).Add<UiButton>(b => b.OnClick = template.BtnController);
        });
        var copy = f.World.Instantiate(template!.GameObject, Vector3.Zero, Quaternion.Identity);
        copy.SetActive(true);
        // The template's panel is inactive, so the name Buy leads to the copy's button.
        Assert.Null(f.World.Ui.Click("Buy"));
        Assert.Equal(new[] { "Buy" }, copy.GetComponent<Shop>()!.Pressed);
        Assert.Empty(template.Pressed);
    }

    [Fact]
    public void A_copy_of_a_seen_model_is_told_when_it_is_seen()
    {
        Seen template = null!;
        var f = new Fixture(s =>
        {
            s.Create("Main Camera").Add<Camera>();
            var car = s.Create("car", new Vector3(0, 0, 10));
            car.Add<Model>();
            template = car.Add<Seen>();
        });
        f.Frames(1);
        Assert.Equal(1, template!.Visible);
        // The template already counts as seen. If that state came over with the fields, the copy
        // would be taken as visible already, get no call of its own and stay at 1.
        var copy = f.World.Instantiate(template.GameObject, new Vector3(1, 0, 12), Quaternion.Identity).GetComponent<Seen>();
        f.Frames(1);
        Assert.Equal(2, copy!.Visible); // the template's count, copied, plus its own call
    }
}
