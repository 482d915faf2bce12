namespace PackTrail.Desktop.Models;

/// <summary>
/// Where a model's joints are this frame: angles in degrees, offsets in model units. Built from the playing clips
/// (weighted) or the animator flags, then turned into joint matrices by <see cref="Rig"/>.
/// </summary>
public struct Pose
{
    public float Lift;        // whole model up
    public float Forward;     // whole model forward (a lunge)
    public float Roll;        // whole model around its forward axis (a fall to the side)
    public float Pitch;       // whole model nose down (+) / up (-)
    public float BodyPitch;   // body around the hips' line
    public float HeadPitch;   // head down (+) / up (-)
    public float HeadYaw;
    public float Jaw;         // mouth open, 0..1
    public float LegFL, LegFR, LegBL, LegBR; // leg swing, foot back (+)
    public float ArmL, ArmR;  // arms (humans), forward (-)
    public float Tail;        // tail wag left/right
    public float TailLift;    // tail up (-) / down (+)
    public float Breath;      // body scale pulse, 0..1
    public float Sit;         // back legs folded, body tilted up, 0..1
    public float Spin;        // props that turn (hearts, wheels), degrees
    public float Reach;       // muzzle down to the ground (eating, sniffing), 0..1: the rig works out how far to bend

    public static Pose operator *(Pose p, float w) => new()
    {
        Lift = p.Lift * w, Forward = p.Forward * w, Roll = p.Roll * w, Pitch = p.Pitch * w, BodyPitch = p.BodyPitch * w,
        HeadPitch = p.HeadPitch * w, HeadYaw = p.HeadYaw * w, Jaw = p.Jaw * w,
        LegFL = p.LegFL * w, LegFR = p.LegFR * w, LegBL = p.LegBL * w, LegBR = p.LegBR * w,
        ArmL = p.ArmL * w, ArmR = p.ArmR * w, Tail = p.Tail * w, TailLift = p.TailLift * w, Breath = p.Breath * w,
        Sit = p.Sit * w, Spin = p.Spin * w, Reach = p.Reach * w,
    };

    public static Pose operator +(Pose a, Pose b) => new()
    {
        Lift = a.Lift + b.Lift, Forward = a.Forward + b.Forward, Roll = a.Roll + b.Roll, Pitch = a.Pitch + b.Pitch,
        BodyPitch = a.BodyPitch + b.BodyPitch, HeadPitch = a.HeadPitch + b.HeadPitch, HeadYaw = a.HeadYaw + b.HeadYaw,
        Jaw = a.Jaw + b.Jaw, LegFL = a.LegFL + b.LegFL, LegFR = a.LegFR + b.LegFR, LegBL = a.LegBL + b.LegBL,
        LegBR = a.LegBR + b.LegBR, ArmL = a.ArmL + b.ArmL, ArmR = a.ArmR + b.ArmR, Tail = a.Tail + b.Tail,
        TailLift = a.TailLift + b.TailLift, Breath = a.Breath + b.Breath, Sit = a.Sit + b.Sit, Spin = a.Spin + b.Spin,
        Reach = a.Reach + b.Reach,
    };
}
