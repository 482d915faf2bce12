using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The leap held waits for its moment: while the leap key (Space), its pad button or the paw button is held and the
/// prey is within a leap ahead, the wolf leaps, and again each time it is back on the ground while still held and in
/// reach. A chase with the key held ends in a leap the moment the prey comes within one, however late the player
/// would have pressed it.
/// </summary>
public class LeapHold : Behaviour
{
    public attack wolfAttack;
    public UiButton button;
    public GameObject prey;
    /// <summary>Where a leap meets the prey at full flight: units, and degrees either side of the wolf's heading.</summary>
    public float reach = 6.5f;
    public float cone = 45f;

    ClipAnimation clips;
    CharacterController cc;

    protected override void Update()
    {
        if (wolfAttack == null || prey == null || !prey.ActiveInHierarchy) return;
        if (GuiController.pause || GuiController.gameOver || GuiController.missionComplete || !Held()) return;
        clips ??= wolfAttack.GetComponentInChildren<ClipAnimation>();
        cc ??= wolfAttack.GetComponentInChildren<CharacterController>();
        if (clips == null || cc == null || clips.IsPlaying("Attack Jump") || !cc.IsGrounded) return;
        if (clips.IsPlaying("Eating")) return;
        if (!Steering.Ahead(cc.Transform, prey.Transform.Position, reach, cone)) return;
        wolfAttack.WolfAttack();
    }

    bool Held() => KeyHeld(Input) || button != null && button.IsPressed;

    /// <summary>The leap's key or its pad button held down.</summary>
    public static bool KeyHeld(InputState input) => input.GetKey(KeyCode.Space) || input.GetPad(PadButton.West);
}
