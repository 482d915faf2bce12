using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A steering wheel in the bottom-left corner, drawn with the immediate-mode GUI. A finger that lands on it turns
/// it with the change of the finger's angle around its centre, up to <see cref="maximumAngle"/> either way;
/// released, it turns back to centre at <see cref="wheelFreeSpeed"/>. The mouse is finger 0.
/// </summary>
public class Direction : Behaviour
{
    public float maximumAngle = 500f;
    public float wheelSize = 256f;
    /// <summary>Offset of the turning point from the wheel's centre, GUI pixels.</summary>
    public Vector2 deltaPivot;
    /// <summary>Return to centre, degrees a second.</summary>
    public float wheelFreeSpeed = 200f;
    public string wheelTexture;
    public float RectX = 25f;
    public float RectY = 25f;
    /// <summary>Degrees, positive turned to the left (anticlockwise).</summary>
    public static float wheelAngle;
    public bool wheelBeingHeld;
    /// <summary>The wheel's square, GUI coordinates.</summary>
    public Rect wheelPosition;
    /// <summary>The square's centre, touch coordinates (origin bottom-left).</summary>
    public Vector2 wheelCenter;
    public float wheelTempAngle;
    public int touchId = -1;
    /// <summary>Drawn only once the screen has been touched (or clicked): a keyboard player sees no wheel. It turns
    /// all the same.</summary>
    public bool drawnForTouchOnly;
    public Vector2 touchPosition;

    /// <summary>Within this distance of the centre a finger turns nothing: its angle is too unsteady.</summary>
    public const float DeadRadius = 20f;

    /// <summary>The wheel's turn as a fraction of its limit, -1 to 1.</summary>
    public float GetAngle() => wheelAngle / maximumAngle;

    protected override void Start()
    {
        wheelBeingHeld = false;
        float h = Input.ScreenHeight;
        wheelPosition = new Rect(RectX, h - wheelSize - RectY, wheelSize, wheelSize);
        wheelCenter = new Vector2(wheelPosition.X + wheelSize / 2f, h - wheelPosition.Y - wheelSize / 2f);
        wheelAngle = 0f;
    }

    protected override void Update()
    {
        Log.Debug($"{wheelAngle}");
        if (wheelBeingHeld) Turn();
        else
        {
            Grab();
            ReturnToCentre();
        }
    }

    void Turn()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.FingerId != touchId) continue;
            touchPosition = t.Position;
            if (t.Phase == TouchPhase.Ended || t.Phase == TouchPhase.Canceled) wheelBeingHeld = false;
        }
        float a = FingerAngle(touchPosition);
        if (Vector2.Distance(touchPosition, wheelCenter) > DeadRadius)
        {
            if (touchPosition.X > wheelCenter.X) wheelAngle -= a - wheelTempAngle;
            else wheelAngle += a - wheelTempAngle;
        }
        wheelAngle = Math.Clamp(wheelAngle, -maximumAngle, maximumAngle);
        wheelTempAngle = a;
    }

    void Grab()
    {
        float h = Input.ScreenHeight;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Began || !wheelPosition.Contains(new Vector2(t.Position.X, h - t.Position.Y))) continue;
            wheelBeingHeld = true;
            wheelTempAngle = FingerAngle(t.Position);
            touchId = t.FingerId;
        }
    }

    void ReturnToCentre()
    {
        if (MathF.Abs(wheelAngle) < 8f * float.Epsilon) return;
        float s = wheelFreeSpeed * Time.DeltaTime;
        if (MathF.Abs(s) > MathF.Abs(wheelAngle)) wheelAngle = 0f;
        else wheelAngle -= MathF.Sign(wheelAngle) * s;
    }

    /// <summary>The unsigned angle, 0 to 180 degrees, between straight up and the line from the centre to the finger.</summary>
    public float FingerAngle(Vector2 finger)
    {
        var v = finger - wheelCenter;
        float lengths = v.Length();   // the up direction has length 1
        if (lengths < 1e-15f) return 0f;
        float cos = Math.Clamp(v.Y / lengths, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }

    protected override void OnGUI()
    {
        if (drawnForTouchOnly && Input.LastDevice != InputDevice.Touch) return;
        var kept = Gui.Matrix;
        Gui.RotateAroundPivot(-wheelAngle, wheelPosition.Center + deltaPivot);
        Gui.DrawTexture(wheelPosition, wheelTexture);
        Gui.Matrix = kept;
    }
}
