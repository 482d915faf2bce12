using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The on-screen controls of play follow the device the player uses: drawn after the screen has been touched (or
/// clicked), and out of the picture while the keyboard or the pad plays, when only the tags of their keys show and
/// the key hints take their place. The controls stay where they are, so a touch on one still works and a script
/// still finds them; only their drawing changes.
/// </summary>
public class TouchControls : Behaviour
{
    /// <summary>The joysticks and buttons drawn only for touch.</summary>
    public UiElement[] controls = System.Array.Empty<UiElement>();
    /// <summary>What shows instead while the keyboard or pad plays (the movement keys' hints).</summary>
    public GameObject[] keyHints = System.Array.Empty<GameObject>();

    bool touch, set;

    protected override void OnEnable() => set = false;

    protected override void Update()
    {
        bool now = Input.LastDevice == InputDevice.Touch;
        if (set && now == touch) return;
        touch = now;
        set = true;
        for (int i = 0; i < controls.Length; i++)
            if (controls[i] != null) controls[i].Drawn = now;
        for (int i = 0; i < keyHints.Length; i++)
            if (keyHints[i] != null && keyHints[i].ActiveSelf == now) keyHints[i].SetActive(!now);
    }
}
