using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A car in the queue at the barrier. "car1" and "car2" are held at the check point "b_cube" until the wolf has
/// sniffed them there; then the arms tagged "b_move" rise and the car drives off and vanishes. Passing the marker
/// "d_cube" lowers the arms and moves the cars behind up. After "car2" the check point is removed, so "car3" only
/// ever moves up. Everything moves by tweens.
/// </summary>
public class moving_car : Behaviour
{
    public string axis;
    public string b_axis;
    public float angle;
    public bool isCar1_Passed;
    public bool isCar2_Passed;
    public bool playOnce1;
    public bool playOnce2;
    /// <summary>The car that <see cref="destroyCar"/> hides once its drive-off is over.</summary>
    public GameObject game;

    /// <summary>How far a car advances at the start and each time it moves up.</summary>
    public const float QueueStep = 15f;
    public const float DriveOffDistance = 150f;
    public const float DriveOffSpeed = 10f;

    protected override void Start()
    {
        if (WorldAxis.TryParse(axis, out var ax)) MoveAlong(GameObject, ax, QueueStep);
        var badGuy = Find("Model_Badguy");
        var patrol = badGuy?.GetComponent<EnemyAI>();
        if (patrol != null) patrol.Enabled = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Name == "b_cube")
        {
            Log.Debug("enter in collision");
            if (Name == "car1") Check(other, ref isCar1_Passed, "car1", logCounter: true);
            else if (Name == "car2") Check(other, ref isCar2_Passed, "car2", logCounter: false);
        }
        else if (other.Name == "d_cube")
        {
            if (Name == "car1" && !playOnce1)
            {
                playOnce1 = true;
                berrierMoveDown(b_axis);
                StartCoroutine(ienumerator1(Find("car2")));
                StartCoroutine(ienumerator1(Find("car3")));
            }
            else if (Name == "car2")
            {
                if (!playOnce2)
                {
                    playOnce2 = true;
                    berrierMoveDown(b_axis);
                    StartCoroutine(ienumerator1(Find("car3")));
                    StartCoroutine(ienumerator(Find("car2")));
                }
                var checkPoint = Find("b_cube");
                if (checkPoint != null) Destroy(checkPoint);
            }
        }
    }

    /// <summary>The held car keeps the sniff check open; once the wolf has sniffed past 30 the car is let through.</summary>
    void Check(Collider checkPoint, ref bool passed, string car, bool logCounter)
    {
        var sniff = checkPoint.GetComponent<SniffingCar>();
        if (sniff == null) return;
        sniff.Enabled = true;
        if (sniff.counter <= 30f || passed) return;
        if (logCounter) Log.Debug($"{sniff.counter}");
        passed = true;
        berrierMoveUP(b_axis, angle);
        StartCoroutine(ienumerator(Find(car)));
        sniff.counter = 0f;
        sniff.isAudioPlaying = false;
        sniff.Enabled = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Name != "b_cube") return;
        Log.Debug("enter in Exit");
        if (Name != "car1" && Name != "car2") return;
        var sniff = other.GetComponent<SniffingCar>();
        if (sniff != null) sniff.Enabled = false;
    }

    /// <summary>Raises every barrier arm to <paramref name="a"/> degrees about the axis named <paramref name="bx"/>.</summary>
    public void berrierMoveUP(string bx, float a) => TurnArms(bx, a);

    /// <summary>Lowers every barrier arm back to 0 about the axis named <paramref name="bx"/>.</summary>
    public void berrierMoveDown(string bx) => TurnArms(bx, 0f);

    void TurnArms(string bx, float to)
    {
        if (!WorldAxis.TryParse(bx, out var ax)) return;
        var arms = FindGameObjectsWithTag("b_move");
        for (int i = 0; i < arms.Length; i++) Tweens.Rotate(arms[i], ax, to).SetEase(Ease.Linear);
    }

    /// <summary>Drive-off: two seconds after the barrier opens the car drives far away, then vanishes.</summary>
    public IEnumerator ienumerator(GameObject g1)
    {
        Log.Debug("ienumerator");
        yield return new WaitForSeconds(2f);
        game = g1;
        if (!WorldAxis.TryParse(axis, out var ax)) yield break;
        float to = WorldAxis.Along(g1.Transform.Position, ax) + DriveOffDistance;
        Tweens.MoveAtSpeed(g1, ax, to, DriveOffSpeed).SetEase(Ease.Linear).OnComplete(this, nameof(destroyCar));
        LogAxis(ax);
    }

    /// <summary>Move-up: the car rolls one place forward in the queue.</summary>
    public IEnumerator ienumerator1(GameObject g1)
    {
        if (!WorldAxis.TryParse(axis, out var ax)) yield break;
        MoveAlong(g1, ax, QueueStep);
        LogAxis(ax);
    }

    /// <summary>Hides the car whose drive-off has ended.</summary>
    public void destroyCar() => game.SetActive(false);

    void MoveAlong(GameObject car, TweenAxis ax, float by)
        => Tweens.Move(car, ax, WorldAxis.Along(car.Transform.Position, ax) + by).SetEase(Ease.Linear);

    void LogAxis(TweenAxis ax)
        => Log.Debug(ax == TweenAxis.X ? "ienumerator x" : ax == TweenAxis.Y ? "ienumerator y" : "ienumerator z");
}
