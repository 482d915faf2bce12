using System.Collections;
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A barrel that comes back: touched by the player, it leaves a hidden copy at its start position and, 7 seconds
/// later, shows the copy upright and vanishes in the same moment. The copy does the same in its turn.
/// </summary>
public class InstantiateBarrel : Behaviour
{
    public GameObject obj;
    public Vector3 pos;
    public bool isDestroy;
    /// <summary>True until the first touch: the barrel may still respawn.</summary>
    public bool objectcreated = true;

    protected override void Start()
    {
        obj = GameObject;
        pos = Transform.Position;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Toys.IsPlayer(other) || !objectcreated) return;
        StartCoroutine(nameof(waittoLoad));
        objectcreated = false;
    }

    // The copy is made before the touch is noted, so it may respawn in its turn.
    IEnumerator waittoLoad()
    {
        var copy = Instantiate(obj, pos, Quaternion.Identity);
        copy.SetActive(false);
        yield return new WaitForSeconds(7f);
        copy.SetActive(true);
        Destroy(GameObject);
    }
}
