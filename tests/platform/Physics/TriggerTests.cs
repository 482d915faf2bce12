/*
 * Checks when trigger enter, stay and exit calls are made and who hears them. Each test builds a
 * Zone, which holds a trigger box and a small mover under a parent, with contact recorders on all
 * three objects. The test moves the parent in or out, runs physics steps and compares the recorded
 * calls. Moves take effect on contacts only when a step runs, so the number of steps after each
 * move decides the expected list.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Physics;

public class TriggerTests
{
    // A trigger box at the origin and a small sphere that the test moves in and out by hand.
    sealed class Zone
    {
        public Fixture F;
        public GameObject Mover = null!, ZoneObject = null!, Parent = null!;
        public ContactRecorder AtZone = null!, AtMover = null!, AtParent = null!;

        /// <summary>
        /// The rule picks which object gets a body or a character. A name without a case in the
        /// switch below, such as "no body", leaves a plain sphere.
        /// </summary>
        public Zone(string rule = "kinematic body")
        {
            F = new Fixture(s =>
            {
                ZoneObject = s.Create("zone");
                ZoneObject.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2, 2, 2); });
                AtZone = ZoneObject.Add<ContactRecorder>();

                Parent = s.Create("parent", new Vector3(-5, 0, 0));
                // The mover hangs under the parent so that one move of the parent serves each
                // rule, including the one with the body on the parent.
                Mover = s.Create("mover", Parent);
                AtParent = Parent.Add<ContactRecorder>();
                AtMover = Mover.Add<ContactRecorder>();
                if (rule == "character") Mover.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.6f; });
                else Mover.Add<SphereCollider>(c => { c.Radius = 0.5f; c.IsTrigger = rule == "both triggers, no body"; });
                switch (rule)
                {
                    case "kinematic body": Mover.Add<Rigidbody>(r => r.IsKinematic = true); break;
                    // Gravity is off so that the body stays where the test puts it between steps.
                    case "falling body": Mover.Add<Rigidbody>(r => r.UseGravity = false); break;
                    case "body on parent": Parent.Add<Rigidbody>(r => r.IsKinematic = true); break;
                    case "body on the trigger": ZoneObject.Add<Rigidbody>(r => r.IsKinematic = true); break;
                }
            });
        }

        /// <summary>
        /// At x 0.5 the sphere of radius 0.5 spans 0 to 1, within the zone's -1 to 1. At -5 it is
        /// well clear.
        /// </summary>
        public void Inside() => Parent.Transform.Position = new Vector3(0.5f, 0, 0);
        public void Outside() => Parent.Transform.Position = new Vector3(-5, 0, 0);
    }

    [Fact]
    public void Enter_and_stay_on_the_first_step_stay_after_and_exit_once_it_ends()
    {
        var z = new Zone();
        // One step outside comes first, so the enter below comes from the move and not from
        // starting in contact.
        z.F.Steps(1);
        z.Inside(); z.F.Steps(1);
        Assert.Equal(new[] { "enter mover", "stay mover" }, z.AtZone.Calls);
        z.F.Steps(2);
        // Two steps pass outside but only one exit is expected, so the end of a contact must not
        // be repeated.
        z.Outside(); z.F.Steps(2);
        Assert.Equal(new[] { "enter mover", "stay mover", "stay mover", "stay mover", "exit mover" }, z.AtZone.Calls);
        // The other side hears the same, each with the other collider.
        Assert.Equal(new[] { "enter zone", "stay zone", "stay zone", "stay zone", "exit zone" }, z.AtMover.Calls);
    }

    [Fact]
    public void Stay_comes_once_per_physics_step_not_per_frame()
    {
        var z = new Zone();
        // No step has run yet, so the enter and the first stay both fall within this one frame.
        z.Inside();
        z.F.World.Step(0.1f);   // five steps in one frame
        Assert.Equal(5, z.AtZone.Count("stay mover"));
        Assert.Equal(1, z.AtZone.Count("enter mover"));
    }

    [Theory]
    [InlineData("kinematic body", true)]
    [InlineData("falling body", true)]
    [InlineData("body on parent", true)]
    [InlineData("character", true)]
    [InlineData("body on the trigger", true)]
    [InlineData("no body", false)]
    [InlineData("both triggers, no body", false)]
    public void Calls_need_a_rigid_body_or_a_character_on_one_side(string rule, bool expectCalls)
    {
        var z = new Zone(rule);
        // Two steps inside give one enter and two stays, and the single step outside gives the
        // exit.
        z.Inside(); z.F.Steps(2);
        z.Outside(); z.F.Steps(1);
        if (expectCalls)
        {
            Assert.Equal(new[] { "enter mover", "stay mover", "stay mover", "exit mover" }, z.AtZone.Calls);
            Assert.Equal(1, z.AtMover.Count("enter zone"));
        }
        else
        {
            Assert.Empty(z.AtZone.Calls);
            Assert.Empty(z.AtMover.Calls);
        }
    }

    [Fact]
    public void A_body_on_the_parent_hears_its_childs_contacts_too()
    {
        var z = new Zone("body on parent");
        z.Inside(); z.F.Steps(1);
        // The parent has no collider of its own; it hears the contact through its body, and the
        // other collider is still named as the zone.
        Assert.Equal(new[] { "enter zone", "stay zone" }, z.AtParent.Calls);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    [InlineData("disable trigger")]
    public void Leaving_the_world_ends_contacts_without_exit(string how)
    {
        var z = new Zone();
        // The contact must be under way before it is cut, otherwise the missing exit would prove
        // nothing.
        z.Inside(); z.F.Steps(2);
        switch (how)
        {
            case "disable collider": z.Mover.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "deactivate object": z.Mover.SetActive(false); break;
            case "deactivate parent": z.Parent.SetActive(false); break;
            case "destroy object": z.F.World.Destroy(z.Mover); break;
            case "disable trigger": z.ZoneObject.GetComponent<BoxCollider>()!.Enabled = false; break;
        }
        // A destroy lands at the end of the frame, so that frame's step still sees the contact.
        z.F.Steps(1);
        // Counted only after one step, because a destroyed mover may still add a stay in that
        // step. From here on the list must not grow.
        int heard = z.AtZone.Calls.Count;
        z.F.Steps(3);
        Assert.Equal(heard, z.AtZone.Calls.Count);
        Assert.DoesNotContain(z.AtZone.Calls, c => c.StartsWith("exit"));
        Assert.DoesNotContain(z.AtMover.Calls, c => c.StartsWith("exit"));
    }

    [Fact]
    public void Switching_a_collider_back_on_inside_starts_a_new_contact()
    {
        var z = new Zone();
        z.Inside(); z.F.Steps(1);
        var sphere = z.Mover.GetComponent<SphereCollider>();
        // The step while disabled is what drops the contact. Without it the world would never see
        // the collider gone, and no second enter would be due.
        sphere!.Enabled = false; z.F.Steps(1);
        sphere.Enabled = true; z.F.Steps(1);
        Assert.Equal(new[] { "enter mover", "stay mover", "enter mover", "stay mover" }, z.AtZone.Calls);
    }

    [Fact]
    public void Disabled_behaviours_hear_nothing()
    {
        var z = new Zone();
        // Only the recorder is switched off, not the zone's collider, so the contact still happens
        // and the mover's side hears it.
        z.AtZone.Enabled = false;
        z.Inside(); z.F.Steps(2);
        Assert.Empty(z.AtZone.Calls);
        Assert.Equal(1, z.AtMover.Count("enter zone"));
    }

    sealed class HideOnEnter : Behaviour
    {
        /// <summary>
        /// Deactivates the object from inside the callback, while the step is still handing out
        /// calls.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => GameObject.SetActive(false);
    }

    [Fact]
    public void A_pickup_that_hides_itself_on_enter_is_still_seen_by_the_other_side()
    {
        var z = new Zone();
        z.ZoneObject.Add<HideOnEnter>();
        z.Inside(); z.F.Steps(3);
        // The mover gets its enter although the zone hides itself during the same contact. No stay
        // or exit follows, even over three steps.
        Assert.Equal(new[] { "enter zone" }, z.AtMover.Calls);
        Assert.False(z.ZoneObject.ActiveSelf);
    }
}
