using System.Collections;
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>An object that comes back: 5 seconds after the player bumps into it, it is replaced by a fresh copy at
/// its start position, upright. Several bumps in one cycle still make one copy.</summary>
public class LoadObject : Behaviour
{
    public Vector3 pos;
    public GameObject obj;

    // Set by the first routine that replaces the object, so another one due in the same frame makes no second copy
    // (the object itself only leaves at the end of the frame).
    bool replaced;

    protected override void Awake() => replaced = false;   // a copy is taken from an object already replaced

    protected override void Start()
    {
        pos = Transform.Position;
        obj = GameObject;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Toys.IsPlayer(collision)) return;
        Log.Info("collider");
        StartCoroutine(nameof(waittoLoad));
    }

    IEnumerator waittoLoad()
    {
        yield return new WaitForSeconds(5f);
        if (replaced) yield break;
        replaced = true;
        Destroy(GameObject);
        Instantiate(obj, pos, Quaternion.Identity);
    }
}
