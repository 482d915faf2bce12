using System.Collections;
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A distance score: every unit the object travels counts one, or ten while the bonus is on. Each frame with the
/// bonus on starts its own 4-second timer that switches the bonus off, so the bonus ends 4 seconds after the first
/// frame that saw it; entering the zone again while such timers are still pending lasts only until the next one ends.
/// </summary>
public class score : Behaviour
{
    public float distanceTravelled;
    public float scorecount;
    public Vector3 lastPosition;
    /// <summary>The ×10 bonus is on.</summary>
    public static bool doublescore;

    string label;
    float labelled = float.NaN;

    protected override void Start()
    {
        lastPosition = Transform.Position;
        distanceTravelled = 0f;
        scorecount = 0f;
        doublescore = false;
    }

    protected override void Update()
    {
        float d = Vector3.Distance(lastPosition, Transform.Position);
        if (doublescore)
        {
            distanceTravelled += d * 10f;
            StartCoroutine(WaitFortime());
        }
        else distanceTravelled += d;
        scorecount = distanceTravelled;
        lastPosition = Transform.Position;
    }

    IEnumerator WaitFortime()
    {
        yield return new WaitForSeconds(4f);
        doublescore = false;
    }

    protected override void OnGUI()
    {
        if (label == null || !scorecount.Equals(labelled))
        {
            labelled = scorecount;
            label = scorecount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Gui.Label(new Rect(10f, 10f, 100f, 100f), label);
    }
}
