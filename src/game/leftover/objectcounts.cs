using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Counts the hits of boxes (objects tagged "Box") with a sound each, and shows the count on screen.</summary>
public class objectcounts : Behaviour
{
    public Transform myTransform;
    public int count;
    public GuiStyle textstyle;
    public AudioClip soundtest;

    // The label is built again only when the count has changed.
    string label;
    int labelled = -1;

    protected override void Start() => count = 0;

    protected override void OnCollisionEnter(Collision collision)
    {
        Log.Info("collider enter");
        if (!collision.GameObject.CompareTag("Box")) return;
        GetComponent<AudioSource>().PlayOneShot(soundtest);
        count++;
    }

    protected override void OnGUI()
    {
        if (labelled != count || label == null)
        {
            labelled = count;
            label = "Collision Counts : " + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Gui.Label(new Rect(20f, 20f, 400f, 120f), label, textstyle);
    }
}
