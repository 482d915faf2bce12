using System.Numerics;
using PackTrail.Engine;
using Xunit;

namespace PackTrail.Platform.Tests.Core;

public class InstantiateTests
{
    sealed class Holder : Behaviour
    {
        public GameObject Child;
        public Holder Self;
        public Transform Outside;
        public GameObject[] Parts;
        public List<int> Numbers = new();
        public GameObject AwokeOn;
        public long StartFrame = -1;
        protected override void Awake() => AwokeOn = GameObject;
        protected override void Start() => StartFrame = Time.FrameCount;
    }

    [Fact]
    public void Copy_wakes_and_points_at_its_own_parts()
    {
        Holder template = null;
        GameObject outside = null;
        var f = new Fixture(s =>
        {
            outside = s.Create("outside");
            var root = s.Create("dog", active: false);
            var child = s.Create("nose", root);
            template = root.Add<Holder>(h =>
            {
                h.Child = child; h.Outside = outside.Transform; h.Parts = new[] { child, outside };
                h.Numbers.Add(1);
            });
            template.Self = template;
        });

        var copy = f.World.Instantiate(template.GameObject, new Vector3(1, 2, 3), Rotation.Euler(0, 90, 0));
        copy.SetActive(true);
        var h = copy.GetComponent<Holder>();

        Assert.NotSame(template, h);
        Assert.Same(copy, h.AwokeOn);
        Assert.Null(template.AwokeOn);
        Assert.Same(copy.Transform.Find("nose").GameObject, h.Child);
        Assert.Same(h, h.Self);
        Assert.Same(outside.Transform, h.Outside);
        Assert.Same(h.Child, h.Parts[0]);
        Assert.Same(outside, h.Parts[1]);
        Assert.Same(template.Child, template.Parts[0]);
        h.Numbers.Add(2);
        Assert.Equal(new[] { 1 }, template.Numbers);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void Active_copy_wakes_during_the_call_and_starts_next_update()
    {
        Holder template = null;
        var f = new Fixture(s => template = s.Create("dog").Add<Holder>());
        f.Frames(1);
        var copy = f.World.Instantiate(template.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Holder>();
        Assert.Same(copy.GameObject, copy.AwokeOn);
        Assert.Equal(1, copy.StartFrame); // the template's value, copied
        f.Frames(1);
        Assert.Equal(2, copy.StartFrame);
        Assert.Same(template.GameObject, template.AwokeOn);
    }
}
