using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The portal into the second area: lights its area shortly after play goes live; the wolf walking in is put at
/// <see cref="secondPosition"/>, the omega becomes a target, the light goes out and the portal closes for good.
/// </summary>
public class SwitchingScene : Behaviour
{
    public GameObject secondPosition;
    public GameObject direcctionLight;
    public GameObject omega;
    /// <summary>Hidden once the wolf has gone through (what would be in the way in the second area); may be unset.</summary>
    public GameObject hideOnPass;

    public const float LightDelay = 0.1f;

    protected override void Start() => direcctionLight.SetActive(false);

    protected override void Update()
    {
        if (GuiController.findkutta) Invoke(nameof(lightOn), LightDelay);
    }

    void lightOn()
    {
        direcctionLight.SetActive(true);
        Log.Info("light on ho gai");
        GuiController.findkutta = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info($"Collider = {other.GameObject.Tag}");
        if (!other.CompareTag("Player")) return;
        other.Transform.Position = secondPosition.Transform.Position;
        omega.Tag = "Enemy";
        direcctionLight.SetActive(false);
        if (hideOnPass != null) hideOnPass.SetActive(false);
        // A light-on still pending from the last frames of play would light the area behind the wolf again.
        CancelInvoke(nameof(lightOn));
        GameObject.SetActive(false);
    }
}
