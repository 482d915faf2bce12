using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Keeps track of the wolf's follow point; once the mission is won it lets the point go where it stands and, a
/// second later, keeps its dog idle. It also offers a two-point walk for after the mission.
/// </summary>
public class GameOverDogMovemet : Behaviour
{
    public GameObject target;
    public Transform target1, target2;
    public float rotationSpeed = 3f;
    public float moveSpeed = 2f;
    public float number = 1f;
    public bool waitToMove;

    ClipAnimation anim;
    Routine wait;

    protected override void Start()
    {
        anim = GetComponentInChildren<ClipAnimation>();
        findTarget();
        InvokeRepeating(nameof(findTarget), 1f, 1f);
    }

    public void findTarget() => target = FindWithTag("followPoint");

    protected override void Update()
    {
        if (!GuiController.missionComplete) return;
        target?.Transform.SetParent(null);
        if (waitToMove) anim?.Play("Idled");
        // Every complete frame asks for the idle a second on; the first asking decides, so one wait serves them all
        // (a wait stopped with its object is asked for again).
        if (!waitToMove && (wait == null || wait.IsDone)) wait = StartCoroutine(nameof(WaitToMove));
    }

    IEnumerator WaitToMove()
    {
        yield return new WaitForSeconds(1f);
        waitToMove = true;
    }

    /// <summary>One step of the after-mission walk between the two points.</summary>
    public void DogMoveAfterGameOver()
        => TwoPointWalk.Step(Transform, target1, target2, ref number, rotationSpeed, moveSpeed, Time.DeltaTime, anim);
}
