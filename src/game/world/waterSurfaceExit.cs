using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Water surface of a stream or a pond: shown while the wolf is inside this trigger volume.</summary>
public class waterSurfaceExit : Behaviour
{
    public GameObject[] water;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Log.Debug("on trigger Enterasd");
        Show(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        Log.Debug("on trigger Exit");
        if (!other.CompareTag("Player")) return;
        Log.Debug("player exit from collider");
        Show(false);
    }

    void Show(bool on)
    {
        for (int i = 0; i < water.Length; i++) water[i].SetActive(on);
    }
}
