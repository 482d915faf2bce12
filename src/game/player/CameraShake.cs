using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Makes its object (a camera) drift round where it started, a slow wide sway and a quick small tremor, across the
/// view only: it never moves along z.
/// </summary>
public class CameraShake : Behaviour
{
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;
    public Transform myTransform;
    public Vector3 initPos;
    public Noise noiseBigX, noiseBigY, noiseSmallX, noiseSmallY;

    protected override void Start()
    {
        myTransform = Transform;
        initPos = myTransform.Position;
        noiseBigX = new Noise(bigSpeed, World);
        noiseBigY = new Noise(bigSpeed, World);
        noiseSmallX = new Noise(smallSpeed, World);
        noiseSmallY = new Noise(smallSpeed, World);
    }

    // After every other mover of the frame (behaviours, routines, tweens), so the shake has the last word.
    protected override void LateUpdate()
    {
        float bigX = noiseBigX.Sample();
        float smallX = noiseSmallX.Sample();
        float bigY = noiseBigY.Sample();
        float smallY = noiseSmallY.Sample();
        myTransform.Position = new Vector3(
            initPos.X + bigX * bigRadius + smallX * smallRadius,
            initPos.Y + bigY * bigRadius + smallY * smallRadius,
            initPos.Z);
    }
}
