using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Leaves the splash after a short show, or at once on a click or a key.</summary>
public class SplashTimer : Behaviour
{
    public Splash splash;
    public float showSeconds = 2f;

    float shown;
    bool left;

    protected override void Update()
    {
        if (left) return;
        shown += Time.DeltaTime;
        if (shown >= showSeconds || Input.GetMouseButtonDown(0) || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Enter) || Input.GetKeyDown(KeyCode.Escape))
        {
            left = true;
            splash.NextScene();
        }
    }
}
